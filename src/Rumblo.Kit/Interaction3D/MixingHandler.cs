namespace Rumblo.Kit.Interaction3D;

/// <summary>
/// A stirring control: circling the finger round the middle of the screen moves an object round a closed path, and
/// enough time spent stirring completes it.
/// </summary>
public sealed class MixingHandler : Component, IPointerDown, IDrag, IPointerUp
{
    public required Transform ObjectToMove { get; init; }

    /// <summary>A closed path in this object's own space.</summary>
    public required Spline Spline { get; init; }

    /// <summary>Of the path a second while the finger moves.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds of moving drag that complete it.</summary>
    public float Duration { get; set; } = 1;
    public bool IsMovable { get; set; }

    /// <summary>Shows the progress, up to about 83 % at completion.</summary>
    public Image? ProgressBar { get; init; }

    public EventList PointerDownEvent { get; } = new();
    public EventList ClockWiseMoveEvent { get; } = new();
    public EventList AntiClockWiseMoveEvent { get; } = new();
    public EventList PointerUpEvent { get; } = new();
    public EventList CompleteEvent { get; } = new();

    private Vector2 _lastPosition;
    private float _relativeDistance;
    private int _direction = 1;
    private float _total;
    private float _timeElapsed;

    public float RelativeDistance => _relativeDistance;

    /// <summary>The turn in degrees from a to b about the origin, positive clockwise on a screen whose y grows upward.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b) =>
        MathF.Atan2(a.Y * b.X - a.X * b.Y, a.Y * b.Y + a.X * b.X) * 57.29578f;

    public void OnPointerDown(Pointer pointer)
    {
        if (!IsMovable)
            return;
        _lastPosition = pointer.Position;
        PointerDownEvent.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!IsMovable)
            return;

        var center = View.Size / 2;
        var before = _total;
        _total += SignedAngle(_lastPosition - center, pointer.Position - center);
        _direction = _total > before ? 1 : -1;
        _lastPosition = pointer.Position;

        var t = (_relativeDistance + Time.Delta * Speed * _direction) % 1;
        _relativeDistance = t < 0 ? 0.99f : t;
        ObjectToMove.Position = Transform.ToWorld(Spline.PointAt(_relativeDistance));
        var along = Vector3.TransformNormal(Spline.TangentAt(_relativeDistance), Transform.ToWorldMatrix);
        if (along != Vector3.Zero)
            ObjectToMove.Rotation = Quaternion.Facing(along);
        _timeElapsed += Time.Delta;
        (_direction == 1 ? ClockWiseMoveEvent : AntiClockWiseMoveEvent).Raise();
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!IsMovable)
            return;
        PointerUpEvent.Raise();
        if (_timeElapsed >= Duration)
        {
            CompleteEvent.Raise();
            IsMovable = false;
        }
    }

    protected override void Update()
    {
        if (ProgressBar is { } bar)
            bar.FillAmount = Math.Clamp(_timeElapsed / (Duration * 1.2f), 0, 1);
    }
}
