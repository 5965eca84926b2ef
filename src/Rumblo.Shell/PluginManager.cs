/*
 * Gives scenes and games one object to call, and passes most calls straight on to a handler that
 * sits on the same object. Each handler is looked up when it is first needed and then kept.
 * OnCreated must have run before Instance can be read, and the first frame then counts the launch.
 * The class's own logic is small: it keeps itself the single instance, stores the launch count,
 * puts the parental gate before ways out of the app and words the error pop-ups.
 */
using Rumblo.Platform;
using Rumblo.Shell.Dialogs;
using Rumblo.Shell.Localization;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Sounds;
using Rumblo.Shell.TouchEffects;

namespace Rumblo.Shell;

/// <summary>
/// The one door through which scenes and games reach the shell. It lives for the whole run on the start-up object,
/// beside the handlers that it forwards to.
/// </summary>
public sealed partial class PluginManager : Component
{
    /// <summary>
    /// It both finds the stored count and names its entry in Ranges, so the two must share it. With
    /// another text the count would start again.
    /// </summary>
    private const string LaunchCounterKey = "AppLaunchCounter";

    /// <summary>The launches are counted.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [LaunchCounterKey] = SettingRange.Count };

    /// <summary>
    /// A fresh PerRun holds no instance, so Exists is false and Instance throws until OnCreated has
    /// run.
    /// </summary>
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    private readonly PackedAssetHandler _packedAssetHandler = new(PackedAssetCatalogue.Labels);

    /// <summary>
    /// It tests only for null and not whether the component is still alive. Code that may run
    /// before start-up or during shutdown should ask Exists first.
    /// </summary>
    public static PluginManager Instance =>
        Ours.Instance ?? throw new InvalidOperationException("The start-up object has not been created.");

    public static bool Exists => Ours.Instance.IsAlive();

    public static string PrivacyPolicyUrl => AppConfig.Text("PrivacyPolicyUrl");
    public static string TermsOfServiceUrl => AppConfig.Text("TermsOfServiceUrl");

    /// <summary>
    /// Handed over at construction, unlike the handlers below, which are looked up on the object.
    /// </summary>
    public required TouchScreenEffects TouchScreenEffects { get; init; }
    public bool showLog { get; set; } = true;

    /// <summary>The number of launches so far, this one included.</summary>
    public int appLaunchCounter { get; private set; }

    public int rateUsCounter { get; set; }
    /// <summary>
    /// ShowRateUsDialogOnCamera reads this and sets it back to 0: at 2 it does nothing, at 3 it
    /// asks for a review.
    /// </summary>
    public int cameraClickRateUsCounter { get; set; }

    public bool IsBgmEnabled => Settings.IsBgmEnabled;
    public bool IsSfxEnabled => Settings.IsSfxEnabled;
    public bool IsTouchEnabled => TouchBlock.IsTouchEnabled;

    /// <summary>
    /// The lookup waits for the first use, so the order in which the components are added to the
    /// object doesn't matter. A handler has to be there only by the first call that needs it.
    /// </summary>
    private SceneHandler Scenes => field ??= Object.Require<SceneHandler>();
    private LoadingSceneHandler Curtain => field ??= Object.Require<LoadingSceneHandler>();
    private AudioHandler Audio => field ??= Object.Require<AudioHandler>();
    private TouchBlockHandler TouchBlock => field ??= Object.Require<TouchBlockHandler>();
    private PopUpDialogHandler PopUp => field ??= Object.Require<PopUpDialogHandler>();
    private SettingsHandler Settings => field ??= Object.Require<SettingsHandler>();
    private ParentalGateHandler Gate => field ??= Object.Require<ParentalGateHandler>();
    private ApplicationQuitHandler Quit => field ??= Object.Require<ApplicationQuitHandler>();

    protected override void OnCreated()
    {
        // The first start-up object wins. A later one removes itself before it can replace the
        // instance or touch the app's settings.
        if (Exists)
        {
            // Destroying the object doesn't end this method, so without the return the dying
            // component would still register itself below.
            Object.DestroyNow();
            return;
        }

        Ours.Instance = this;
        // The handlers are on this object too, so losing it in a scene switch would take sound,
        // curtain and pop-ups with it.
        Object.KeepAcrossScenes();
        App.TargetFrameRate = 300;
        Touches.MultiTouch = false;
        // The text is fixed and not read from the values set above, so a change to them has to be
        // made here as well.
        Log.Print(
            "App configuration\nBackground thread priority: HIGH\nTarget frame rate: MAX\n"
                + "Multitouch enabled: FALSE\nSleep mode: NEVER SLEEP"
        );
    }

