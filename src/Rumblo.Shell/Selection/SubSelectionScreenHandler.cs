/*
 * Shows the carousel and page strip, and turns taps on them into scene changes, sounds and
 * analytics. OnFirstFrame attaches the handlers and starts ShowSelectedCategory, which puts back
 * the chosen category and scroll position before the scene is revealed. From then on a panel
 * coming to the centre sets the category and refills the strip, and a tapped page leaves through
 * LoadSceneForCategory. What must outlive the screen sits in PerRun, while _leaving belongs to one
 * showing of it and turns away input once a departure has begun.
 */
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Selection;

/// <summary>The page picker: a carousel of categories over a strip of the pages of the one in the middle.</summary>
public sealed partial class SubSelectionScreenHandler : Component
{
    private const float ColorFadeSeconds = 0.5f;
    private const int LaunchThatAsksForReview = 2;

    /// <summary>
    /// Static, so the category, scroll position and play clock are still there when a new instance
    /// of the screen opens.
    /// </summary>
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The category on show, and so the category of the chosen page.</summary>
    public static Category currentCategory
    {
        get => Ours.currentCategory;
        set => Ours.currentCategory = value;
    }

    /// <summary>The panels of <see cref="scrollSnap"/>, in the order of <see cref="Category"/>.</summary>
    public required IReadOnlyList<CategoryButtonHandler> categoryBtns { get; init; }
    public required SnapStrip scrollSnap { get; init; }
    public required PageStrip pageStrip { get; init; }
    public required Button BackBtn { get; init; }
    public required Image BottomBG { get; init; }
    public bool showBannerAd { get; init; } = true;

    /// <summary>
    /// Set when a scene change has been accepted. From then on back presses, page taps and centred
    /// panels are ignored.
    /// </summary>
    private bool _leaving;

    /// <summary>
    /// Uses the category's number as an index, so categoryBtns must hold a panel for each category,
    /// in enum order.
    /// </summary>
    private CategoryButtonHandler CurrentButton => categoryBtns[(int)currentCategory];

