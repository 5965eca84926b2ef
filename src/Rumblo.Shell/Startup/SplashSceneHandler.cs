using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Startup;

/// <summary>Waits for the start-up modules, plays the logo and opens the first screen.</summary>
public sealed class SplashSceneHandler : Component
{
    /// <summary>The modules go on starting behind the home screen after this.</summary>
    public const float LongestModuleWait = 15;

    /// <summary>Whether the start-up modules have come far enough for the logo to play.</summary>
    public Func<bool> ModulesAreReady { get; init; } = static () => true;

    protected override void OnFirstFrame() => StartRoutine(Splash());

    private IEnumerator<Wait> Splash()
    {
        yield return Wait.Until(ModulesAreReady, LongestModuleWait);
        PluginManager.Instance.SwitchScene(GameScenes.HomeScene);
        PluginManager.Instance.PlayDefaultBgMusic();
    }
}