    /// <summary>
    /// Until the first frame appLaunchCounter is still 0, so code that depends on the launch number
    /// must not read it earlier.
    /// </summary>
    protected override void OnFirstFrame() => SetAppLaunchCounter();

    /// <summary>
    /// Each call adds a launch, so it must run once per run, and OnFirstFrame already does that.
    /// With 4 stored, the property becomes 5 and 5 is written back. With int.MaxValue stored, the
    /// value is lowered by one and raised again, so it stays where it is.
    /// </summary>
    public void SetAppLaunchCounter()
    {
        // The count stops at its top rather than wrap to a number below 0, which it could never hold.
        appLaunchCounter = int.Min(StoredSettings.GetInt(LaunchCounterKey), int.MaxValue - 1) + 1;
        StoredSettings.Set(LaunchCounterKey, appLaunchCounter);
        // Saved at once, so that the launch counts even if the run ends abruptly.
        StoredSettings.Save();
    }

    /// <inheritdoc cref="SceneHandler.SwitchScene(int, Action?, Action?)"/>
    public void SwitchScene(GameScenes scene, Action? behindLoading = null, Action? afterReveal = null) =>
        SwitchScene((int)scene, behindLoading, afterReveal);

    /// <summary>
    /// The GameScenes overload casts to this index, so the numbers of that enum must agree with the
    /// build order of the scenes.
    /// </summary>
    public void SwitchScene(int buildIndex, Action? behindLoading = null, Action? afterReveal = null) =>
        Scenes.SwitchScene(buildIndex, behindLoading, afterReveal);

    /// <inheritdoc cref="SceneHandler.SwitchSceneAndWait"/>
    public void SwitchSceneAndWait(GameScenes scene, bool showLoading = true, Action? behindLoading = null) =>
        Scenes.SwitchSceneAndWait((int)scene, showLoading, behindLoading);

    /// <summary>
    /// The counterpart of SwitchSceneAndWait: the opened scene calls it once it is ready to be
    /// seen, as PageVisit does in Begin.
    /// </summary>
    public void RevealScene() => Scenes.RevealScene();

    /// <summary>
    /// Starts the curtain without a scene switch, so the caller has to end it with
    /// StopLoadingTransition.
    /// </summary>
    public void ShowLoadingTransition(LoadingTransitionType type = LoadingTransitionType.DefaultTransition) =>
        Curtain.StartLoading(type);

    public void StopLoadingTransition(Action? endCallback = null) => Curtain.StopLoading(endCallback);

    public void PlaySound(CommonSound name) => Audio.PlaySound(Audio.GetCommonAudioClip(name));

    public void PlaySound(Sound? clip) => Audio.PlaySound(clip);

    public void PlaySound(Sound? clip, float fadeInDuration) => Audio.PlaySound(clip, fadeInDuration);

    public void PlaySoundWithVariation(Sound? clip) => Audio.PlaySoundWithVariation(clip);

    public void StopSound() => Audio.StopSound();

    public void StopSound(float fadeDuration) => Audio.StopSound(fadeDuration);

    /// <inheritdoc cref="AudioHandler.PlayBgMusic"/>
    public void PlayBgSound() => Audio.PlayBgMusic();

    public void PauseBgMusic() => Audio.PauseBgMusic();

    public void PlayDefaultBgMusic() => Audio.PlayDefaultBgMusic();

    public void ChangeBgSound(Sound? clip) => Audio.ChangeBgMusic(clip);

    public void ChangeBgSound(CommonSound name) => Audio.ChangeBgMusic(Audio.GetCommonAudioClip(name));

    public void ShowPopUpWithNoButton(string title, string message, bool hideTitle = false) =>
        PopUp.ShowPopUpWithNoButton(title, message, hideTitle);