    protected override void OnFirstFrame()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.SubSelection, OnBackClicked);
        PluginManager.Instance.ChangeBgSound(CommonSound.MainAppBgMusic);
        if (showBannerAd)
            AdsHandler.Instance.ShowBannerAd();
        else
            AdsHandler.Instance.HideBannerAd();

        BackBtn.OnClicked.Add(OnBackClicked);
        scrollSnap.OnPassing.Add(Highlight);
        scrollSnap.OnCentered.Add(OnPanelCentered);
        pageStrip.OnPageTapped.Add(OnPageTapped);
        foreach (var button in categoryBtns)
            button.SetButtonAction(() => OnCategoryTapped(button));
        // Comes after the handlers are attached, so carousel events raised while it is being
        // positioned reach them.
        StartRoutine(ShowSelectedCategory());
    }

    public void OnBackClicked()
    {
        if (_leaving)
            return;

        // The assignment below guards against a second press and resets the run's state: the next
        // visit starts its clock afresh, has its strip at 0 and centres its first panel without a
        // sound.
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        (_leaving, Ours.IsFirstLaunch, Ours.BottomScrollPosX, currentCategory) = (true, true, 0, Category.Princess);
        // By now currentCategory is already Princess, so the event takes its name from
        // PreviousCategory. The fromBack flag sends it even when the two are equal.
        CategoryPlayTimeEvent(fromBack: true);
        PluginManager.Instance.SwitchSceneAndWait(
            GameScenes.SelectionScene,
            true,
            AdsHandler.Instance.ShowInterstitialAd
        );
    }

    private IEnumerator<Wait> ShowSelectedCategory()
    {
        // In the assignment that follows, both right-hand values are read before either is
        // written, so PreviousCategory receives the category from before this visit and not the
        // newly selected one.
        yield return Wait.EndOfFrame;

        (Ours.PreviousCategory, currentCategory) = (currentCategory, SelectionScreenManager.selectedCategory);
        scrollSnap.JumpTo((int)currentCategory);
        scrollSnap.GoTo((int)currentCategory);
        // The highlight and colour are set directly, so the opening state is right without waiting
        // for a carousel event or a fade.
        Highlight((int)currentCategory);
        BottomBG.Color = CurrentButton.GetButtonColor();
        pageStrip.Show(currentCategory);
        // Must follow Show, which puts in the pages that this scroll position refers to. It was
        // saved by OnPageTapped, or set to 0 by a press on back.
        pageStrip.Restore(Ours.BottomScrollPosX);

        var shell = PluginManager.Instance;
        shell.RevealScene();
        if (FirstGamePlayed && !Ours.IsNativeShown && shell.appLaunchCounter == LaunchThatAsksForReview)
        {
            // Set before the three-second delay, so returning to this screen in the meantime does
            // not book a second request.
            Ours.IsNativeShown = true;
            this.Invoke(shell.ShowNativeRateUs, 3, realTime: true);
        }
        // A return from a page leaves the clock alone, since CategoryPlayTimeEvent has its own
        // rule for restarting it.
        if (Ours.IsFirstLaunch)
            Ours.Category_startTime = Time.Now;
        shell.CanShowDragEffect(true);
        shell.CanShowTapEffect(true);
    }

    private void Highlight(int panel)
    {
        for (var i = 0; i < categoryBtns.Count; i++)
        {
            categoryBtns[i].SetShadowToSelectedCat(i == panel);
            categoryBtns[i].DoThumbnailAnim(i == panel);
        }
    }

    private void OnPanelCentered(int panel)
    {
        // The carousel may glide to rest behind the curtain, when the page's category has been handed over.
        if (_leaving)
            return;

        // The first centring after a fresh start comes from opening the screen, not from a touch,
        // so it stays silent.
        if (!Ours.IsFirstLaunch)
            PluginManager.Instance.PlaySound(CommonSound.SelectionPanelTouch);
        // Must be saved before the next line overwrites it, as CategoryPlayTimeEvent compares the
        // two and logs this one.
        Ours.PreviousCategory = currentCategory;
        SelectionScreenManager.selectedCategory = currentCategory = categoryBtns[panel].GetCategory();
        pageStrip.Show(currentCategory);
        FadeBackground(CurrentButton);
        Ours.IsFirstLaunch = false;
    }

    private void OnCategoryTapped(CategoryButtonHandler button)
    {
        // The button's place among its siblings serves as the panel number, so nothing else may be
        // placed before the panels under their parent.
        scrollSnap.GoTo(button.Object.SiblingIndex);
        FadeBackground(button);
        pageStrip.GlideTo(0);
    }

    private void FadeBackground(CategoryButtonHandler button) =>
        BottomBG.ColorTo(button.GetButtonColor(), ColorFadeSeconds).Ease(Ease.Linear);

    private void OnPageTapped(ButtonHandler page)
    {
        if (_leaving)
            return;

        SubSelectionManager.AnalyticsID = page.AnalyticsName;
        // Saved before the load is tried, so that ShowSelectedCategory can bring the strip back to
        // this spot.
        Ours.BottomScrollPosX = pageStrip.Position;
        // False means the page was not opened: the screen stays usable, and neither the counters
        // nor the events below are touched.
        _leaving = LoadSceneForCategory(currentCategory, page.PageIndex, page.templateName);
        if (!_leaving)
            return;

        PluginManager.Instance.rateUsCounter++;
        PluginManager.Instance.cameraClickRateUsCounter++;
        SubCategoryClickEvent(page.AnalyticsName);
        CategoryPlayTimeEvent(fromBack: false);
        // Follows the event, which still needs the old value. With A before and B now, the first
        // page tap logs A, and another tap in B logs nothing.
        Ours.PreviousCategory = currentCategory;
    }

    private static void SubCategoryClickEvent(string spriteName) =>
        AnalyticsHandler.LogEvent(
            "sub_category_click",
            ("sub_category_name", spriteName),
            ("category_name", currentCategory.ToString())
        );

    private static void CategoryPlayTimeEvent(bool fromBack)
    {
        // Returning here leaves the clock running, so the time carries over into the next event
        // that is sent.
        if (currentCategory == Ours.PreviousCategory && !fromBack)
            return;

        AnalyticsHandler.LogEvent(
            "category_data",
            ("play_time", AnalyticsHandler.GetTimeGroups(Time.Now - Ours.Category_startTime)),
            ("category_name", Ours.PreviousCategory.ToString())
        );
        Ours.Category_startTime = Time.Now;
    }

    private sealed class PerRun
    {
        public Category PreviousCategory;
        public float BottomScrollPosX;
        public bool IsFirstLaunch = true;
        public bool IsNativeShown;
        public float Category_startTime;
        public Category currentCategory;
        public bool FirstGamePlayed;
    }
}
