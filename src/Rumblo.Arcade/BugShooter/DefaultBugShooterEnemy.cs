namespace Rumblo.Arcade.BugShooter;

/// <summary>A bug that bobs as it rides and takes a number of hits; the last one is its kill.</summary>
public sealed class DefaultBugShooterEnemy : EnemyLogic
{
    public int _hitPoints { get; set; } = 1;

    public override void LocalMovement() => Bob();

    public override void OnEnemyHit()
    {
        OnEnemyHitEvent.Raise();
        if (--_hitPoints > 0)
            return;
        OnEnemyKillEvent.Raise();
        DestroyAnchor();
    }
}
