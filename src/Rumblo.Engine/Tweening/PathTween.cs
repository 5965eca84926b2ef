/*
 * Turns the waypoints into a chain of points with running distances, then finds each position by
 * distance, so that the spacing of the points doesn't affect the speed. Plan must run before
 * Distance or ValueAt is used; the base class sees to it in Start and AtSpeed.
 */
namespace Rumblo.Engine.Tweening;

/// <summary>A move from where the target stands through waypoints, with the ease spread over the whole length.</summary>
internal sealed class PathTween(Transform target, Property position, Vector3[] waypoints, float seconds, bool smooth)
    : PropertyTween(target, position, Lanes.XYZ, waypoints[^1].AsVector4(), seconds)
{
    private const int StepsPerCurve = 16;

    private Vector3[] _points = [];
    private float[] _distances = [];

    private protected override float Distance => _distances[^1];

    private protected override void Plan(bool relative)
    {
        var start = First.AsVector3();
        // Relative waypoints each count from the start, not from the one before.
        var stops = waypoints.Select(point => relative ? start + point : point);
        // Dropping leading waypoints that equal the start gives the first leg a length. If none
        // are left, the distance is 0 and ValueAt returns Last.
        _points = [start, .. stops.SkipWhile(point => point == start)];
        if (smooth)
            _points = [.. Rounded(_points)];

        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private protected override Vector4 ValueAt(float share)
    {
        var distance = MathF.Max(0, share) * Distance;
        // An ease that overshoots is held at the goal here, and below this check there is a next
        // point to move towards.
        if (distance >= Distance)
            return Last;

        var found = Array.BinarySearch(_distances, distance);
        // A miss gives the complement of the next larger index. With distances 0, 3 and 7, a
        // distance of 5 gives 2, so the leg is 1 and along is 0.5.
        var leg = found >= 0 ? found : ~found - 1;
        var along = Scalar.InverseLerp(_distances[leg], _distances[leg + 1], distance);
        return Vector3.Lerp(_points[leg], _points[leg + 1], along).AsVector4();
    }

    /// <summary>A Catmull-Rom curve through the points.</summary>
    private static IEnumerable<Vector3> Rounded(Vector3[] points)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            // The curve runs from b to c, and an end point doubles as its own missing neighbour.
            var (a, b) = (points[Math.Max(0, i - 1)], points[i]);
            var (c, d) = (points[i + 1], points[Math.Min(points.Length - 1, i + 2)]);
            for (var step = 0; step < StepsPerCurve; step++)
            {
                var t = (float)step / StepsPerCurve;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        // Each curve stops a step short of its end, where the next one begins, so only the final
        // point is still owed: 3 points become 33.
        yield return points[^1];
    }
}
