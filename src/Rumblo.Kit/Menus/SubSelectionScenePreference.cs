namespace Rumblo.Kit.Menus;

/// <summary>What was chosen on the sub-selection screen, for the game scene.</summary>
public static class SubSelectionScenePreference
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static SubSelectionSceneData.GameData GameData
    {
        get => Ours.GameData ??= new();
        set => Ours.GameData = value;
    }

    /// <summary>-1 when the game was chosen on the selection screen.</summary>
    public static int GameIndex
    {
        get => Ours.GameIndex;
        set => Ours.GameIndex = value;
    }

    private sealed class PerRun
    {
        public SubSelectionSceneData.GameData? GameData;
        public int GameIndex = -1;
    }
}
