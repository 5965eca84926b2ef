namespace Rumblo.Kit.Menus;

/// <summary>What was chosen on the sub-selection screen, for the game scene.</summary>
public static class SubSelectionScenePreference
{
    public static SubSelectionSceneData.GameData GameData
    {
        get => field ??= new();
        set;
    }

    /// <summary>-1 when the game was chosen on the selection screen.</summary>
    public static int GameIndex { get; set; } = -1;
}
