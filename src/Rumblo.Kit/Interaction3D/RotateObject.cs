namespace Rumblo.Kit.Interaction3D;

/// <summary>Spins its object about its own axes, and can be asked to come to rest at the angles it started from.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees a second about each of its own axes.</summary>
    public Vector3 RotationSpeed { get; set; }
    public bool RotateOnStart { get; init; }

    public EventList StartEvent { get; } = new();
    public EventList StopEvent { get; } = new();
    public EventList ResetEvent { get; } = new();

    public bool IsRotating => _isRotating;

    private bool _isRotating;
    private bool _resetRotation;
    private Vector3 _initialRotation;

    public void StartRotation()
    {
        _isRotating = true;
        StartEvent.Raise();
    }

    public void StopRotation()
    {
        _isRotating = false;
        StopEvent.Raise();
    }

    /// <summary>It goes on spinning until it passes within a degree of where it started, and stops there.</summary>
    public void ResetRotation() => _resetRotation = true;

    protected override void OnFirstFrame()
    {
        _initialRotation = Transform.LocalAngles;
        if (RotateOnStart)
            StartRotation();
    }

    protected override void Update()
    {
        if (!_isRotating)
            return;

        var turn = RotationSpeed * Time.Delta;
        Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(
            turn.Y * Scalar.ToRadians,
            turn.X * Scalar.ToRadians,
            turn.Z * Scalar.ToRadians
        );
        if (_resetRotation && DistanceFromStart() <= 1)
        {
            StopRotation();
            _resetRotation = false;
            Transform.LocalAngles = _initialRotation;
            ResetEvent.Raise();
        }
    }

    /// <summary>The angles' difference taken as one vector, folded at half a turn.</summary>
    private float DistanceFromStart()
    {
        var apart = Wrapped(Transform.LocalAngles) - Wrapped(_initialRotation);
        var distance = apart.Length();
        return distance > 180 ? 360 - distance : distance;
    }

    private static Vector3 Wrapped(Vector3 angles) =>
        new(Scalar.Repeat(angles.X, 360), Scalar.Repeat(angles.Y, 360), Scalar.Repeat(angles.Z, 360));
}
