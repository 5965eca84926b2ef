namespace Rumblo.Engine.Gestures;

/// <summary>Makes its object larger and smaller in the plane by a pinch, wherever the fingers are.</summary>
public sealed class PinchScale : Component
{
    public float MinScale { get; set; } = 0.25f;
    public float MaxScale { get; set; } = 4;

    protected override void Update()
    {
        if (Pinch.Now is { } pinch)
            Transform.Scale = new Vector2(Scalar.Clamp(Transform.Scale.X * pinch.Spread, MinScale, MaxScale)).WithZ(1);
    }
}
