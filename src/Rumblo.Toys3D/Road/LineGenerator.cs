using Rumblo.Engine.Splines;

namespace Rumblo.Toys3D.Road;

/// <summary>
/// One drawing slot: a finger draws a road on the ground, and when it lifts, the slot's car drives it, wiping the
/// dashes as it goes, and leaves. Then the slot is free again.
/// </summary>
public sealed class LineGenerator : Component
{
    /// <summary>How far the ray from the camera reaches.</summary>
    public const float RayLength = 100;

    public required Spline _spline { get; init; }

    /// <summary>The least distance between two control points.</summary>
    public float _distanceThreshold { get; init; } = 0.8f;

    /// <summary>A road holds at most one more control point than this.</summary>
    public int _maxLength { get; init; } = 20;

    /// <summary>Holds the road's dashes, one a leg of the spline, each with a collider and a <see cref="Segment"/>.</summary>
    public required SceneObject _lineSegmentParent { get; init; }

    /// <summary>The car, off while the road is drawn.</summary>
    public required SceneObject _objectToMove { get; init; }

    /// <summary>Raised when the car has left the screen.</summary>
    public EventList OnCarExit { get; } = new();

    public bool GeneratingLine { get; private set; }

    /// <summary>The slot is drawn in or driven on.</summary>
    public bool IsActive { get; private set; }

    private readonly Queue<Collider3D> _segmentColliders = new();
    private Collider3D? _groundCollider;
    private List<SegmentInfo> _lineInfo = [];
    private int _positionIndex;

    public void Init(Collider3D groundCollider)
    {
        _groundCollider = groundCollider;
        (_positionIndex, _lineInfo) = (0, []);
        (GeneratingLine, IsActive) = (true, true);
    }

    /// <summary>Where the ray through a point of the screen meets the ground, when the ground is the first thing on it.</summary>
    public bool GetHitPosition(Vector2 screen, out Vector3 position, out Vector3 normal)
    {
        (position, normal) = (default, default);
        if (
            Camera.MainIfAny is not { } camera
            || Query3D.Raycast(camera.RayThrough(screen), maxDistance: RayLength) is not { } hit
        )
            return false;
        if (hit.Collider != _groundCollider)
            return false;
        (position, normal) = (hit.Point, hit.Normal);
        return true;
    }

    public void UpdateSpline()
    {
        if (_spline.Count > _maxLength)
            return;
        if (_spline.Count == 0)
        {
            AddToSpline(_lineInfo[0]);
            return;
        }
        for (var i = _positionIndex + 1; i < _lineInfo.Count && _spline.Count <= _maxLength; i++)
        {
            if (
                Vector3.Distance(_lineInfo[_positionIndex].WorldPosition, _lineInfo[i].WorldPosition)
                < _distanceThreshold
            )
                continue;
            AddToSpline(_lineInfo[i]);
            _positionIndex = i;
        }
    }

    /// <summary>A control point that tilts with the ground under it.</summary>
    public void AddToSpline(SegmentInfo hit) => _spline.Add(hit.WorldPosition, hit.Normal);

    public void ResetGenerator()
    {
        _spline.Clear();
        foreach (var marker in _lineSegmentParent.Children.ToList())
            marker.Destroy();
        _segmentColliders.Clear();
        (GeneratingLine, IsActive) = (false, false);
        _objectToMove.Active = false;
        Object.Active = false;
    }

    /// <summary>The next dash along the road, or nothing when every one is taken.</summary>
    public Collider3D? GetSegmentCollider() => _segmentColliders.TryDequeue(out var next) ? next : null;

    protected override void OnFirstFrame() => OnCarExit.Add(ResetGenerator);

    protected override void Update()
    {
        if (!GeneratingLine || Touches.First is not { } touch)
            return;

        if (touch.Ended || touch.Cancelled)
            FinishDrawing();
        else if (touch.Moved && GetHitPosition(touch.Position, out var position, out var normal))
        {
            _lineInfo.Add(new SegmentInfo(position, normal));
            UpdateSpline();
        }
    }

    private void FinishDrawing()
    {
        GeneratingLine = false;
        if (_spline.Count < 2)
        {
            ResetGenerator();
            return;
        }
        foreach (var marker in _lineSegmentParent.Children)
            if (marker.Get<Collider3D>() is { } collider)
                _segmentColliders.Enqueue(collider);
        _objectToMove.Active = true;
    }

    /// <summary>One ground hit of a drawing.</summary>
    public readonly record struct SegmentInfo(Vector3 WorldPosition, Vector3 Normal);
}
