namespace Rumblo.Kit.Menus;

/// <summary>What was chosen on the selection screen, for the scenes that follow.</summary>
public static class SelectionScenePreference
{
    public static SelectionSceneData.CategoryData CategoryData
    {
        get => field ??= new();
        set;
    }
}
