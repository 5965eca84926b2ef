namespace Rumblo.Toys3D.Planet;

public static class PowerUpFlags
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>True exactly while a speed boost runs: rocks then only flash.</summary>
    public static bool IsUnstoppable
    {
        get => Ours.IsUnstoppable;
        set => Ours.IsUnstoppable = value;
    }

    private sealed class PerRun
    {
        public bool IsUnstoppable;
    }
}
