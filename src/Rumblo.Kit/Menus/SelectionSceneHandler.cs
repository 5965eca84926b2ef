/*
 * Runs the first games screen over buttons that were built beforehand. Creation refills the shared
 * lists of scenes and offers and puts the scroll back; the first frame connects the taps and
 * reveals the scene. A tap notes the scroll position and the choice, then switches to a group's
 * screen, the game scene or a scene of its own. What must outlast the screen, such as the scroll
 * position and the 3D game being timed, lives in the per-run state.
 */
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Selection;

namespace Rumblo.Kit.Menus;

/// <summary>The first games screen. A button leads to a group's games, to a template, or to a scene of its own.</summary>
public sealed class SelectionSceneHandler : Component
{
    /// <summary>
    /// For a 3D game the template name is the name of a scene. IsSubSelection wins if both flags
    /// are set.
    /// </summary>
    public sealed record ButtonData(
        Button ButtonReference,
        string TemplateName,
        Sprite GameIcon,
        bool IsSubSelection = false,
        bool Is3dGame = false
    );

    private const float IntroScrollPosition = 0.7f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>What the next-game panel offers after a game that was chosen here.</summary>
    public static List<NextGameData> GameDataList => Ours.GameDataList;

    /// <summary>The numbers of the app's scenes, by name.</summary>
    public static Dictionary<string, int> SceneDictionary => Ours.SceneDictionary;

    /// <summary>The name of the button that was used last.</summary>
    public static string selectedCategory
    {
        get => Ours.selectedCategory;
        private set => Ours.selectedCategory = value;
    }

    public required IReadOnlyList<ButtonData> buttonDataList { get; init; }
    public bool showBannerAd { get; init; } = true;
    public ScrollView? scrollRect { get; init; }
    public SelectionPageTweenData tweenData { get; init; } = new();

    public void HandleCategoryButtonClicked(string jsonName)
    {
        PluginManager.Instance.PlaySound(CommonSound.PlayButtonClick);
        // Only the JSON name is filled in: "Animals" is stored as "Animals.json", which the second
        // screen compares with each group's name plus that ending.
        SelectionScenePreference.CategoryData = new() { categoryJsonName = jsonName + ".json" };
        AnalyticsHandler.LogEvent("category_selected", ("category_name", jsonName));
        PluginManager.Instance.SwitchScene(GameScenes.SubSelectionScene);
    }

    public void OnBackButtonClicked()
    {
        // Zero means that no place is kept, so the next visit plays the intro again.
        Ours.ScrollPosition = 0;
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene, MenuReports.ShowInterstitial);
        MenuReports.Back("selection_screen");
    }

    protected override void OnCreated()
    {
        // Both collections outlast the screen. Without clearing, each visit would add every offer
        // to the next-game panel once more.
        SceneDictionary.Clear();
        foreach (var (index, scene) in Scene.Numbered)
            SceneDictionary[scene.Name] = index;

        // A group is a screen, which the panel could not play.
        GameDataList.Clear();
        GameDataList.AddRange(
            buttonDataList
                .Where(data => !data.IsSubSelection)
                .Select(data => new NextGameData(data.TemplateName, data.GameIcon, data.Is3dGame))
        );

        List<Button> tweenObjects = [.. buttonDataList.Select(data => data.ButtonReference)];
        // With nothing kept the shelves start at 0.7 and the buttons' intro plays. Coming back
        // from a game left at 0.4, they stand at 0.4 at once and the buttons only get their press
        // effect.
        scrollRect?.Progress = Ours.ScrollPosition == 0 ? IntroScrollPosition : Ours.ScrollPosition;
        if (scrollRect is not null && Ours.ScrollPosition == 0)
            tweenData.PlayButtonAnimation(scrollRect, tweenObjects);
        else
            tweenObjects.ForEach(button => SelectionPageTweenData.AddPressEffect(button, 0.13f));
    }

    protected override void OnFirstFrame()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Selection, OnBackButtonClicked);
        foreach (var data in buttonDataList)
            data.ButtonReference.OnClicked.Add(() => Choose(data));
        PluginManager.Instance.RevealScene();
        AdsHandler.Instance.SetBannerVisibility(showBannerAd);

        // A 3D game runs in its own scene, so its time is reported on the return here. The flag is
        // then cleared, so that a later visit doesn't report it again.
        if (Ours.The3dGameLoaded)
            MenuReports.TimeSpent(Ours.The3dGameName, since: Ours.The3dGameStartTime);
        Ours.The3dGameLoaded = false;
    }

    private void Choose(ButtonData data)
    {
        // Read before the switch, while the shelves still stand where the child left them.
        Ours.ScrollPosition = scrollRect?.Progress ?? 0;
        SelectionScenePreference.CategoryData = new() { categoryName = data.TemplateName };
        selectedCategory = data.ButtonReference.Name;

        if (data.IsSubSelection)
            AnalyticsHandler.LogEvent("category_click", ("category_name", selectedCategory));
        else
        {
            MenuReports.GameChosen(selectedCategory);
            // Makes GameChoice read the template from CategoryData, stored above, and makes the
            // game's back button lead here instead of to a group's screen.
            SubSelectionScenePreference.GameIndex = -1;
        }

        // Groups and ordinary games go to one of the two shared scenes; only a 3D game that isn't
        // a group takes the other branch.
        if (data.IsSubSelection || !data.Is3dGame)
            PluginManager.Instance.SwitchSceneAndWait(
                data.IsSubSelection ? GameScenes.SubSelectionScene : GameScenes.GameScene
            );
        else
        {
            (Ours.The3dGameLoaded, Ours.The3dGameName, Ours.The3dGameStartTime) = (true, data.TemplateName, Time.Now);
            // The name must be among the numbered scenes gathered in OnCreated, as a missing key
            // throws.
            PluginManager.Instance.SwitchScene(SceneDictionary[data.TemplateName]);
        }
        PluginManager.Instance.PlaySound(CommonSound.SelectionPanelTouch);
    }

    /// <summary>
    /// One instance serves every visit to the screen during a run, so values written before a scene
    /// switch are still there on return.
    /// </summary>
    private sealed class PerRun
    {
        public float ScrollPosition;
        public bool The3dGameLoaded;
        public float The3dGameStartTime;
        public string The3dGameName = "";
        public readonly List<NextGameData> GameDataList = [];
        public readonly Dictionary<string, int> SceneDictionary = [];
        public string selectedCategory = "";
    }
}
