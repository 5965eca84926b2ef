namespace Rumblo.Shell.Pages;

/// <summary>The mode in which the chosen page opens.</summary>
public static class AppDataHandler
{
    /// <summary>The page is a numbered blank one.</summary>
    public static bool IsBlankPagesMode { get; set; } = true;
}
