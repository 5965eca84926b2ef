using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Startup;

/// <summary>The first scene: it brings the start-up object and plays the logo.</summary>
public static class SplashScene
{
    public static void Build(SceneObject root)
    {
        root.AddStartupObject();

        // The first frame is this colour alone: the logo's drawings are made while the window is already up.
        root.AddMainCamera(Palette.Sky);
        var splash = root.Add(
            new SplashSceneHandler
            {
                VideoPlayer = root.AddCanvas().AddBox("Logo").Add(new VideoPlayer()),
                VideoName = "Splash.reel",
                OpenType = AppConfig.Switch("OpenMoreAppsAtStart")
                    ? SplashSceneHandler.AppOpenType.MoreApps
                    : SplashSceneHandler.AppOpenType.Home,
                ModulesAreReady = ServicesSetup.AreFarEnough,
            }
        );
        splash.OnSplashVideoStart.Add(Curtains.Preload);
        splash.OnSplashVideoStart.Add(static () => PluginManager.Instance.PlaySound(Sound.Named("shell/Logo")));
    }
}
