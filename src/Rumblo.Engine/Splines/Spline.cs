namespace Rumblo.Engine.Splines;

/// <summary>
/// A smooth curve through control points, measured by its length. It passes through every point, and the legs between
/// them are centripetal Catmull-Rom, which neither loops nor overshoots where points bunch up. Editing it remakes the
/// cached samples the next time it is read.
/// </summary>
public sealed class Spline
{
    private const int SamplesPerLeg = 24;
    private const float Apart = 1e-5f;

    private readonly List<Vector3> _points = [];
    private readonly List<Vector3> _ups = [];
    private readonly List<Sample> _samples = [];
    private bool _isStale = true;

    public Spline(IEnumerable<Vector3>? points = null)
    {
        if (points is not null)
            SetPoints(points);
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The up direction at each control point, +y unless one was given.</summary>
    public IReadOnlyList<Vector3> Ups => _ups;

    public int Count => _points.Count;

    public float Length => Cache()[^1].Distance;

    public void Add(Vector3 point, Vector3? up = null)
    {
        _points.Add(point);
        _ups.Add(up is { } given && given.LengthSquared() > 0 ? Vector3.Normalize(given) : Vector3.UnitY);
        _isStale = true;
    }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Clear();
        foreach (var point in points)
            Add(point);
    }

    /// <summary>Takes points off the end; asking for more than there are leaves it empty.</summary>
    public void RemoveLast(int count = 1)
    {
        count = Math.Clamp(count, 0, _points.Count);
        _points.RemoveRange(_points.Count - count, count);
        _ups.RemoveRange(_ups.Count - count, count);
        _isStale = true;
    }

    public void Clear()
    {
        _points.Clear();
        _ups.Clear();
        _isStale = true;
    }

    /// <param name="fraction">The share of the length from the start, held to 0 ... 1.</param>
    public Vector3 PointAt(float fraction) => PointAtDistance(Scalar.Clamp01(fraction) * Length);

    /// <summary>The direction of travel, of length 1. A spline of one point, or none, heads along +x.</summary>
    public Vector3 TangentAt(float fraction) => TangentAtDistance(Scalar.Clamp01(fraction) * Length);

    /// <summary>The control points' up directions, blended along each leg.</summary>
    public Vector3 UpAt(float fraction)
    {
        if (_points.Count == 0)
            return Vector3.UnitY;
        var (leg, share) = Locate(Scalar.Clamp01(fraction) * Length);
        var next = Math.Min(leg + 1, _ups.Count - 1);
        var up = Vector3.Lerp(_ups[leg], _ups[next], share);
        return up.LengthSquared() > Apart ? Vector3.Normalize(up) : _ups[leg];
    }

    /// <summary>Held to the ends.</summary>
    public Vector3 PointAtDistance(float distance)
    {
        var samples = Cache();
        var i = IndexBefore(distance);
        if (i >= samples.Count - 1)
            return samples[^1].Point;
        var (from, to) = (samples[i], samples[i + 1]);
        var span = to.Distance - from.Distance;
        return span > 0 ? Vector3.Lerp(from.Point, to.Point, (distance - from.Distance) / span) : from.Point;
    }

    public Vector3 TangentAtDistance(float distance)
    {
        var samples = Cache();
        if (samples.Count < 2 || Length <= 0)
            return Vector3.UnitX;
        var i = Math.Min(IndexBefore(distance), samples.Count - 2);

        // A leg of repeated points has no direction of its own: look along the curve for one.
        for (var ahead = i; ahead < samples.Count - 1; ahead++)
            if (Direction(samples[ahead].Point, samples[ahead + 1].Point) is { } direction)
                return direction;
        for (var behind = i; behind > 0; behind--)
            if (Direction(samples[behind - 1].Point, samples[behind].Point) is { } direction)
                return direction;
        return Vector3.UnitX;
    }

