/*
 * Decides whether a promotion is due, slides it in and out, and remembers per variant the last UTC
 * day it was shown. The Show methods ask IsDue, and Show then stores today under the variant's
 * key. Both variants share one backdrop, whose active state also tells that a pop-up is open. The
 * video one also needs OnGameOpened to have been called in this run.
 */
using System.Globalization;
using Rumblo.Platform;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Promotion.Daily;

/// <summary>
/// Promotes the maker's other coloring app, with an animated pop-up and a video one. Each is offered at most once a
/// UTC day, never on the first day, and never when that app is installed.
/// </summary>
public sealed class TintoryPopUp : SingletonComponent<TintoryPopUp>
{
    public const string PopUpKeyAnimated = "LastDayWhenAnimatedTintoryPopUpShown";
    public const string PopUpKeyVideo = "LastDayWhenVideoTintoryPopUpShown";
    /// <summary>
    /// Used for writing and for exact parsing. Another format would make stored days unreadable,
    /// and IsDue would then treat the day as a first one.
    /// </summary>
    private const string DayFormat = "yyyy-MM-dd";
    private const float SlideSeconds = 0.5f;
    private const float PauseSeconds = 2;
    private const float Below = -1080;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public required IReadOnlyList<SceneObject> animatedPopUp { get; init; }
    public required SceneObject videoPopUp { get; init; }
    public required Button closeButton { get; init; }
    public required SceneObject darkBackground { get; init; }

    private static DateOnly Today => DateOnly.FromDateTime(Time.Calendar.GetUtcNow().UtcDateTime);

    public static void OnGameOpened() => Ours.IsGameOpened = true;

    public static bool ShouldShowAnimatedPopUp() => IsDue(PopUpKeyAnimated);

    public static bool ShouldShowVideoPopup()
    {
        // Logged before IsDue runs, so the call that stores the first day still logs False.
        EngineLog.Info($"ShouldShowVideoPopup isFirstLaunchVideo: {Ours.FirstLaunchKeys.Contains(PopUpKeyVideo)}");
        return IsDue(PopUpKeyVideo);
    }

    public static void AnimatedPopupMoreApps() => OpenStore("PromotedAppAnimatedCampaign");

    public static void VideoMoreApp() => OpenStore("PromotedAppVideoCampaign");

    protected override void OnFirstFrame()
    {
        HideAll();
        // HideAll leaves the close button out, since ClosePopUp hides it before the slide and not
        // after.
        closeButton.Object.Active = false;
        closeButton.OnClicked.Add(ClosePopUp);
        Ours.PopUpCount = Rng.Range(0, animatedPopUp.Count);
    }

    public void ShowAnimatedPopUp()
    {
        // Show runs two seconds after this check. If the video has opened by then, Show returns
        // without storing the day.
        if (ShouldShowAnimatedPopUp())
            this.Invoke(() => Show(animatedPopUp[Ours.PopUpCount], PopUpKeyAnimated), PauseSeconds);
    }

    public void ShowVideoPopup()
    {
        // Asked before IsGameOpened is looked at, so that the first day is stored even if no game
        // has been opened.
        var isDue = ShouldShowVideoPopup();
        EngineLog.Info($"ShowVideoPopup Should show: {isDue} isGameOpened: {Ours.IsGameOpened}");
        if (!isDue || !Ours.IsGameOpened)
            return;

        EngineLog.Info("Setting ShowVideoPopup video active");
        Show(videoPopUp, PopUpKeyVideo);
        EngineLog.Info($"Setting ShowVideoPopup videoPopUp active: {videoPopUp.Active}");
    }

    public void ClosePopUp()
    {
        // The button's state marks an open pop-up, so a second press or the back key during the
        // slide does nothing.
        if (!closeButton.Object.Active)
            return;

        PromotionWidgets.PlayClick();
        closeButton.Object.Active = false;
        foreach (var design in animatedPopUp)
            SlideOut(design);
        // All slides last equally long, so the end of this one serves for whichever card was open.
        // Until then the backdrop stays active and Show refuses another.
        SlideOut(videoPopUp).Then(HideAll);

        static Tween SlideOut(SceneObject popUp) => popUp.Transform.Box.MoveYTo(Below, SlideSeconds).Ease(Ease.InBack);
    }

    /// <summary>
    /// Not a mere question: without a readable stored day it stores today and answers no for the
    /// rest of the run. Otherwise a day stored yesterday is due, while today's or a later one, as
    /// after the clock is set back, is not.
    /// </summary>
    private static bool IsDue(string key)
    {
        if (Ours.FirstLaunchKeys.Contains(key))
            return false;

        if (
            !DateOnly.TryParseExact(
                StoredSettings.GetString(key),
                DayFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var lastDay
            )
        )
        {
            StoreToday(key);
            Ours.FirstLaunchKeys.Add(key);
            return false;
        }

        // Only a definite yes blocks the offer; an unknown answer counts as not installed.
        if (
            Device.InstalledApps.Has(AppConfig.Text("PromotedAppPackageId"), AppConfig.Text("PromotedAppUrlScheme"))
            != true
        )
            return lastDay < Today;

        if (key == PopUpKeyVideo)
            EngineLog.Info("ShouldShowVideoPopup IsInstalled");
        return false;
    }

    private static void StoreToday(string key)
    {
        StoredSettings.Set(key, Today.ToString(DayFormat, CultureInfo.InvariantCulture));
        StoredSettings.Save();
    }

    /// <summary>
    /// The argument names a configuration entry, not the campaign itself. The pop-up stays open
    /// behind the gate.
    /// </summary>
    private static void OpenStore(string campaignSetting)
    {
        PluginManager.Instance.PlaySound(CommonSound.PlayButtonClick);
        PluginManager.Instance.LeaveApp(() =>
            NativeAppStoreHandler.OpenApp(
                AppConfig.Text("PromotedAppStoreId"),
                AppConfig.Text(campaignSetting),
                AppConfig.Text("PromotedAppStoreLink")
            )
        );
    }

    private void Show(SceneObject popUp, string key)
    {
        // One is enough for a visit: the other stays due.
        if (darkBackground.Active)
            return;

        popUp.Transform.Box.AnchoredPosition = popUp.Transform.Box.AnchoredPosition with { Y = Below };
        popUp.Transform.Box.MoveYTo(0, SlideSeconds).Ease(Ease.OutBack);
        closeButton.Transform.Scale = Vector3.Zero;
        // The button starts to grow after 2 seconds and is full at 2.5, but it is active at once,
        // so the back key can close the card earlier.
        closeButton.Transform.ScaleTo(1, SlideSeconds).Delay(PauseSeconds);
        popUp.Active = closeButton.Object.Active = darkBackground.Active = true;
        // Stored on showing and not on closing, so quitting with the card open still uses up the
        // day.
        StoreToday(key);
    }

    private void HideAll()
    {
        foreach (var part in animatedPopUp.Append(videoPopUp).Append(darkBackground))
            part.Active = false;
    }

    private sealed class PerRun
    {
        /// <summary>The variants whose first day was stored in this run, which stay off even if it lasts past midnight.</summary>
        public readonly HashSet<string> FirstLaunchKeys = [];
        /// <summary>
        /// An index into animatedPopUp, drawn in OnFirstFrame, and not a count of showings.
        /// </summary>
        public int PopUpCount;
        public bool IsGameOpened;
    }
}
