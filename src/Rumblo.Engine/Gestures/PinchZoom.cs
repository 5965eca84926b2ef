namespace Rumblo.Engine.Gestures;

/// <summary>Zooms its object's flat camera by a pinch, keeping what is between the fingers between them.</summary>
public sealed class PinchZoom : Component
{
    public float MinZoom { get; set; } = 1;
    public float MaxZoom { get; set; } = 10;

    /// <summary>The camera's half height. It can be set while the component is disabled too.</summary>
    public float Zoom
    {
        get => Camera.HalfHeight;
        set => Camera.HalfHeight = Scalar.Clamp(value, MinZoom, MaxZoom);
    }

    private Camera Camera => Object.Require<Camera>();

    protected override void Update()
    {
        if (Pinch.Now is not { } pinch)
            return;

        var held = Camera.ScreenToWorld(pinch.Center - pinch.Shift);
        Zoom /= pinch.Spread;
        Transform.Position2D += held - Camera.ScreenToWorld(pinch.Center);
    }
}
