using System.Globalization;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Selection;

// The way from a chosen page to its scene. Scenes share nothing but statics, so the choice is written down first.
public sealed partial class SubSelectionScreenHandler
{
    /// <summary>A page was opened in this run.</summary>
    public static bool FirstGamePlayed
    {
        get => Ours.FirstGamePlayed;
        private set => Ours.FirstGamePlayed = value;
    }

    public static GameScenes SceneOf(Category category) => PageScenes.SceneOf(category);

    public static bool HasScene(Category category) => Scene.Numbered.ContainsKey((int)SceneOf(category));

    /// <summary>Opens a page from anywhere, as if it had been tapped in the picker, to which going back then leads.</summary>
    /// <param name="index">The page's position in its category, from 0.</param>
    public static void OpenPage(Category category, int index)
    {
        var page = PageLibrary.PagesOf(category)[index];
        SelectionScreenManager.selectedCategory = currentCategory = category;
        SubSelectionManager.AnalyticsID = page.spriteName;
        LoadSceneForCategory(category, index, page.prefabName);
    }

    /// <returns>False, with a line in the log, when the page can't be opened; the child then stays put.</returns>
    public static bool LoadSceneForCategory(Category category, int index, string templateName)
    {
        var (entry, scene) = (PageScenes.Of(category), SceneOf(category));
        var byNumberInName = entry?.Handover == PageScene.Handovers.NumberInName;
        var liftsOwnCurtain = entry?.LiftsOwnCurtain ?? true;
        if (!HasScene(category))
            return Refuse(templateName, $"there is no scene {scene}");
        if (byNumberInName && NumberIn(templateName) is null)
            return Refuse(templateName, "its name holds no page number");

        FirstGamePlayed = true;
        entry?.OnOpen?.Invoke(category, index);
        if (byNumberInName)
            LoadMiscScene(templateName, scene, liftsOwnCurtain);
        else if (category.IsNumbered())
            LoadBlankColoringScene(category.ToString(), index + 1, scene, liftsOwnCurtain);
        else
            LoadColoringScene(templateName, scene, liftsOwnCurtain);
        PluginManager.Instance.CanShowDragEffect(false);
        return true;
    }

    private static void LoadMiscScene(string gameName, GameScenes scene, bool sceneLiftsCurtain)
    {
        SubSelectionManager.pageIndex = NumberIn(gameName) ?? 0;
        HandOver(gameName, scene, isBlankPage: false, sceneLiftsCurtain);
    }

    private static void LoadBlankColoringScene(string gameName, int index, GameScenes scene, bool sceneLiftsCurtain)
    {
        SubSelectionManager.blankPageIndex = SubSelectionManager.pageIndex = index;
        HandOver(gameName, scene, isBlankPage: true, sceneLiftsCurtain);
    }

    private static void LoadColoringScene(string gameName, GameScenes scene, bool sceneLiftsCurtain) =>
        HandOver(gameName, scene, isBlankPage: false, sceneLiftsCurtain);

    private static void HandOver(string gameName, GameScenes scene, bool isBlankPage, bool sceneLiftsCurtain)
    {
        (SubSelectionManager.GameName, AppDataHandler.IsBlankPagesMode) = (gameName, isBlankPage);
        PageScenes.Entry(scene)?.Prepare?.Invoke(gameName);
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        if (sceneLiftsCurtain)
            PluginManager.Instance.SwitchSceneAndWait(scene);
        else
            PluginManager.Instance.SwitchScene(scene);
        PluginManager.Instance.ChangeBgSound(CommonSound.InGameBGMusic);
    }

    private static bool Refuse(string page, string reason)
    {
        EngineLog.Error($"The page {page} can't be opened: {reason}.");
        PluginManager.Instance.PlaySound(CommonSound.Error);
        return false;
    }

    /// <summary>The number between the first "_" and the next, or the end.</summary>
    internal static int? NumberIn(string name) =>
        name.Split('_') is [_, var part, ..] && int.TryParse(part, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
