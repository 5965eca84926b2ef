namespace Rumblo.Engine.Splines;

/// <summary>
/// An open curve of cubic pieces through points, with handles placed by itself: each point's handles lie along the
/// line from the point before it to the point after it, a third of the way to each neighbour. It is measured by
/// length, and held at its ends. Repeated points make pieces of no length, which it passes over.
/// </summary>
public sealed class BezierPath
{
    // Samples of each piece for measuring; enough for a stroke drawn by a finger to be within a hair of its length.
    private const int StepsPerPiece = 24;

    private readonly Vector3[] _points;
    private readonly (Vector3 Out, Vector3 In)[] _handles;
    private readonly float[] _distances;

    public BezierPath(IEnumerable<Vector3> points)
    {
        _points = [.. points];
        if (_points.Length == 0)
            throw new ArgumentException("A path needs a point.", nameof(points));

        _handles = new (Vector3, Vector3)[Math.Max(0, _points.Length - 1)];
        for (var i = 0; i + 1 < _points.Length; i++)
            _handles[i] = (_points[i] + Handle(i, forward: true), _points[i + 1] - Handle(i + 1, forward: false));

        _distances = new float[_handles.Length * StepsPerPiece + 1];
        var last = _points[0];
        for (var k = 1; k < _distances.Length; k++)
        {
            var here = Sample(k);
            _distances[k] = _distances[k - 1] + Vector3.Distance(last, here);
            last = here;
        }
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float Length => _distances[^1];

    /// <summary>The point that far along; before the start it is the start, past the end the end.</summary>
    public Vector3 PointAt(float distance)
    {
        var (k, share) = Locate(distance);
        return k >= _distances.Length - 1 ? _points[^1] : Vector3.Lerp(Sample(k), Sample(k + 1), share);
    }

    /// <summary>The way the path goes that far along, as a unit vector; +x for a path that goes nowhere.</summary>
    public Vector3 DirectionAt(float distance)
    {
        if (Length <= 0)
            return Vector3.UnitX;

        var (k, share) = Locate(Math.Clamp(distance, 0, Length));
        k = Math.Min(k, _distances.Length - 2);
        if (Derivative(k, share) is var tangent && tangent.LengthSquared() > 1e-10f)
            return tangent.Normalized;

        // At a repeated point the curve stands still: take the way of the nearest step that moves.
        for (var reach = 1; reach < _distances.Length; reach++)
            foreach (var step in (ReadOnlySpan<int>)[k - reach, k + reach])
                if (
                    step >= 0
                    && step + 1 < _distances.Length
                    && Sample(step + 1) - Sample(step) is var chord
                    && chord.LengthSquared() > 1e-10f
                )
                    return chord.Normalized;
        return Vector3.UnitX;
    }

    private Vector3 Handle(int i, bool forward)
    {
        var (before, after) = (_points[Math.Max(0, i - 1)], _points[Math.Min(_points.Length - 1, i + 1)]);
        var neighbour = forward ? after : before;
        return (after - before).Normalized * Vector3.Distance(_points[i], neighbour) / 3;
    }

    private Vector3 Sample(int k)
    {
        var (piece, step) = (k / StepsPerPiece, k % StepsPerPiece);
        if (piece >= _handles.Length)
            return _points[^1];
        var t = (float)step / StepsPerPiece;
        var u = 1 - t;
        var (start, end) = (_points[piece], _points[piece + 1]);
        var (first, second) = _handles[piece];
        return u * u * u * start + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * end;
    }

    private Vector3 Derivative(int k, float share)
    {
        var piece = Math.Min(k / StepsPerPiece, _handles.Length - 1);
        var t = Math.Clamp((k - piece * StepsPerPiece + share) / StepsPerPiece, 0, 1);
        var u = 1 - t;
        var (start, end) = (_points[piece], _points[piece + 1]);
        var (first, second) = _handles[piece];
        return 3 * u * u * (first - start) + 6 * u * t * (second - first) + 3 * t * t * (end - second);
    }

    private (int Step, float Share) Locate(float distance)
    {
        if (distance <= 0 || _distances.Length < 2)
            return (0, 0);
        if (distance >= Length)
            return (_distances.Length - 1, 0);

        var k = Array.BinarySearch(_distances, distance);
        k = k >= 0 ? k : ~k - 1;
        k = Math.Clamp(k, 0, _distances.Length - 2);
        var span = _distances[k + 1] - _distances[k];
        return (k, span > 0 ? (distance - _distances[k]) / span : 0);
    }
}
