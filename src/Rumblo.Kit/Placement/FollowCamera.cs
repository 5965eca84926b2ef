namespace Rumblo.Kit.Placement;

/// <summary>
/// Keeps the main camera on a target as it moves: its x, and if asked its y between limits, a lead ahead of it.
/// What it carries (such as the round's place) keeps its spot in the view.
/// </summary>
public sealed class FollowCamera : Component
{
    public required Transform Target { get; set; }

    /// <summary>Where the camera looks, from the target.</summary>
    public Vector2 Lead { get; set; }

    public bool FollowsX { get; init; } = true;
    public bool FollowsY { get; init; }
    public float LowestY { get; set; } = float.NegativeInfinity;
    public float HighestY { get; set; } = float.PositiveInfinity;

    /// <summary>How quickly the camera catches up, per second; 0 keeps it on the spot.</summary>
    public float CatchUpX { get; init; }

    /// <inheritdoc cref="CatchUpX"/>
    public float CatchUpY { get; init; } = 4;

    public IReadOnlyList<Transform> Carried { get; init; } = [];

    private Camera? _camera;
    private Vector2 _carriedFrom;

    /// <summary>The camera's place for the target where it stands.</summary>
    public Vector2 Aim
    {
        get
        {
            var at = Target.Position2D + Lead;
            var camera = Transform2D();
            return new(
                FollowsX ? at.X : camera.X,
                FollowsY ? Math.Clamp(at.Y, LowestY, MathF.Max(LowestY, HighestY)) : camera.Y
            );
        }
    }

    /// <summary>Puts the camera on its aim at once.</summary>
    public void Snap() => MoveCamera(Aim);

    protected override void OnFirstFrame()
    {
        _camera = Camera.Main;
        _carriedFrom = _camera.Transform.Position2D;
        Snap();
    }

    protected override void LateUpdate()
    {
        if (Target.IsDestroyed)
            return;

        var (now, aim) = (Transform2D(), Aim);
        MoveCamera(new(Approach(now.X, aim.X, CatchUpX), Approach(now.Y, aim.Y, CatchUpY)));
    }

    private static float Approach(float from, float to, float rate) =>
        rate <= 0 || rate * Time.Delta >= 1 ? to : from + (to - from) * rate * Time.Delta;

    private Vector2 Transform2D() => (_camera ?? Camera.Main).Transform.Position2D;

    private void MoveCamera(Vector2 to)
    {
        var camera = (_camera ??= Camera.Main).Transform;
        camera.Position = new Vector3(to, camera.Position.Z);
        for (var i = 0; i < Carried.Count; i++)
            if (!Carried[i].IsDestroyed)
                Carried[i].Position += new Vector3(to - _carriedFrom, 0);
        _carriedFrom = to;
    }
}
