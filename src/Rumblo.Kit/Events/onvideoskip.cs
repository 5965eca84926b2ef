using System.Diagnostics.CodeAnalysis;

namespace Rumblo.Kit.Events;

/// <summary>An intro that is shown once a run. Whenever its scene opens again, what follows it shows at once.</summary>
#pragma warning disable CS8981 // Its name is all lower case.
[SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
public sealed class onvideoskip : Component
#pragma warning restore CS8981
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The first of the run, which is kept so that later ones know.</summary>
    public static onvideoskip? instance
    {
        get => Ours.instance;
        private set => Ours.instance = value;
    }

    public required IReadOnlyList<SceneObject> tosetactive { get; init; }

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void onvideoSkip() => task();

    [SuppressMessage("Naming", "IDE1006", Justification = "Known by this name")]
    public void task()
    {
        foreach (var waiting in tosetactive)
            waiting.IfAlive()?.Active = true;
        Object.Active = false;
    }

    protected override void OnFirstFrame()
    {
        if (instance.IsAlive())
        {
            task();
            Object.Destroy();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
    }

    private sealed class PerRun
    {
        public onvideoskip? instance;
    }
}
