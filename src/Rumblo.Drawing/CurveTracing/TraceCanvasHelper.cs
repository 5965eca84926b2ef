namespace Rumblo.Drawing.CurveTracing;

/// <summary>Gives the canvas on its object the main camera, unless it has one.</summary>
public sealed class TraceCanvasHelper : Component
{
    protected override void OnCreated()
    {
        if (Object.Get<Canvas>() is not { Camera: null } canvas)
            return;

        canvas.Camera = Camera.Main;
        canvas.Fit();
    }
}
