/*
 * Initialize starts a ride along a stroke, and Update then moves and turns the rider each frame
 * until the path's length is covered. A ride ends either there, with onReachingEnd, or early
 * through StopTheCharacter. Both destroy the line and set isEndReached, which keeps Update idle
 * until the next Initialize.
 */
using Rumblo.Arcade.PathRide;

namespace Rumblo.Arcade.PathDodge;

/// <summary>A rider that stays in play: each accepted stroke sends it from that stroke's start, and at the end its line goes at once.</summary>
public sealed class EvadeAndCollectTracingCharacterController : Component
{
    public float speed { get; init; } = 3;
    public RotationType rotationType { get; init; }
    public float scaleSpeed { get; init; } = 5;

    public EventList onStartMoving { get; } = new();
    public EventList onMoving { get; } = new();
    public EventList onReachingEnd { get; } = new();
    public EventList onCorrectPickup { get; } = new();
    public EventList onInCorrectPickup { get; } = new();

    public float distanceTravelled { get; private set; }
    public bool isInitialized { get; private set; }
    public bool isEndReached { get; private set; }
    public float totalDistance { get; private set; }
    public float angle { get; private set; }

    private BezierPath? _path;
    private LineRenderer? _lineRenderer;
    /// <summary>
    /// Replaced on the first frame by the rider's real scale; each new ride starts from it.
    /// </summary>
    private Vector3 _initScale = Vector3.One;

    public void Initialize(IReadOnlyList<Vector3> points, LineRenderer line)
    {
        // A new ride takes over from any move that the template has under way.
        Transform.KillTweens();
        Transform.Scale = _initScale;
        // Needs at least one point; an empty list throws here.
        Transform.Position = points[0];
        CreatePath(points);
        _lineRenderer = line;
        (isInitialized, isEndReached, distanceTravelled) = (true, false, 0);
        // Raised last, so listeners find the path, line and flags of the new ride in place.
        onStartMoving.Raise();
    }

    public void CreatePath(IReadOnlyList<Vector3> points)
    {
        _path = new BezierPath(points);
        totalDistance = _path.Length;
    }

    public void ResetScale() => Transform.Scale = Riding.ResetScale(Transform.Scale, _initScale);

    /// <summary>
    /// Ends the ride without raising onReachingEnd, so a bump doesn't count as an arrival.
    /// </summary>
    public void StopTheCharacter()
    {
        isEndReached = true;
        _lineRenderer?.Object.Destroy();
    }

    protected override void OnFirstFrame()
    {
        _initScale = Transform.WorldScale;
        onReachingEnd.Add(ResetScale);
        onInCorrectPickup.Add(ResetScale);
    }

    protected override void Update()
    {
        if (!isInitialized || isEndReached || _path is not { } path)
            return;

        distanceTravelled = Riding.Advance(Transform, path, distanceTravelled, speed, _lineRenderer);

        if (distanceTravelled >= totalDistance)
        {
            // Listeners run before the line goes and the flag is set. A new ride started from one
            // of them would lose its line and be ended by the next two statements.
            onReachingEnd.Raise();
            _lineRenderer?.Object.Destroy();
            isEndReached = true;
            return;
        }

        angle = Riding.Turn(
            Transform,
            rotationType,
            path.DirectionAt(distanceTravelled),
            _initScale,
            scaleSpeed,
            out _
        );
        onMoving.Raise();
    }
}
