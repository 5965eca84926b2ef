namespace Rumblo.Toys3D.Planet;

/// <summary>
/// Turns the planet by the swipe of the first finger, measured from where it touched down, about the camera's up and
/// right. After the finger lifts, the swipe dies away.
/// </summary>
public sealed class RotateWorldInput : Component
{
    /// <summary>The main camera when not given.</summary>
    public Camera? _camera { get; set; }

    /// <summary>Degrees a second for a swipe across the whole screen.</summary>
    public required float _rotationSpeed { get; init; }

    /// <summary>How fast a swipe dies away after the finger lifts, in screens a second.</summary>
    public required float _rotationDamping { get; init; }

    public RotationMode _rotationMode { get; init; } = RotationMode.Inverted;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The object that turns.</summary>
    public static Transform? TargetObject
    {
        get => Ours.TargetObject;
        private set => Ours.TargetObject = value;
    }

    /// <summary>The last turning steps, in degrees about the world axes, from the sideways and the upward swipe.</summary>
    public static Vector3 RotationDirectionX => Ours.LastTurn.X;

    public static Vector3 RotationDirectionY => Ours.LastTurn.Y;

    public static float BaseRotationSpeed
    {
        get => Ours.BaseRotationSpeed;
        private set => Ours.BaseRotationSpeed = value;
    }
    public static float BaseRotationDamping
    {
        get => Ours.BaseRotationDamping;
        private set => Ours.BaseRotationDamping = value;
    }

    /// <summary>The speed in force, which power-ups change and give back.</summary>
    public static float CurrentRotationSpeed
    {
        get => Ours.CurrentRotationSpeed;
        set => Ours.CurrentRotationSpeed = value;
    }

    public static float CurrentRotationDamping
    {
        get => Ours.CurrentRotationDamping;
        set => Ours.CurrentRotationDamping = value;
    }

    /// <summary>In fractions of the screen's width and height.</summary>
    public Vector2 SwipeDirection => _swipeDirection;

    private Vector2 _swipeDirection;
    private Vector2 _tapPosition;

    protected override void OnCreated()
    {
        TargetObject = Transform;
        BaseRotationSpeed = CurrentRotationSpeed = _rotationSpeed;
        BaseRotationDamping = CurrentRotationDamping = _rotationDamping;
        (Ours.LastTurn.X, Ours.LastTurn.Y) = (Vector3.Zero, Vector3.Zero);

        // A boost cut short by the end of a round never said it was over.
        PowerUpFlags.IsUnstoppable = false;
    }

    protected override void OnFirstFrame() => _camera ??= Camera.MainIfAny;

    protected override void Update()
    {
        if (Touches.First is not { } touch)
            return;
        if (touch.Began)
            _tapPosition = touch.Position;
        else
            _swipeDirection = (touch.Position - _tapPosition) / View.Size;
    }

    protected override void LateUpdate()
    {
        if (_camera is not { } camera || !camera.IsAlive())
            return;
        var turn = (float)_rotationMode * CurrentRotationSpeed * Time.Delta;
        Ours.LastTurn.X = -camera.Transform.Up * (_swipeDirection.X * turn);
        Ours.LastTurn.Y = camera.Transform.Right * (_swipeDirection.Y * turn);
        Transform.Rotation = Quaternion.Normalize(
            Quaternion.FromAngles(Ours.LastTurn.X + Ours.LastTurn.Y) * Transform.Rotation
        );
        _swipeDirection = _swipeDirection.MovedTowards(Vector2.Zero, CurrentRotationDamping * Time.Delta);
    }

    protected override void OnDestroyed()
    {
        if (TargetObject == Transform)
            TargetObject = null;
    }

    private sealed class Turn
    {
        public Vector3 X;
        public Vector3 Y;
    }

    private sealed class PerRun
    {
        public Transform? TargetObject;
        public float BaseRotationSpeed;
        public float BaseRotationDamping;
        public float CurrentRotationSpeed;
        public float CurrentRotationDamping;
        public readonly Turn LastTurn = new();
    }
}
