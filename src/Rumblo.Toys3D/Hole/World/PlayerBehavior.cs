using Rumblo.Kit.Placement;

namespace Rumblo.Toys3D.Hole.World;

/// <summary>
/// The hole: steered across the level by the stick, faster the further it is pushed, and grown smoothly when asked.
/// Its radius and place are shared through statics, which the ground, the tube and the props read.
/// </summary>
public sealed class PlayerBehavior : Component
{
    public required FollowCamera3D _gameCamera { get; init; }
    public float radius { get; set; } = 5;
    public float maxSpeed { get; init; } = 19.5f;
    public float cameraOffsetMultiplier { get; init; } = 2.2f;

    public Joystick? joystick { get; private set; }
    public float speed { get; private set; }
    public float acceleration { get; private set; }

    private float _finalRadius;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The hole.</summary>
    public static PlayerBehavior? instance
    {
        get => Ours.instance;
        private set => Ours.instance = value;
    }

    /// <summary>Hears every change of the radius, with the new radius.</summary>
    public static EventList<float> OnRadiusChanged => Ours.OnRadiusChanged;

    public static float RadiusSqr
    {
        get => Ours.RadiusSqr;
        private set => Ours.RadiusSqr = value;
    }

    /// <summary>Whether the stick is held beyond its dead zone.</summary>
    public static bool IsMoving
    {
        get => Ours.IsMoving;
        private set => Ours.IsMoving = value;
    }

    public static Vector3 Position => instance!.Transform.Position;

    public static float Radius
    {
        get => instance!.radius;
        set
        {
            instance!.radius = value;
            RadiusSqr = value * value;
            OnRadiusChanged.Raise(value);
        }
    }

    /// <summary>The largest radius whose disc the ground can still go round, wherever the hole is.</summary>
    public static float MaxRadius => 0.5f * LevelBehavior.LevelBounds.MaxAbsCoord();

    public static float DistanceSqr(Transform transform) => Vector3.DistanceSquared(Position, transform.Position);

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnFirstFrame()
    {
        Init();
        joystick = Joystick.Shared;
    }

    protected override void Update() => RunningUpdate();

    public void Init()
    {
        Radius = radius;
        _finalRadius = radius;
        acceleration = maxSpeed * 5;
        _gameCamera.Offset *= cameraOffsetMultiplier;
        // The camera starts where it will stay, rather than flying out from the offset it had.
        _gameCamera.Snap();
    }

    public void AdjustRadiusBy(float value) => AdjustRadiusBy(value, 1);

    /// <summary>Grows the hole smoothly by <paramref name="value"/>, or shrinks it for a negative one.</summary>
    /// <param name="duration">The smoothing time.</param>
    public void AdjustRadiusBy(float value, float duration) => StartRoutine(Adjusting(value, duration));

    private IEnumerator<Wait> Adjusting(float value, float duration)
    {
        // The ground goes round the hole only while its disc stays inside the ground's square.
        _finalRadius = MathF.Min(_finalRadius + value, MaxRadius);
        var velocity = 0f;
        while (!Scalar.Approximately(Radius, _finalRadius))
        {
            Radius = Scalar.SmoothDamp(Radius, _finalRadius, ref velocity, duration, Time.Delta);
            yield return Wait.EndOfFrame;
        }
    }

    private void RunningUpdate()
    {
        var input = joystick.IsAlive() ? joystick.Input : Vector2.Zero;
        if (joystick.IsAlive() && joystick.IsTouched && input.LengthSquared() > 0.1f)
        {
            if (!IsMoving)
                (IsMoving, speed) = (true, 0);
        }
        else
            IsMoving = false;

        speed = Scalar.MoveTowards(speed, input.Length() * maxSpeed, acceleration * Time.Delta);

        var yaw = Quaternion.FromAngles(new Vector3(0, Camera.Main.Transform.Angles.Y, 0));
        var direction = Vector3.Transform(new Vector3(input.X, 0, input.Y), yaw);
        var bounds = LevelBehavior.LevelBounds;
        var next = Transform.Position + direction * Time.Delta * speed;
        Transform.Position = new Vector3(
            Math.Clamp(next.X, bounds.minX, bounds.maxX),
            next.Y,
            Math.Clamp(next.Z, bounds.minY, bounds.maxY)
        );
    }

    private sealed class PerRun
    {
        public PlayerBehavior? instance;
        public readonly EventList<float> OnRadiusChanged = new();
        public float RadiusSqr = 25;
        public bool IsMoving;
    }
}
