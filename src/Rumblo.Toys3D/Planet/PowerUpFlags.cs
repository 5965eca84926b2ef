namespace Rumblo.Toys3D.Planet;

public static class PowerUpFlags
{
    /// <summary>True exactly while a speed boost runs: rocks then only flash.</summary>
    public static bool IsUnstoppable { get; set; }
}
