namespace Rumblo.Shell.Navigation;

/// <summary>Hears from a curtain's closing animation how far it has come.</summary>
public sealed class SceneTransitionEventHandler : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The curtain that closed last has closed all the way.</summary>
    public static bool IsLoadAnimationComplete
    {
        get => Ours.IsLoadAnimationComplete;
        private set => Ours.IsLoadAnimationComplete = value;
    }

    public void OnLoadingAnimationStart() => IsLoadAnimationComplete = false;

    public void OnLoadingAnimationComplete() => IsLoadAnimationComplete = true;

    private sealed class PerRun
    {
        public bool IsLoadAnimationComplete;
    }
}
