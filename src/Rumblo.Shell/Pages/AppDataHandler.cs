namespace Rumblo.Shell.Pages;

/// <summary>The mode in which the chosen page opens.</summary>
public static class AppDataHandler
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The page is a numbered blank one.</summary>
    public static bool IsBlankPagesMode
    {
        get => Ours.IsBlankPagesMode;
        set => Ours.IsBlankPagesMode = value;
    }

    private sealed class PerRun
    {
        public bool IsBlankPagesMode = true;
    }
}
