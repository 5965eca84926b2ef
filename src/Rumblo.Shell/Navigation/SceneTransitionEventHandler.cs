namespace Rumblo.Shell.Navigation;

/// <summary>Hears from a curtain's closing animation how far it has come.</summary>
public sealed class SceneTransitionEventHandler : Component
{
    /// <summary>The curtain that closed last has closed all the way.</summary>
    public static bool IsLoadAnimationComplete { get; private set; }

    public void OnLoadingAnimationStart() => IsLoadAnimationComplete = false;

    public void OnLoadingAnimationComplete() => IsLoadAnimationComplete = true;
}
