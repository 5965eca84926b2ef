/*
 * Carries an object along a curve made from a stroke's points. PathTracingGameHandler sets Root
 * and then calls Initialize; until that has run, Update does nothing. After that, each frame moves
 * the rider by Riding.Advance and turns it by Riding.Turn, until the distance reaches the path's
 * length and the end events are raised.
 */
namespace Rumblo.Arcade.PathRide;

/// <summary>Rides a drawn line at a steady speed, filling it behind itself, and goes with it a moment after the end.</summary>
public sealed class TracingCharacterController : Component
{
    public const float DestroyDelay = 1.5f;

    public float speed { get; init; } = 3;
    public RotationType rotationType { get; init; }
    public float scaleSpeed { get; init; } = 5;

    public EventList onReachingEnd { get; } = new();

    public BezierPath? Path { get; private set; }
    public float distanceTravelled { get; private set; }
    public bool isInitialized { get; private set; }
    public bool isEndReached { get; private set; }
    public float totalDistance { get; private set; }
    public float angle { get; private set; }
    public Vector3 direction { get; private set; }
    public Vector3 targetScale { get; private set; }

    /// <summary>The rider's root, made from the character template, which goes with the line.</summary>
    public SceneObject? Root { get; set; }

    private LineRenderer? _lineRenderer;
    private PathTracingGameHandler? _pathTracingGameHandler;
    private Vector3 _initScale = Vector3.One;

    public void Initialize(IReadOnlyList<Vector3> points, LineRenderer line)
    {
        _pathTracingGameHandler = PathTracingGameHandler.Instance;
        // The scale before any turning, from which Riding.Turn derives the mirrored one. The
        // points mustn't be empty, as the next line reads the first.
        _initScale = Transform.WorldScale;
        Transform.Position = points[0];
        CreatePath(points);
        _lineRenderer = line;
        isInitialized = true;
    }

    public void CreatePath(IReadOnlyList<Vector3> points)
    {
        Path = new BezierPath(points);
        totalDistance = Path.Length;
    }

    public void OnEndAnimation() => _pathTracingGameHandler?.PlayOnEndParticleEffect(Transform);

    public void ResetScale() => Transform.Scale = Riding.ResetScale(Transform.Scale, _initScale);

    protected override void Update()
    {
        if (!isInitialized || isEndReached || Path is not { } path)
            return;

        distanceTravelled = Riding.Advance(Transform, path, distanceTravelled, speed, _lineRenderer);

        // A step can overshoot, hence no test for equality: at speed 3 and frames of 0.02 seconds,
        // a path 1 long ends at 1.02. A path of no length ends in its first frame.
        if (distanceTravelled >= totalDistance)
        {
            onReachingEnd.Raise();
            StartRoutine(Destroy());
            isEndReached = true;
            _pathTracingGameHandler?.onCharacterEndReachedEvent.Raise();
            return;
        }

        direction = path.DirectionAt(distanceTravelled);
        // For LimitedRotation a heading of 170 gives an angle of 350 with X mirrored; NoRotation
        // gives 0.
        angle = Riding.Turn(Transform, rotationType, direction, _initScale, scaleSpeed, out var target);
        targetScale = target;
    }

    private IEnumerator<Wait> Destroy()
    {
        yield return Wait.Seconds(DestroyDelay);
        _lineRenderer?.Object.Destroy();
        (Root ?? Object).Destroy();
    }
}
