namespace Rumblo.Coloring.Regions;

/// <summary>The brush that a region gets when it is next pressed.</summary>
public record struct BrushData
{
    public Color BrushColor { get; set; }
    public float BrushSize { get; set; }
    public bool UsePattern { get; set; }
    public Texture? PatternTexture { get; set; }
    public Vector2 PatternScale { get; set; }

    /// <summary>Bucket fills get a spot of a second colour around the finger.</summary>
    public bool UseGradient { get; set; }

    public float GradientSize { get; set; }
    public Color GradientColor { get; set; }
    public Texture? GradientBrushTexture { get; set; }

    public readonly Brush ToBrush() =>
        new()
        {
            Mode = UsePattern ? Brush.Modes.Additive : Brush.Modes.Default,
            Color = BrushColor,
            Size = BrushSize,
            Pattern = UsePattern ? PatternTexture?.Picture : null,
            PatternScale = PatternScale,
        };
}
