namespace Rumblo.Shell.Pages;

/// <summary>The chosen page of the drawing lab.</summary>
public static class DataManager
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The page's position in the picker, from 0. The lab saves the page under this number.</summary>
    public static int LevelToLoad
    {
        get => Ours.LevelToLoad;
        set => Ours.LevelToLoad = value;
    }

    public static AvailableCategories current_category
    {
        get => Ours.current_category;
        set => Ours.current_category = value;
    }

    private sealed class PerRun
    {
        public int LevelToLoad;
        public AvailableCategories current_category;
    }
}
