namespace Rumblo.Toys3D.Planet;

/// <summary>A rock in the way. It tells the power-up that it was hit, and where, after it has gone back.</summary>
public sealed class Obstacle : PopupCollectible
{
    /// <summary>The rock hit last.</summary>
    public static Transform? HitObstacleTransform { get; set; }

    protected override void OnCollected(SceneObject by)
    {
        OnCollectedEvent.Raise(Value);
        HitObstacleTransform = Transform;
        GiveBack();
        RaisePowerUp();
    }
}
