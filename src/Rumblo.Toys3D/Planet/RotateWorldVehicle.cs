namespace Rumblo.Toys3D.Planet;

/// <summary>The vehicle on top of the planet: it stays where it is and turns to face the way the ground runs under it.</summary>
public sealed class RotateWorldVehicle : SingletonComponent<RotateWorldVehicle>
{
    private const float Still = 0.01f;
    private const float TooShort = 1e-5f;

    public IReadOnlyList<Transform> _wheels { get; init; } = [];

    /// <summary>The plough, where the snow is pressed down by whatever lies inside its box.</summary>
    public Collider3D? CutterCollider { get; init; }

    /// <summary>The planet turned in the last step, so the ground runs under the vehicle.</summary>
    public static bool IsDriving =>
        (RotateWorldInput.RotationDirectionX + RotateWorldInput.RotationDirectionY).Length() >= Still;

    protected override void Update()
    {
        if (RotateWorldInput.TargetObject is not { } planet || !planet.IsAlive() || !IsDriving)
            return;
        var step = RotateWorldInput.RotationDirectionX + RotateWorldInput.RotationDirectionY;

        // A turn about the vehicle's own up moves no ground under it: there is no way to face.
        var up = Transform.Position - planet.Position;
        var forward = Vector3.Cross(up, step);
        if (forward.Length() < TooShort || Quaternion.Looking(forward, up) is not { } facing)
            return;

        var degrees = step.Length() * RotateWorldInput.CurrentRotationSpeed * Time.Delta;
        Transform.Rotation = Transform.Rotation.TurnedTowards(facing, degrees);
        foreach (var wheel in _wheels)
            wheel.Rotate(degrees, 0, 0);
    }
}
