namespace Rumblo.Engine.Painting;

/// <summary>What a stroke is drawn with. Changes count from the next point, also in the middle of a stroke.</summary>
public sealed class Brush
{
    /// <summary>The width of the usual tip, a hard disc, in layer pixels.</summary>
    public const float DiscWidth = 200;

    public enum Modes
    {
        /// <summary>The paint takes the place of what was there, with its alpha.</summary>
        Default,

        /// <summary>Lays the paint over what is there. Colours are not added, and opaque stays opaque.</summary>
        Additive,

        /// <summary>Takes paint away, down to transparent.</summary>
        Erase,
    }

    public Modes Mode { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the tip's width.</summary>
    public float Size { get; set; } = 1;

    /// <summary>A picture to print, tinted by the colour, in place of the disc.</summary>
    public Picture? Tip { get; set; }

    /// <summary>A picture that repeats over the layer and shows wherever the brush passes, tinted by the colour.</summary>
    public Picture? Pattern { get; set; }

    /// <summary>Pattern pixels to one pixel of the layer.</summary>
    public Vector2 PatternScale { get; set; } = Vector2.One;

    /// <summary>While off, a moving finger leaves prints side by side in place of a line.</summary>
    public bool DrawsLines { get; set; } = true;

    /// <summary>In layer pixels.</summary>
    public float Width => Size * (Tip?.Width ?? DiscWidth);
}
