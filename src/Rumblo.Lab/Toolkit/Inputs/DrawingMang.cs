namespace Rumblo.Lab.Toolkit.Inputs;

/// <summary>Leaves a trail wherever a finger goes, one for each tap, kept for as long as the scene lasts.</summary>
public sealed class DrawingMang : MobileInputs
{
    /// <summary>Something with a <see cref="TrailRenderer"/>.</summary>
    public required Template linePref { get; init; }

    /// <summary>How far in front of the main camera the trails are drawn.</summary>
    public float zDepth { get; init; } = 10;

    public SceneObject? active { get; private set; }

    /// <summary>Raised with each new trail.</summary>
    public EventList<SceneObject> OnLineStarted { get; } = new();

    public override void OnTapped(MobileInputManager.TouchData touch)
    {
        if (Camera.MainIfAny is not { } camera)
            return;
        active = linePref.Instantiate(camera.ScreenToWorld(touch.TouchPosition.XY, zDepth));
        active.Get<TrailRenderer>()?.Clear();
        OnLineStarted.Raise(active);
    }

    // A finger already down when the scene began has no trail to move.
    public override void OnTapMove(MobileInputManager.TouchData touch)
    {
        if (active.IfAlive() is { } line && Camera.MainIfAny is { } camera)
            line.Transform.Position = camera.ScreenToWorld(touch.TouchPosition.XY, zDepth);
    }

    public override void OnTapStay(MobileInputManager.TouchData touch) { }

    public override void OnTapEnd(MobileInputManager.TouchData touch) { }
}
