/*
 * Swaps the bullet template and enlarges the scale to 1.1; both go back together, so seeds never
 * keep the petals' size.
 */
namespace Rumblo.Arcade.BugShooter.PowerUps;

public sealed class PowerUp_ColorfulBullets : PowerUpLogic
{
    public required Template _newBullet { get; init; }

    public override void ActivatePowerUp(BulletSpawnLogic pattern) =>
        (pattern.BulletObject, pattern.Scale) = (_newBullet, 1.1f);

    public override void DeactivatePowerUp(BulletSpawnLogic pattern, ShooterBulletData defaults) =>
        (pattern.BulletObject, pattern.Scale) = (defaults.BulletObject, defaults.Scale);
}
