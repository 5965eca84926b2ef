namespace Rumblo.Coloring.Tools;

/// <summary>A swatch. Its colour is that of its own image, and its picture is the sprite of its first child's.</summary>
public sealed class ColorType : Component
{
    public PalleteType myPalleteType { get; init; }
    public Color myColor { get; private set; }
    public Sprite? mySprite { get; private set; }

    public Color Color => Object.Require<Image>().Color;
    public Sprite? Picture => Object.Children is [var first, ..] ? first.Get<Image>()?.Sprite : null;

    /// <summary>Null unless it is one of the four gradients.</summary>
    public string? GradientName =>
        myPalleteType is >= PalleteType.Rainbow_Gradient and <= PalleteType.Green_Gradient
            ? Enum.GetName(myPalleteType)
            : null;

    public void Init(Color color, Sprite? sprite) => (myColor, mySprite) = (color, sprite);
}
