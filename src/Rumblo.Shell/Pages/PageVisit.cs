using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Selection;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Pages;

/// <summary>
/// One visit to a page, and the one way it ends. A page's scene adds this, gives it its <see cref="Save"/> steps,
/// calls <see cref="Load"/> or <see cref="Begin"/>, and binds its back button to <see cref="Leave"/>. The back key
/// and the closing window then need nothing more.
/// </summary>
public sealed class PageVisit : SingletonComponent<PageVisit>, ISavesOnClose
{
    /// <summary>After this long a load or a save counts as stuck, and the child is let go.</summary>
    private const float PatienceSeconds = 20;

    /// <summary>
    /// Writes the page's files, and ends when they are on disk. It runs once, with touch blocked, and never before
    /// <see cref="Begin"/>: a page that is not yet restored would be saved over the child's picture.
    /// </summary>
    public Func<IEnumerator<Wait>>? Save { get; set; }

    /// <summary>What the back key does, when it is more than <see cref="Leave"/>.</summary>
    public Action? OnBackKey { get; set; }

    /// <summary>Whether the curtain waits for the picker to lift it, or lifts as soon as the picker is there.</summary>
    public bool WaitsForPicker { get; init; } = true;

    /// <summary>
    /// Where the visit returns to when a screen other than the picker opened the page: the way back leads to it. By
    /// default the picker.
    /// </summary>
    public Action? ReturnTo { get; set; }

    /// <summary>Null when the scene answers the press itself.</summary>
    public CommonSound? LeavingSound { get; init; } = CommonSound.ButtonClick;

    /// <summary>Raised once before the save, on going back and on closing the window: put tools and panels away.</summary>
    public EventList OnLeaving { get; } = new();

    /// <summary>The page is on screen with the child's earlier work restored.</summary>
    public bool HasBegun { get; private set; }

    public bool IsLeaving { get; private set; }

    private float _startTime;
    private Routine? _saving;

    protected override void OnFirstFrame()
    {
        _startTime = Time.Now;
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Game, () => (OnBackKey ?? Leave)());
    }

    protected override void OnDisabled() => App.Hurry(this, false);

    /// <summary>
    /// Runs the steps that build and restore the page, and then <see cref="Begin"/>. If they throw or get stuck, the
    /// child is taken back to the picker; they may also call <see cref="Abandon"/> themselves.
    /// </summary>
    public void Load(IEnumerator<Wait> steps, Action? onBegun = null) =>
        StartRoutine(Watch(StartRoutine(Loading(steps, onBegun))));

    /// <summary>The page is ready: lifts the curtain, starts the play clock and allows saving.</summary>
    public void Begin()
    {
        if (HasBegun || IsLeaving)
            return;
        (HasBegun, _startTime) = (true, Time.Now);
        PluginManager.Instance.RevealScene();
    }

    /// <summary>
    /// Saves, reports the visit and returns to the picker behind an interstitial, or to <see cref="ReturnTo"/>. Only
    /// the first call counts.
    /// </summary>
    public void Leave()
    {
        if (IsLeaving)
            return;
        if (LeavingSound is { } sound)
            PluginManager.Instance.PlaySound(sound);
        StartRoutine(SaveAndReturn());
    }

    /// <summary>The page can't be opened: logs why, and returns without saving.</summary>
    public void Abandon(string reason)
    {
        if (IsLeaving)
            return;
        (IsLeaving, Time.Scale) = (true, 1);
        EngineLog.Error($"The page {SubSelectionManager.GameName} can't be opened: {reason}");
        if (ReturnTo is { } opener)
            opener();
        else
            PluginManager.Instance.SwitchSceneAndWait(GameScenes.SubSelectionScene);
    }

    public IEnumerator<Wait> SaveBeforeClose() => SaveOnce();

    private IEnumerator<Wait> Loading(IEnumerator<Wait> steps, Action? onBegun)
    {
        yield return Wait.For(steps);
        if (IsLeaving)
            yield break;
        Begin();
        onBegun?.Invoke();
    }

    private IEnumerator<Wait> Watch(Routine loading)
    {
        yield return Wait.Until(() => !loading.IsRunning, PatienceSeconds);
        if (HasBegun)
            yield break;
        loading.Stop();
        Abandon("its loading failed or never ended.");
    }

    private IEnumerator<Wait> SaveAndReturn()
    {
        var playTime = Time.Now - _startTime;
        yield return Wait.For(SaveOnce());

        AnalyticsHandler.LogEvent(
            "subcategory_data",
            ("play_time", AnalyticsHandler.GetTimeGroups(playTime)),
            ("category_name", SubSelectionScreenHandler.currentCategory.ToString()),
            ("sub_category_name", SubSelectionManager.AnalyticsID)
        );
        if (ReturnTo is { } opener)
            opener();
        else if (WaitsForPicker)
            PluginManager.Instance.SwitchSceneAndWait(
                GameScenes.SubSelectionScene,
                true,
                AdsHandler.Instance.ShowInterstitialAd
            );
        else
            PluginManager.Instance.SwitchScene(GameScenes.SubSelectionScene, AdsHandler.Instance.ShowInterstitialAd);
    }

    /// <summary>Starts the save unless it has been started, and waits for it either way.</summary>
    private IEnumerator<Wait> SaveOnce()
    {
        if (!IsLeaving)
        {
            // A pause menu may have stopped time, and the save may wait for a tween.
            (IsLeaving, Time.Scale) = (true, 1);
            PluginManager.Instance.BlockTouch(true);
            App.Hurry(this, true);
            EngineLog.Guard(OnLeaving.Raise);
            if (HasBegun && Save is { } save)
                EngineLog.Guard(() => _saving = StartRoutine(save()));
        }

        // A routine of its own, so that an exception in it doesn't end this one.
        if (_saving is { IsRunning: true } saving)
            yield return Wait.Until(() => !saving.IsRunning, PatienceSeconds);
        App.Hurry(this, false);
        Time.Scale = 1;
    }
}
