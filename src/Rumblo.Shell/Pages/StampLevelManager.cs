namespace Rumblo.Shell.Pages;

/// <summary>The chosen page of the stamp game.</summary>
public static class StampLevelManager
{
    /// <summary>The page's position in the picker, from 0.</summary>
    public static int StampCategory { get; set; }
}
