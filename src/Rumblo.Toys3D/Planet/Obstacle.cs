namespace Rumblo.Toys3D.Planet;

/// <summary>A rock in the way. It tells the power-up that it was hit, and where, after it has gone back.</summary>
public sealed class Obstacle : PopupCollectible
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The rock hit last.</summary>
    public static Transform? HitObstacleTransform
    {
        get => Ours.HitObstacleTransform;
        set => Ours.HitObstacleTransform = value;
    }

    protected override void OnCollected(SceneObject by)
    {
        OnCollectedEvent.Raise(Value);
        HitObstacleTransform = Transform;
        GiveBack();
        RaisePowerUp();
    }

    private sealed class PerRun
    {
        public Transform? HitObstacleTransform;
    }
}
