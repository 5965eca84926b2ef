namespace Rumblo.Shell.Startup;

public abstract class ModuleInitializerSingleton<T> : ModuleInitializer
    where T : ModuleInitializerSingleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>The module exists, and its service is ready.</summary>
    public static bool IsReady => Instance is { IsInitialized: true };

    protected override void OnCreated() => Instance = (T)this;

    protected override void OnDestroyed() => Instance = null;
}
