using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Startup;

/// <summary>The first scene: it brings the start-up object and plays the logo.</summary>
public static class SplashScene
{
    public static void Build(SceneObject root)
    {
        root.AddStartupObject();

        // The logo's drawings are made while the window is already up. Until then it shows them as they were kept at
        // an earlier start, or else this colour alone.
        root.AddMainCamera(Palette.Sky);
        var canvas = root.AddCanvas();
        if (SplashPicture.Load() is { } kept)
            canvas.AddImage("Kept Splash", new Sprite(new Texture(kept))).Fill();
        var logo = canvas.AddBox("Logo").Add(new VideoPlayer());
        logo.OnPrepared.Add(() =>
        {
            if (canvas.Find("Kept Splash") is { } shown)
                shown.Destroy();
            SplashPicture.Forget();
            SplashPicture.KeepIfNew();
        });
        var splash = root.Add(
            new SplashSceneHandler
            {
                VideoPlayer = logo,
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
