/*
 * Blends between neighbouring stops, which must be in ascending order and number at least one; the
 * array is kept, not copied.
 */
namespace Rumblo.Engine.Maths;

/// <summary>Colours along a line from 0 to 1.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    public IReadOnlyList<(float At, Color Color)> Stops => stops;

    /// <summary>The given colours, evenly spaced.</summary>
    public static Gradient Of(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / MathF.Max(1, colors.Length - 1), color))]);

    public Color Evaluate(float t)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // InverseLerp holds its result to 0..1, so a t before the first stop gives that stop's
            // colour.
            if (t <= to.At)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.At, to.At, t));
        }
        return stops[^1].Color;
    }
}
