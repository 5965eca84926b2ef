/*
 * Runs the category grid: on the first frame it places the scroll view, wires each book and
 * reveals the scene. What must outlive the scene, the chosen category and the scroll position, is
 * kept in a static per-run record, since the component itself belongs to one visit. Opening a
 * category saves the position, and the next visit restores it without an intro; going back to home
 * clears it, so the intro plays again.
 */
using System.Globalization;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Selection;

/// <summary>The category grid. Coming from home it plays its intro; coming from the picker it is as it was left.</summary>
public sealed class SelectionScreenManager : Component
{
    private const float IntroScrollPosition = 0.7f;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The category last chosen, here or in the picker's carousel.</summary>
    public static Category selectedCategory
    {
        get => Ours.selectedCategory;
        set => Ours.selectedCategory = value;
    }

    /// <summary>
    /// The order of buttons sets the ripple and the colours. Unless isVariant is set, buttonColors
    /// must not be empty, as SetUp divides by its count.
    /// </summary>
    public required ScrollView scrollRect { get; init; }
    public required IReadOnlyList<CategoryData> buttons { get; init; }
    public required IReadOnlyList<Color> buttonColors { get; init; }
    public required SelectionPageTweenData tweenData { get; init; }
    public bool showBannerAd { get; init; } = true;

    /// <summary>The buttons keep their own colours.</summary>
    public bool isVariant { get; init; }

    protected override void OnFirstFrame()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Selection, OnBackButtonClicked);
        if (showBannerAd)
            AdsHandler.Instance.ShowBannerAd();
        else
            AdsHandler.Instance.HideBannerAd();

        // This comes before the intro, because a tweenData with useScroll then moves the view to
        // its own scrollStartPos and scrolls from there.
        scrollRect.Progress = Ours.HasSavedScroll ? Ours.ScrollPosition : IntroScrollPosition;
        if (!Ours.HasSavedScroll)
            tweenData.PlayButtonAnimation(scrollRect, [.. buttons.Select(data => data.Button)]);
        foreach (var (i, data) in buttons.Index())
            SetUp(data, i);
        // Revealed last, when colours, tags and counts are in place.
        PluginManager.Instance.RevealScene();
    }

    public void OpenSubSelectionScreen(Category category)
    {
        // The choice and the position are written before the switch, because the next scene can
        // learn of them through statics alone.
        PluginManager.Instance.PlaySound(CommonSound.SelectionPanelTouch);
        (selectedCategory, Ours.ScrollPosition, Ours.HasSavedScroll) = (category, scrollRect.Progress, true);
        AnalyticsHandler.LogEvent("category_click", ("category_name", category.ToString()));
        PluginManager.Instance.SwitchScene(GameScenes.SubSelectionScene);
    }

    public void OnBackButtonClicked()
    {
        (Ours.ScrollPosition, Ours.HasSavedScroll) = (0, false);
        // The interstitial is handed over as a callback, not shown here; SwitchScene decides when
        // it runs.
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene, AdsHandler.Instance.ShowInterstitialAd);
    }

    private void SetUp(CategoryData data, int index)
    {
        var category = data.GetCategory();
        // Colours repeat by position: with ten of them, the book at index 11 gets the colour at
        // index 1. The picker's cards go by the category's numeric value instead, so reordering
        // the books can make the two differ.
        if (!isVariant)
            data.Cover.Color = buttonColors[index % buttonColors.Count];
        data.Button.OnClicked.Add(() => OpenSubSelectionScreen(category));
        data.NewTag.Active = category.IsNew();
        // Without a saved scroll the intro adds this effect itself, once a book has shrunk back.
        // Adding it here as well would give the book two effects scaling it at once.
        if (Ours.HasSavedScroll)
            SelectionPageTweenData.AddPressEffect(data.Button, 0.13f);

        // Numbered categories need no list. A missing one is logged, and the book still shows
        // whatever count PagesOf gives.
        if (!category.IsNumbered() && !PageLibrary.HasList(category))
            EngineLog.Error("JSON file not found for category: " + category);
        data.PageCount.Text = PageLibrary.PagesOf(category).Count.ToString(CultureInfo.InvariantCulture);
    }

    private sealed class PerRun
    {
        /// <summary>
        /// Counts only while HasSavedScroll is true; a position of 0 alone can't tell a strip left
        /// at its start from a first visit.
        /// </summary>
        public float ScrollPosition;
        public bool HasSavedScroll;
        public Category selectedCategory;
    }
}
