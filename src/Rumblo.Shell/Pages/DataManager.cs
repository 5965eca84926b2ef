namespace Rumblo.Shell.Pages;

/// <summary>The chosen page of the drawing lab.</summary>
public static class DataManager
{
    /// <summary>The page's position in the picker, from 0. The lab saves the page under this number.</summary>
    public static int LevelToLoad { get; set; }

    public static AvailableCategories current_category { get; set; }
}
