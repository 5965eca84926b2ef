/*
 * Turns a LineRenderer into plain values for the page's file with Of, and sets one up from such
 * values with ApplyTo.
 */
namespace Rumblo.Drawing.Wiggle;

/// <summary>One wiggle line as it is stored. Its points are in world space.</summary>
public sealed record LineRendererData
{
    public IReadOnlyList<Vector3> positions { get; set; } = [];
    public Color startColor { get; init; }
    public Color endColor { get; init; }
    public float startWidth { get; init; }
    public float endWidth { get; init; }
    public int sortingOrder { get; init; }

    /// <summary>
    /// A renderer without a gradient or a taper gives the same colour or width for both ends.
    /// </summary>
    public static LineRendererData Of(LineRenderer line) =>
        new()
        {
            positions = [.. line.Points],
            startColor = line.Gradient?.Stops[0].Color ?? line.Color,
            endColor = line.Gradient?.Stops[^1].Color ?? line.Color,
            startWidth = line.Width * (line.Taper?.Evaluate(0) ?? 1),
            endWidth = line.Width * (line.Taper?.Evaluate(1) ?? 1),
            sortingOrder = line.SortingOrder,
        };

    /// <summary>
    /// Equal ends need no gradient or taper. Widths of 0.3 and 0.1 become a Width of 1 with a taper
    /// from 0.3 to 0.1, which Of multiplies back into the same two numbers.
    /// </summary>
    public void ApplyTo(LineRenderer line)
    {
        (line.Points, line.SortingOrder) = (positions, sortingOrder);
        (line.Color, line.Gradient) =
            startColor == endColor ? (startColor, null) : (Color.White, Gradient.Of(startColor, endColor));
        (line.Width, line.Taper) =
            startWidth == endWidth ? (startWidth, null) : (1f, Curve.Linear((0, startWidth), (1, endWidth)));
    }
}
