/*
 * Brings the lab's screen into the state for the current mode when the page opens. In the first
 * frame the component claims the per-run instance, switches the controls listed for the mode, has
 * the scene revealed, then lowers the safe area and starts the banner routine. Leaving goes
 * through backpressed, which hands the drawer's save routine to the current PageVisit.
 */
using System.Diagnostics.CodeAnalysis;
using Rumblo.Shell.Ads;

namespace Rumblo.Lab.Screen;

/// <summary>Sets the screen up for the page's mode. Its <see cref="PageVisit"/> does the saving and the leaving.</summary>
public sealed class GameSceneManager : Component
{
    public readonly record struct ButtonDataHolder(
        AvailableCategories CategoryType,
        SceneObject[] ButtonsToHide,
        SceneObject[] ButtonsToShow
    );

    private const float BannerRoom = 175;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static GameSceneManager? instance
    {
        get => Ours.instance;
        private set => Ours.instance = value;
    }

    public required IReadOnlyList<ButtonDataHolder> ButtonData { get; init; }
    public required Button GravityButton { get; init; }
    public required Box DustBin { get; init; }
    public required Box safeAreaPanel { get; init; }
    public required SceneObject m_AdCover { get; init; }

    /// <summary>The page has been restored, and is not yet being saved.</summary>
    public static bool IsInPlay => PageVisit.Instance is { HasBegun: true, IsLeaving: false };

    protected override void OnFirstFrame()
    {
        // A second manager removes its whole object before it touches the screen. One that has
        // been destroyed no longer counts, so the next page can claim the place.
        if (instance.IsAlive())
        {
            Object.Destroy();
            return;
        }

        instance = this;
        HideCategoryButtons();
        PluginManager.Instance.RevealScene();
        OnSceneRevealed();
    }

    public void HideCategoryButtons()
    {
        // The pattern fails on null, so a mode without an entry leaves the controls as they are.
        // Hiding comes first, so a control in both lists would end up shown.
        if (GetCategoryButtonData() is var (_, hidden, shown))
        {
            Array.ForEach(hidden, button => button.Active = false);
            Array.ForEach(shown, button => button.Active = true);
        }

        var mode = DataManager.current_category;
        // Raises the button's own click, so the pen, its template and the highlight are set just
        // as by a press. The button's handlers must be attached by now.
        if (mode == AvailableCategories.Gravity)
            GravityButton.OnClicked.Raise();
        if (mode is AvailableCategories.Gravity or AvailableCategories.FluidTap)
            DustBin.AnchoredPosition = DustBin.AnchoredPosition with { X = -175 };
    }

    /// <summary>
    /// The first entry for the mode wins; null means that there is none.
    /// </summary>
    public ButtonDataHolder? GetCategoryButtonData()
    {
        foreach (var entry in ButtonData)
            if (entry.CategoryType == CategoryDataHolder.Instance.ActiveCategory)
                return entry;
        return null;
    }

    public void OnSceneRevealed()
    {
        safeAreaPanel.OffsetMax = new Vector2(0, -BannerRoom);
        StartRoutine(ShowBannerAd());
    }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void backbuttonpressed(LinesDrawer lineDrawer) => backpressed(lineDrawer);

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void dustbinpressed(LinesDrawer lineDrawer) => backpressed(lineDrawer);

    /// <summary>Saves the drawer's page, reports the visit and returns to the picker.</summary>
    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void backpressed(LinesDrawer lineDrawer)
    {
        // Save has to be set before Leave is called, so that the visit has this drawer's routine
        // to run.
        PageVisit.Current.Save = lineDrawer.labPageSaver.SaveChildrenIenum;
        PageVisit.Current.Leave();
    }

    /// <summary>
    /// The cover stays hidden for the first 0.2 seconds. Its height is read after the banner is
    /// asked for, and is 10 more than the banner's.
    /// </summary>
    private IEnumerator<Wait> ShowBannerAd()
    {
        Log.ToConsole("Show banner ad");
        yield return Wait.Seconds(0.2f);
        AdsHandler.Instance.ShowBannerAd();
        m_AdCover.Active = true;
        m_AdCover.Transform.Box.Size = new Vector2(View.Width, PluginManager.Instance.GetAdHeightInPixels() + 10);
    }

    private sealed class PerRun
    {
        public GameSceneManager? instance;
    }
}
