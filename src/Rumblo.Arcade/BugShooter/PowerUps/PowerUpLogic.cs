namespace Rumblo.Arcade.BugShooter.PowerUps;

/// <summary>A change to the firing pattern for a while. Deactivating restores what it touched from the set pattern.</summary>
public abstract class PowerUpLogic : Component
{
    public float PowerUpDuration { get; init; } = 6;
    public float PowerUpStartTime { get; set; }
    public bool IsActive { get; set; }

    public abstract void ActivatePowerUp(BulletSpawnLogic pattern);

    public abstract void DeactivatePowerUp(BulletSpawnLogic pattern, ShooterBulletData defaults);
}
