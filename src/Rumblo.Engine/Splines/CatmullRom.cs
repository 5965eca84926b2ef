namespace Rumblo.Engine.Splines;

/// <summary>The smooth line through a stroke's points, for drawing it.</summary>
public static class CatmullRom
{
    /// <summary>
    /// Samples a uniform Catmull-Rom curve through the points. One mirrored point is added at each end, and the
    /// curve is sampled at t = i / N for i = 1 … N, with N = <paramref name="samplesPerPoint"/> × the count of the
    /// longer list; its very start is not among the samples. A single point comes back as it is.
    /// </summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> points, int samplesPerPoint = 8)
    {
        if (points.Count < 2)
            return [.. points];

        List<Vector3> extended =
        [
            points[0] - (points[1] - points[0]),
            .. points,
            points[^1] + (points[^1] - points[^2]),
        ];
        var pieces = extended.Count - 3;
        var n = samplesPerPoint * extended.Count;
        var samples = new List<Vector3>(n);
        for (var i = 1; i <= n; i++)
        {
            var along = (float)i / n * pieces;
            var piece = Math.Min((int)along, pieces - 1);
            samples.Add(
                Point(extended[piece], extended[piece + 1], extended[piece + 2], extended[piece + 3], along - piece)
            );
        }
        return samples;
    }

    private static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
