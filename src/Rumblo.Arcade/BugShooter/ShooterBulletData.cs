namespace Rumblo.Arcade.BugShooter;

/// <summary>A firing pattern as it is set. Angles are in degrees: 0 is +x and 90 straight up.</summary>
public sealed record ShooterBulletData
{
    /// <summary>Offsets from the player; one bullet leaves from each in every volley.</summary>
    public Vector2[] BulletLocalLocations { get; init; } = [Vector2.Zero];
    public required Template BulletObject { get; init; }
    public float BulletDirectionInDegreesZ { get; init; } = 90;

    /// <summary>The whole angle that one volley covers.</summary>
    public float BulletDirectionSpreadInDegreesZ { get; init; }
    public float BulletDirectionDeviation { get; init; }

    /// <summary>Units a second.</summary>
    public float Speed { get; init; } = 8;
    public float SpeedDeviation { get; init; }

    /// <summary>Volleys a second.</summary>
    public float FireRate { get; init; } = 2;
    public float Scale { get; init; } = 1;
}