    public void ShowPopUpWithSingleButton(
        string title,
        string message,
        string buttonLabel,
        Action? onButtonClick = null,
        bool hideTitle = false
    ) => PopUp.ShowPopUpWithSingleButton(title, message, buttonLabel, onButtonClick, hideTitle);

    public void ShowPopUpWithDoubleButton(
        string title,
        string message,
        string positiveLabel,
        Action? onPositive,
        string negativeLabel,
        Action? onNegative = null,
        bool hideTitle = false
    ) =>
        PopUp.ShowPopUpWithDoubleButton(
            title,
            message,
            positiveLabel,
            onPositive,
            negativeLabel,
            onNegative,
            hideTitle
        );

    public void HidePopUpDialog() => PopUp.HidePopUpDialog();

    public void ShowNoInternetPopUp() =>
        ShowError("no-internet-connection", "No internet connection. Please try again.");

    public void ShowInternalIssuePopUp() =>
        ShowError("internal-error-occured", "Oops! An internal error has occurred. Please try again.");

    /// <inheritdoc cref="TouchBlockHandler.BlockTouch"/>
    public void BlockTouch(bool value) => TouchBlock.BlockTouch(value);

    public void CanShowTapEffect(bool value) => TouchScreenEffects.CanShowTapEffect = value;

    public void CanShowDragEffect(bool value) => TouchScreenEffects.CanShowDragEffect = value;

    public void ShowSettings() => Settings.ShowSettings();

    public void HideSettings() => Settings.HideSettings();

    /// <summary>The action runs only after a passing answer.</summary>
    public void ShowParentalGate(Action? onAccessGranted) => Gate.ShowParentalGate(onAccessGranted);

    /// <summary>
    /// Leaves the app, for a browser, a store or mail, only for a grown-up: after the parental gate, unless the
    /// settings panel that the gate let in is the one in front.
    /// </summary>
    public void LeaveApp(Action leave)
    {
        // The action runs at once here, but otherwise only when the gate is passed, which may be
        // later or not at all. Callers must not count on it having run when this method returns.
        if (Settings.HoldsGate)
            leave();
        else
            ShowParentalGate(leave);
    }

    public void OpenPrivacyPolicy(bool showParentalGate = true, bool playButtonClickSound = true) =>
        OpenLink(PrivacyPolicyUrl, showParentalGate, playButtonClickSound);

    public void OpenTermsOfService(bool showParentalGate = true, bool playButtonClickSound = true) =>
        OpenLink(TermsOfServiceUrl, showParentalGate, playButtonClickSound);

    public void ShowApplicationQuitPopup() => Quit.ShowPopup();

    public void HideApplicationQuitPopup() => Quit.HidePopup();

    /// <inheritdoc cref="PackedAssetHandler.Load{T}(string)"/>
    public LoadHandle<T> LoadAsset<T>(string name)
        where T : class => _packedAssetHandler.Load<T>(name);

    /// <inheritdoc cref="PackedAssetHandler.Load{T}(IEnumerable{string})"/>
    public LoadHandle<IReadOnlyList<T>> LoadAssets<T>(IEnumerable<string> names)
        where T : class => _packedAssetHandler.Load<T>(names);

    /// <summary>
    /// The click comes before the gate, so the press is answered even when the gate isn't passed.
    /// Turning showParentalGate off opens the link with no question, so that fits only where a
    /// grown-up has already been let in.
    /// </summary>
    private void OpenLink(string address, bool showParentalGate, bool playButtonClickSound)
    {
        if (playButtonClickSound)
            PlaySound(CommonSound.ButtonClick);
        // Even with the flag on, LeaveApp asks nothing while the settings panel holds the gate.
        if (showParentalGate)
            LeaveApp(() => Device.Links.Open(address));
        else
            Device.Links.Open(address);
    }

    /// <summary>
    /// The key picks the translated message and the English text is the fallback. No button action
    /// is passed, so the caller isn't told when the pop-up is dismissed.
    /// </summary>
    private void ShowError(string key, string fallback) =>
        ShowPopUpWithSingleButton(
            LocalizationManager.GetLocalizedText("error", "Error"),
            LocalizationManager.GetLocalizedText(key, fallback),
            LocalizationManager.GetLocalizedText("ok", "OK")
        );

    private sealed class PerRun
    {
        public PluginManager? Instance;
    }
}
