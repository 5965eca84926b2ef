namespace Rumblo.Arcade.SkyShooter;

/// <summary>One pattern of volleys. Angles are in degrees: 0 is straight up, and positive turns towards +x.</summary>
public sealed class BulletData
{
    /// <summary>Offsets from the player; each volley fires one bullet from each.</summary>
    public Vector3[] BulletLocations { get; init; } = [Vector3.Zero];
    public required Template BulletObject { get; init; }
    public float Rotation { get; init; }

    /// <summary>Half the fan of several locations, or the most that one location's bullet strays.</summary>
    public float RotationDeviation { get; init; }

    /// <summary>The force given to each bullet, once.</summary>
    public float Speed { get; init; } = 100;
    public float SpeedDeviation { get; init; }

    /// <summary>Volleys a second.</summary>
    public float FireRate { get; init; } = 1;

    /// <summary>The most bullets the pool keeps for reuse.</summary>
    public int MaxCount { get; init; } = 20;
}
