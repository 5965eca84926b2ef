/*
 * Turns a tap into a ray from the main camera and hands the point it hits to a PointClickManager;
 * a tap that hits nothing is dropped.
 */
using Rumblo.Lab.Toolkit.Inputs;

namespace Rumblo.Lab.Toolkit.Controllers;

/// <summary>Sends the walker of the scene to where a tap meets a solid.</summary>
public sealed class PointClickInput : MobileInputs
{
    public PointClickManager? clickMang { get; set; }

    protected override void OnFirstFrame()
    {
        // The base call subscribes the tap handlers; without it no tap would arrive.
        base.OnFirstFrame();
        // A walker assigned beforehand is kept.
        clickMang ??= Scene.Find<PointClickManager>();
    }

    public override void OnTapped(MobileInputManager.TouchData touch)
    {
        if (
            Camera.MainIfAny is not { } camera
            || Query3D.Raycast(camera.RayThrough(touch.TouchPosition.XY)) is not { } hit
        )
            return;
        // Checked at each tap, as the walker may have been destroyed since it was found.
        if (clickMang.IfAlive() is not { } walker)
        {
            EngineLog.Error("Can't find Point Click Manager! Make sure it is attached to a gameobject in scene.");
            return;
        }
        walker.SetTarget(hit.Point);
    }

    public override void OnTapMove(MobileInputManager.TouchData touch) { }

    public override void OnTapStay(MobileInputManager.TouchData touch) { }

    public override void OnTapEnd(MobileInputManager.TouchData touch) { }
}
