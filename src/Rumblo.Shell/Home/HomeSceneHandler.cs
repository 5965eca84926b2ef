/*
 * Runs the home screen once HomeScene has built it. OnCreated registers the handler as the run's
 * only instance, OnFirstFrame resets what other screens may have left and starts the entrance
 * through PlayAnim, and the click methods lead on to other screens. OnDestroyed gives the
 * registration up again.
 */
using Rumblo.Shell.Ads;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Home;

/// <summary>The main menu: it lifts the curtain, and leads to the categories and, past the gate, the settings.</summary>
public sealed class HomeSceneHandler : Component
{
    /// <summary>The trigger that starts both animators.</summary>
    public const string Anim = "playAnim";

    /// <summary>
    /// Held per run rather than in a plain static field, so runs in one process each have their own
    /// handler.
    /// </summary>
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>Null on every other screen.</summary>
    public static HomeSceneHandler? Instance => Ours.Instance.IfAlive();

    public required Animator homeScreenAnim { get; init; }
    public required Animator playBtnAnim { get; init; }
    public required IReadOnlyList<SceneObject> characters { get; init; }
    public SceneObject? oldOnBoarding { get; set; }

    public EventList OnPlayButtonClicked { get; } = new();

    protected override void OnCreated()
    {
        // Instance skips a handler that is no longer alive, so a dead one can be replaced. While
        // one lives, a second destroys its own object.
        if (Instance is null)
            Ours.Instance = this;
        else
            Object.Destroy();
    }

    // Otherwise the home screen, with its pictures, would be kept through every other screen.
    protected override void OnDestroyed()
    {
        // The check matters for a rejected second handler: its destruction must not unregister the
        // first.
        if (Ours.Instance == this)
            Ours.Instance = null;
    }

    protected override void OnFirstFrame()
    {
        SystemBackHandler.SetCurrentScene(SystemBackHandler.Scenes.Home);
        SceneFaces.ShowGames = false;
        oldOnBoarding?.Active = false;
        AdsHandler.Instance.HideBannerAd();
        PlayAnim();
        ShowCharactersBelowCTA(true);
    }

    public void PlayAnim()
    {
        PluginManager.Instance.RevealScene();
        homeScreenAnim.SetTrigger(Anim);
        playBtnAnim.SetTrigger(Anim);
    }

    public void OnGamesButtonClick()
    {
        // Set before the switch starts. The plain play button relies on OnFirstFrame having set it
        // to false.
        SceneFaces.ShowGames = true;
        OnPlayButtonClick();
    }

    public void OnPlayButtonClick()
    {
        PluginManager.Instance.PlaySound(CommonSound.PlayButtonClick);
        PluginManager.Instance.SwitchSceneAndWait(GameScenes.SelectionScene);
        OnPlayButtonClicked.Raise();
    }

    public void OnSettingsButtonClick()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        PluginManager.Instance.ShowParentalGate(PluginManager.Instance.ShowSettings);
    }

    public void ShowCharactersBelowCTA(bool show)
    {
        foreach (var character in characters)
            character.Active = show;
    }

    /// <summary>
    /// Does nothing when the scene was built without an onboarding object.
    /// </summary>
    public void ShowOnBoarding() => oldOnBoarding?.Active = true;

    private sealed class PerRun
    {
        public HomeSceneHandler? Instance;
    }
}