    /// <summary>Where along the curve, as a share of its length, it comes closest to a point.</summary>
    public float NearestFraction(Vector3 point)
    {
        var samples = Cache();
        if (samples.Count < 2 || Length <= 0)
            return 0;

        var (best, bestDistance) = (float.MaxValue, 0f);
        for (var i = 0; i < samples.Count - 1; i++)
        {
            var (from, to) = (samples[i], samples[i + 1]);
            var leg = to.Point - from.Point;
            var share =
                leg.LengthSquared() > 0
                    ? Scalar.Clamp01(Vector3.Dot(point - from.Point, leg) / leg.LengthSquared())
                    : 0;
            var gap = Vector3.DistanceSquared(point, from.Point + leg * share);
            if (gap < best)
                (best, bestDistance) = (gap, float.Lerp(from.Distance, to.Distance, share));
        }
        return bestDistance / Length;
    }

    /// <summary>The leg that a share of the length lies on: i runs from <c>Points[i]</c> to <c>Points[i + 1]</c>.</summary>
    public int SegmentAt(float fraction) => _points.Count < 2 ? 0 : Locate(Scalar.Clamp01(fraction) * Length).Leg;

    /// <summary>Points every <paramref name="spacing"/> units along the curve, both ends included.</summary>
    public IReadOnlyList<Vector3> Samples(float spacing)
    {
        var length = Length;
        if (_points.Count == 0)
            return [];
        var count = spacing > 0 && length > 0 ? Math.Max(1, (int)MathF.Ceiling(length / spacing)) : 1;
        var points = new Vector3[count + 1];
        for (var i = 0; i <= count; i++)
            points[i] = PointAtDistance(length * i / count);
        return points;
    }

    private static Vector3? Direction(Vector3 from, Vector3 to) =>
        Vector3.DistanceSquared(from, to) > Apart * Apart ? Vector3.Normalize(to - from) : null;

    private (int Leg, float Share) Locate(float distance)
    {
        var samples = Cache();
        var i = IndexBefore(distance);
        if (i >= samples.Count - 1)
            return (Math.Max(0, _points.Count - 2), _points.Count < 2 ? 0 : 1);
        var (from, to) = (samples[i], samples[i + 1]);
        var span = to.Distance - from.Distance;
        var within = span > 0 ? (distance - from.Distance) / span : 0;
        var leg = from.Leg;
        var share = to.Leg == leg ? float.Lerp(from.Share, to.Share, within) : float.Lerp(from.Share, 1, within);
        return (leg, share);
    }

    /// <summary>The last sample at or before a distance.</summary>
    private int IndexBefore(float distance)
    {
        var samples = Cache();
        var (low, high) = (0, samples.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (samples[middle].Distance <= distance)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private List<Sample> Cache()
    {
        if (!_isStale)
            return _samples;
        _isStale = false;
        _samples.Clear();

        if (_points.Count == 0)
        {
            _samples.Add(new Sample(Vector3.Zero, 0, 0, 0));
            return _samples;
        }

        _samples.Add(new Sample(_points[0], 0, 0, 0));
        for (var leg = 0; leg < _points.Count - 1; leg++)
        {
            // The ends are mirrored, so that the first and last legs leave and arrive straight.
            var p0 = leg > 0 ? _points[leg - 1] : 2 * _points[0] - _points[1];
            var (p1, p2) = (_points[leg], _points[leg + 1]);
            var p3 = leg + 2 < _points.Count ? _points[leg + 2] : 2 * p2 - p1;
            for (var step = 1; step <= SamplesPerLeg; step++)
            {
                var share = (float)step / SamplesPerLeg;
                var point = Centripetal(p0, p1, p2, p3, share);
                var distance = _samples[^1].Distance + Vector3.Distance(_samples[^1].Point, point);
                _samples.Add(new Sample(point, distance, leg, share));
            }
        }
        return _samples;
    }

    /// <summary>The Barry-Goldman form of a centripetal Catmull-Rom leg from p1 to p2.</summary>
    private static Vector3 Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float share)
    {
        var t1 = Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var t = float.Lerp(t1, t2, share);

        var a1 = Blend(p0, p1, 0, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, 0, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    // Repeated points would make a knot interval of zero; a tiny one keeps the blend finite.
    private static float Knot(Vector3 from, Vector3 to) => MathF.Max(MathF.Sqrt(Vector3.Distance(from, to)), Apart);

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        tb - ta > 0 ? Vector3.Lerp(a, b, (t - ta) / (tb - ta)) : a;

    private readonly record struct Sample(Vector3 Point, float Distance, int Leg, float Share);
}
