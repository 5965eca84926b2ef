namespace Rumblo.Kit.Menus;

/// <summary>What was chosen on the selection screen, for the scenes that follow.</summary>
public static class SelectionScenePreference
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static SelectionSceneData.CategoryData CategoryData
    {
        get => Ours.CategoryData ??= new();
        set => Ours.CategoryData = value;
    }

    private sealed class PerRun
    {
        public SelectionSceneData.CategoryData? CategoryData;
    }
}
