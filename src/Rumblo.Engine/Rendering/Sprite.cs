namespace Rumblo.Engine.Rendering;

/// <summary>A piece of a texture with a size in the world.</summary>
public sealed record Sprite
{
    public const float UsualPixelsPerUnit = 100;

    public Sprite(Texture texture, float pixelsPerUnit = UsualPixelsPerUnit)
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Area = new Rect(0, 0, texture.Width, texture.Height);
    }

    public Sprite(Picture picture, float pixelsPerUnit = UsualPixelsPerUnit)
        : this(new Texture(picture), pixelsPerUnit) { }

    public string Name { get; init; } = "";
    public Texture Texture { get; }
    public float PixelsPerUnit { get; init; }

    /// <summary>The part of the texture that is shown, in its pixels.</summary>
    public Rect Area { get; init; }

    /// <summary>The point that sits at the object's position, as a fraction of the size.</summary>
    public Vector2 Pivot { get; init; } = Anchor.Center;

    /// <summary>The left, bottom, right and top edges that keep their size when it is stretched, in texture pixels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The one colour of all that lies inside the border, where that is known: it is cheaper to draw.</summary>
    internal Color? Middle { get; init; }

    /// <summary>In world units.</summary>
    public Vector2 Size => Area.Size / PixelsPerUnit;

    /// <summary>The size as it was drawn, which is its natural size in the UI.</summary>
    public Vector2 DrawnSize => Size * UsualPixelsPerUnit;

    public Rect Uv =>
        new(Area.X / Texture.Width, Area.Y / Texture.Height, Area.Width / Texture.Width, Area.Height / Texture.Height);

    /// <summary>A piece of this sprite, given in fractions of it.</summary>
    public Sprite Piece(Rect fraction) =>
        this with
        {
            Area = Rect.Between(Area.At(fraction.Min), Area.At(fraction.Max)),
            Border = default,
        };

    public override string ToString() => Name;
}
