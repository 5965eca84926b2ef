using Rumblo.Arcade.BugShooter.PowerUps;

namespace Rumblo.Arcade.BugShooter;

/// <summary>Starts a power-up when it is hit, and goes; it reports nothing of its own.</summary>
public sealed class PowerUpEnemy : EnemyLogic
{
    public required int _powerUpIndex { get; init; }

    public override void OnEnemyHit()
    {
        PowerUpManager.Instance?.ActivatePowerUp(_powerUpIndex);
        DestroyAnchor();
    }
}
