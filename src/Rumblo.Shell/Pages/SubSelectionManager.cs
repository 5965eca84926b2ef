namespace Rumblo.Shell.Pages;

/// <summary>
/// The chosen page, handed from the picker to the page's scene. A tap overwrites only what its route uses, so a
/// scene reads only what its route writes.
/// </summary>
public static class SubSelectionManager
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The page's template, and the folder and stem of its saved pictures. For a blank page, its category.</summary>
    public static string GameName
    {
        get => Ours.GameName;
        set => Ours.GameName = value;
    }

    /// <summary>The page's name in analytics events.</summary>
    public static string AnalyticsID
    {
        get => Ours.AnalyticsID;
        set => Ours.AnalyticsID = value;
    }

    /// <summary>The number of a blank page, from 1.</summary>
    public static int blankPageIndex
    {
        get => Ours.blankPageIndex;
        set => Ours.blankPageIndex = value;
    }

    /// <summary>The number of a blank page, or the number in the template's name.</summary>
    public static int pageIndex
    {
        get => Ours.pageIndex;
        set => Ours.pageIndex = value;
    }

    private sealed class PerRun
    {
        public string GameName = "";
        public string AnalyticsID = "";
        public int blankPageIndex;
        public int pageIndex;
    }
}
