namespace Rumblo.Shell.Startup;

/// <summary>The first scene: it brings the start-up object and plays the logo.</summary>
public static class SplashScene
{
    public static void Build(SceneObject root)
    {
        root.AddStartupObject();
        root.AddMainCamera();
        root.Add(new SplashSceneHandler { ModulesAreReady = ServicesSetup.AreFarEnough });
    }
}
