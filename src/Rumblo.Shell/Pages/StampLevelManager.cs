namespace Rumblo.Shell.Pages;

/// <summary>The chosen page of the stamp game.</summary>
public static class StampLevelManager
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The page's position in the picker, from 0.</summary>
    public static int StampCategory
    {
        get => Ours.StampCategory;
        set => Ours.StampCategory = value;
    }

    private sealed class PerRun
    {
        public int StampCategory;
    }
}
