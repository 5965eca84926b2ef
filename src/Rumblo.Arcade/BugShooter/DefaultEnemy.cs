namespace Rumblo.Arcade.BugShooter;

/// <summary>Bobs as it rides, and goes at the first hit, reporting the hit but no kill.</summary>
public sealed class DefaultEnemy : EnemyLogic
{
    public override void LocalMovement() => Bob();

    public override void OnEnemyHit()
    {
        OnEnemyHitEvent.Raise();
        DestroyAnchor();
    }
}
