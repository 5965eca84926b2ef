using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Toys3D.Farms;

/// <summary>
/// Walks the farmer by the on-screen stick while there is ground ahead, turns his body the way he walks, and tells his
/// animator how fast he goes. Pushing the stick up walks him away from the camera, along -z.
/// </summary>
public sealed class PlayerControler : Component
{
    /// <summary>Units a second at full stick, and the pace at which the walk plays in full.</summary>
    public required float _speed { get; init; }

    public required Joystick _joystick { get; init; }

    /// <summary>The visible body, turned to face the way he walks.</summary>
    public required Transform _charectorBody { get; init; }

    /// <summary>Under the body, ahead of the feet: the ground is probed straight down from here.</summary>
    public required Transform _rayCastPoint { get; init; }

    public required Animator _anim { get; init; }
    public required ParticleEmitter _dust { get; init; }

    private Vector3 _lastPosition;

    protected override void OnFirstFrame() => _lastPosition = Transform.Position;

    protected override void Update()
    {
        var (x, z) = (_joystick.Input.X, _joystick.Input.Y);
        if (isGroundAhead())
            HandleMovements(x, z);
        HandleRotations(x, z);
        HandleVisuals();
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public bool isGroundAhead() => Query3D.Raycast(new Ray(_rayCastPoint.Position, -Vector3.UnitY)) is not null;

    /// <summary>Moves in the farmer's own axes.</summary>
    public void HandleMovements(float h, float v) =>
        Transform.Position += Vector3.Transform(
            new Vector3(-h * _speed * Time.Delta, 0, -v * _speed * Time.Delta),
            Transform.Rotation
        );

    public void HandleRotations(float h, float v)
    {
        if (h == 0 && v == 0)
            return;
        var up = Transform.Up;
        _charectorBody.Rotation = LookRotation(new Vector3(-h, 0, -v), up);
    }

    public void HandleVisuals()
    {
        var moved = Vector3.Distance(Transform.Position, _lastPosition);
        var s = Time.Delta > 0 ? Math.Clamp(moved / Time.Delta / _speed, 0, 1) : 0;
        _anim.SetNumber("Speed", s);
        _lastPosition = Transform.Position;
        if (s != 0)
            _dust.Emit((int)MathF.Floor(2 * s));
    }

    /// <summary>The turn that points +z along <paramref name="forward"/> with +y toward <paramref name="up"/>.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var side = Vector3.Cross(up, f);
        if (side.LengthSquared() < 1e-10f)
            return Quaternion.Facing(f);
        side = Vector3.Normalize(side);
        var u = Vector3.Cross(f, side);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(side.X, side.Y, side.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1)
        );
    }
}
