namespace Rumblo.Lab.Toolkit.Inputs;

/// <summary>
/// Hears the scene's <see cref="MobileInputManager"/> from its first frame until it is destroyed. A derived class
/// that overrides the first frame calls this one's first.
/// </summary>
public abstract class MobileInputs : Component
{
    private MobileInputManager? _manager;

    protected override void OnFirstFrame()
    {
        _manager = Scene.Find<MobileInputManager>();
        if (_manager is null)
        {
            EngineLog.Error("Can not find MobileInputManager class!");
            return;
        }
        _manager.HasTapped.Add(OnTapped);
        _manager.HasMoved.Add(OnTapMove);
        _manager.HasHeld.Add(OnTapStay);
        _manager.HasEnded.Add(OnTapEnd);
    }

    // Nothing calls one that has gone, though the manager stays.
    protected override void OnDestroyed()
    {
        if (_manager is null)
            return;
        _manager.HasTapped.Remove(OnTapped);
        _manager.HasMoved.Remove(OnTapMove);
        _manager.HasHeld.Remove(OnTapStay);
        _manager.HasEnded.Remove(OnTapEnd);
    }

    public abstract void OnTapped(MobileInputManager.TouchData touch);

    public abstract void OnTapMove(MobileInputManager.TouchData touch);

    public abstract void OnTapStay(MobileInputManager.TouchData touch);

    public abstract void OnTapEnd(MobileInputManager.TouchData touch);
}
