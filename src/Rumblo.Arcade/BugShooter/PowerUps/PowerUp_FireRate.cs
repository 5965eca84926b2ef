/*
 * Sets the volleys a second, by default to 5, a volley every 0.2 s, until the set rate is
 * restored.
 */
namespace Rumblo.Arcade.BugShooter.PowerUps;

public sealed class PowerUp_FireRate : PowerUpLogic
{
    public float _newFireRate { get; init; } = 5;

    public override void ActivatePowerUp(BulletSpawnLogic pattern) => pattern.FireRate = _newFireRate;

    public override void DeactivatePowerUp(BulletSpawnLogic pattern, ShooterBulletData defaults) =>
        pattern.FireRate = defaults.FireRate;
}
