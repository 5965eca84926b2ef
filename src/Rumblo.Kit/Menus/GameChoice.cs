namespace Rumblo.Kit.Menus;

/// <summary>The template that the game scene plays, on whichever of the two screens it was chosen.</summary>
internal static class GameChoice
{
    public static bool IsFromSubSelection => SubSelectionScenePreference.GameIndex != -1;

    public static string TemplateName =>
        IsFromSubSelection
            ? SubSelectionScenePreference.GameData.gameTemplateName
            : SelectionScenePreference.CategoryData.categoryName;

    /// <summary>Opens the game scene on a template, which lifts the curtain.</summary>
    public static void Play(string templateName)
    {
        if (IsFromSubSelection)
            SubSelectionScenePreference.GameData.gameTemplateName = templateName;
        else
            SelectionScenePreference.CategoryData.categoryName = templateName;
        PluginManager.Instance.SwitchSceneAndWait(GameScenes.GameScene);
    }
}
