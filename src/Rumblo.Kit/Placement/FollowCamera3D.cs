namespace Rumblo.Kit.Placement;

/// <summary>
/// Keeps a perspective camera at an offset from a target as it walks or drives, catching up smoothly and looking at
/// it. The offset may change while the game runs, as when a stack in a character's hands grows.
/// </summary>
public sealed class FollowCamera3D : Component
{
    public required Transform Target { get; set; }

    /// <summary>The camera's place from the target, in world axes.</summary>
    public Vector3 Offset { get; set; } = new(0, 8, -10);

    /// <summary>How quickly the camera catches up, per second; 0 puts it on its place every frame.</summary>
    public float CatchUp { get; init; } = 5;

    /// <summary>The camera that follows; the main camera when none is given.</summary>
    public Camera? Camera { get; init; }

    private Camera Follower => Camera ?? Camera.Main;

    /// <summary>Where the camera belongs for the target where it stands.</summary>
    public Vector3 Aim => Target.Position + Offset;

    /// <summary>Puts the camera on its place at once.</summary>
    public void Snap() => Place(Aim);

    protected override void OnFirstFrame() => Snap();

    protected override void LateUpdate()
    {
        if (Target.IsDestroyed)
            return;

        var now = Follower.Transform.Position;
        var t = CatchUp <= 0 ? 1 : 1 - MathF.Exp(-CatchUp * Time.Delta);
        Place(Vector3.Lerp(now, Aim, t));
    }

    private void Place(Vector3 at)
    {
        var camera = Follower.Transform;
        camera.Position = at;
        // Looking along the offset rather than at the target keeps the view steady while the camera catches up.
        if (Offset.LengthSquared() > 0)
            camera.LookAt(at - Offset);
    }
}
