namespace Rumblo.Arcade.BugShooter;

/// <summary>The firing pattern in play: a copy of the set one, which power-ups change for a while.</summary>
public sealed class BulletSpawnLogic(ShooterBulletData data)
{
    public Vector2[] BulletLocalLocations { get; set; } = data.BulletLocalLocations;
    public Template BulletObject { get; set; } = data.BulletObject;
    public float BulletDirectionInDegreesZ { get; set; } = data.BulletDirectionInDegreesZ;
    public float BulletDirectionSpreadInDegreesZ { get; set; } = data.BulletDirectionSpreadInDegreesZ;
    public float BulletDirectionDeviation { get; set; } = data.BulletDirectionDeviation;
    public float Speed { get; set; } = data.Speed;
    public float SpeedDeviation { get; set; } = data.SpeedDeviation;
    public float FireRate { get; set; } = data.FireRate;
    public float Scale { get; set; } = data.Scale;
}
