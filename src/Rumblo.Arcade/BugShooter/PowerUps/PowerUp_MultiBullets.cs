/*
 * Fires several bullets in each volley by swapping the list of offsets, since one bullet leaves
 * from each: the three defaults give three, 0.1 apart in height, over a whole angle of 20 degrees.
 * Both fields are restored together.
 */
namespace Rumblo.Arcade.BugShooter.PowerUps;

public sealed class PowerUp_MultiBullets : PowerUpLogic
{
    public Vector2[] _newBulletLocations { get; init; } = [new(0, 0.1f), new(0, 0), new(0, -0.1f)];
    public float _newBulletSpread { get; init; } = 20;

    public override void ActivatePowerUp(BulletSpawnLogic pattern) =>
        (pattern.BulletLocalLocations, pattern.BulletDirectionSpreadInDegreesZ) = (
            _newBulletLocations,
            _newBulletSpread
        );

    public override void DeactivatePowerUp(BulletSpawnLogic pattern, ShooterBulletData defaults) =>
        (pattern.BulletLocalLocations, pattern.BulletDirectionSpreadInDegreesZ) = (
            defaults.BulletLocalLocations,
            defaults.BulletDirectionSpreadInDegreesZ
        );
}
