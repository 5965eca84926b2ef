namespace Rumblo.Drawing.CurveTracing;

/// <summary>Reveals a path up to some point by itself, from scratch each time, and puts the brush there.</summary>
public sealed class TraceFiller : Component
{
    private const float Eps = 0.005f;

    public required TracePainter TracePainter { get; init; }
    public required GeometryContainer GeometryContainer { get; init; }

    public int LastGeometryIndex => Figures.Count - 1;
    public Vector3 CurrentPoint => Figures[geometryIndex].Points[pointIndex];
    public Vector3 NextPoint => GeometryContainer.PointAfter(geometryIndex, pointIndex);

    private List<GeometryData> Figures => GeometryContainer.SegmentsData;

    private GeometryRange[]? geometryRanges;
    private int geometryIndex;
    private int pointIndex;

    /// <summary>Measures the path, which is needed again after it has been resampled.</summary>
    public GeometryRange[] Init() => geometryRanges = GeometryRange.Of(Figures);

    public void UpdateProgress(float progress) => UpdateProgress(progress, out _, out _);

    /// <summary>Reveals a fraction of the length, and gives the last sampled point before the brush.</summary>
    public void UpdateProgress(float progress, out int geometry, out int point)
    {
        var ranges = geometryRanges ?? Init();
        var length = Scalar.Clamp01(progress) * ranges[^1].End;
        var found = Array.FindIndex(ranges, range => range.Start <= length && length < range.End);
        (geometryIndex, pointIndex) = (found < 0 ? LastGeometryIndex : found, 0);

        Vector2? partial = null;
        var (points, start) = (Figures[geometryIndex].Points, ranges[geometryIndex].Start);
        for (var k = 0; k < points.Length - 1; k++)
        {
            var (from, to) = (points[k].XY, points[k + 1].XY);
            var step = Vector2.Distance(from, to);
            if (step > 0 && start < length && length - Eps <= start + step)
                (partial, pointIndex) = (Vector2.Lerp(from, to, (length - start) / step), k);
            start += step;
        }

        (geometry, point) = (geometryIndex, pointIndex);

        // A dot has no length to be found by, and yet at the very end it is part of the whole.
        Redraw(found < 0 ? partial ?? points[^1].XY : partial);
    }

    /// <summary>Reveals the figures before one, and puts the brush on its start.</summary>
    public void UpdateGeometryProgress(int geometry)
    {
        (geometryIndex, pointIndex) = (geometry, 0);
        Redraw(partial: null);
    }

    private void Redraw(Vector2? partial)
    {
        TracePainter.Clear();
        List<Vector2> positions = [];
        for (var j = 0; j <= geometryIndex; j++)
        {
            var (figure, points) = Figures[j];
            if (!figure.ShouldContinue)
            {
                TracePainter.AddToRenderQueue([.. positions]);
                positions.Clear();
            }
            positions.AddRange(
                points.Take(j < geometryIndex ? points.Length : pointIndex + 1).Select(point => point.XY)
            );
        }

        // Twice, as the end of a polyline gets no stamp.
        if (partial is { } end)
            positions.AddRange(end, end);
        TracePainter.BrushObject.Position2D = positions[^1];
        TracePainter.TurnBrush(CurrentPoint, NextPoint);
        TracePainter.AddToRenderQueue([.. positions]);
    }
}
