using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Startup;

/// <summary>Waits for the start-up modules, plays the logo and opens the first screen. Neither can hold it for ever.</summary>
public sealed class SplashSceneHandler : Component
{
    public enum AppOpenType
    {
        Home,
        MoreApps,

        /// <summary>The splash stays, and <see cref="OnSplashVideoEnd"/> decides.</summary>
        Intro,
    }

    /// <summary>After this the modules go on starting behind the first screen.</summary>
    public const float LongestModuleWait = 15;

    public const float LongestVideoWait = 8;

    public required VideoPlayer VideoPlayer { get; init; }

    /// <summary>A file in content/videos.</summary>
    public required string VideoName { get; init; }

    /// <summary>Whether the start-up modules have come far enough for the logo to play.</summary>
    public required Func<bool> ModulesAreReady { get; init; }

    public AppOpenType OpenType { get; init; }

    public EventList OnAppStart { get; } = new();
    public EventList OnSplashVideoStart { get; } = new();
    public EventList OnSplashVideoEnd { get; } = new();

    protected override void OnFirstFrame() => StartRoutine(Splash());

    private IEnumerator<Wait> Splash()
    {
        OnAppStart.Raise();
        (VideoPlayer.Url, VideoPlayer.Loop) = (Content.PathOf("videos/" + VideoName), false);
        VideoPlayer.Prepare();
        yield return Wait.Until(ModulesAreReady, LongestModuleWait);
        yield return Wait.Until(() => VideoPlayer.IsPrepared || VideoPlayer.HasFailed, LongestVideoWait);

        if (VideoPlayer.IsPrepared)
        {
            VideoPlayer.Play();
            OnSplashVideoStart.Raise();
            yield return Wait.Until(() => !VideoPlayer.IsPlaying, LongestVideoWait);
        }
        EndReached2();
    }

    private void EndReached2()
    {
        var shell = PluginManager.Instance;
        if (OpenType != AppOpenType.Intro)
            shell.SwitchScene(OpenType == AppOpenType.Home ? GameScenes.HomeScene : GameScenes.MoreAppsScene);
        shell.PlayDefaultBgMusic();
        OnSplashVideoEnd.Raise();
    }
}
