namespace Rumblo.Engine.Rendering;

/// <summary>
/// A place to look from: its object's pose, and a lens. It draws nothing itself; a <see cref="LensFollower"/> camera
/// takes it on, so that game code can move, tween and swap views without touching a real camera.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 10;

    /// <summary>Jumps to a place at once, without the easing of whatever follows it.</summary>
    public void Warp(Vector3 position) => Transform.Position = position;
}

/// <summary>
/// Makes its camera a perspective one that looks from a <see cref="VirtualCamera"/>, copied each late update. A flat
/// camera for touches can mirror it: at the same x and y, and as tall as the perspective view is at the plane z = 0,
/// so that what the child touches is what the child sees there.
/// </summary>
public sealed class LensFollower : Component
{
    public required VirtualCamera Source { get; set; }

    /// <summary>The flat camera that touches go through, usually the main one.</summary>
    public Camera? Mirror { get; set; }

    private Camera? _camera;

    /// <summary>Half the height that a perspective view of this angle shows at this distance.</summary>
    public static float HalfHeightAt(float distance, float fieldOfView) =>
        distance * MathF.Tan(fieldOfView / 2 * Scalar.ToRadians);

    protected override void OnCreated() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Source.IsDestroyed)
            return;

        var camera = _camera ??= Object.Require<Camera>();
        (camera.Transform.Position, camera.Transform.Rotation) = (Source.Transform.Position, Source.Transform.Rotation);
        camera.FieldOfView = Source.FieldOfView;
        if (Mirror is not { IsDestroyed: false } mirror)
            return;

        var at = Source.Transform.Position;
        mirror.Transform.Position = new Vector3(at.X, at.Y, mirror.Transform.Position.Z);
        mirror.FieldOfView = null;
        mirror.HalfHeight = HalfHeightAt(-at.Z, Source.FieldOfView);
    }
}
