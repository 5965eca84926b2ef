/*
 * Gives each module type one static Instance, set when the component is created and cleared when
 * it is destroyed, so that code without a reference to the module can ask IsReady.
 */
namespace Rumblo.Shell.Startup;

public abstract class ModuleInitializerSingleton<T> : ModuleInitializer
    where T : ModuleInitializerSingleton<T>
{
    /// <summary>
    /// A static field of a generic class exists once for each T, so one module never replaces
    /// another's instance.
    /// </summary>
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static T? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    /// <summary>The module exists, and its service is ready.</summary>
    public static bool IsReady => Instance is { IsInitialized: true };

    protected override void OnCreated() => Instance = (T)this;

    protected override void OnDestroyed() => Instance = null;

    private sealed class PerRun
    {
        public T? Instance;
    }
}
