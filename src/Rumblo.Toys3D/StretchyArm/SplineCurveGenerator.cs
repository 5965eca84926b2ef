using Rumblo.Engine.Splines;

namespace Rumblo.Toys3D.StretchyArm;

/// <summary>
/// Grows the arm behind the hand: its last control point rides on the hand, and a new one is laid each time the hand
/// is <see cref="_maxSegmentLength"/> from the point before, measured flat.
/// </summary>
public sealed class SplineCurveGenerator : Component
{
    private const int None = -1;

    public required Spline _spline { get; init; }

    public float _maxSegmentLength { get; set; } = 3;

    public EventList OnStartGeneration { get; } = new();
    public EventList OnDeletedControlPoints { get; } = new();

    /// <summary>How many control points the arm has at rest.</summary>
    public int _cacheSegments { get; private set; }

    private readonly List<Vector3> _cachePointPositions = [];
    private int _currentSegment = None;
    private int _prevSegment = None;

    /// <summary>Keeps the arm's end on the hand, and lays a point when the hand has gone far enough.</summary>
    public void FollowCurrentObject()
    {
        if (_currentSegment != None)
            MoveLast(Transform.Position);
        if (
            _prevSegment != None
            && Vector2.Distance(Flat(Transform.Position), Flat(_spline.Points[_prevSegment])) >= _maxSegmentLength
        )
            AddSegment();
    }

    /// <summary>Lays a control point at the hand.</summary>
    public void AddSegment() => AddSegment(Transform);

    public void AddSegment(Transform point)
    {
        _spline.Add(point.Position);
        if (_spline.Count > 1)
            _prevSegment = _currentSegment;
        _currentSegment = _spline.Count - 1;
    }

    /// <summary>Shrinks the arm back to the points it had at rest.</summary>
    public void DestroyCreatedPoints()
    {
        var kept = Math.Min(_spline.Count, _cacheSegments);
        _spline.SetPoints(_cachePointPositions.Take(kept));
        (_currentSegment, _prevSegment) = kept > 1 ? (kept - 1, kept - 2) : (None, None);
        OnDeletedControlPoints.Raise();
    }

    public void DestroyAllChildren()
    {
        _spline.Clear();
        (_currentSegment, _prevSegment) = (None, None);
        OnDeletedControlPoints.Raise();
    }

    protected override void OnFirstFrame()
    {
        OnStartGeneration.Raise();
        _cacheSegments = _spline.Count;
        _cachePointPositions.AddRange(_spline.Points);
        if (_spline.Count >= 2)
            (_currentSegment, _prevSegment) = (_spline.Count - 1, _spline.Count - 2);
    }

    private void MoveLast(Vector3 position)
    {
        _spline.RemoveLast();
        _spline.Add(position);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
