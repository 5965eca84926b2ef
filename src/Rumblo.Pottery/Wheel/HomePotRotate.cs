namespace Rumblo.Pottery.Wheel;

/// <summary>The home screen pot's turntable: it turns by itself, and by a finger dragged across the pot.</summary>
public sealed class HomePotRotate : Component
{
    private const float _sensitivity = 0.2f;

    private float _mouseReference;

    /// <summary>Degrees a second of the turn by itself.</summary>
    public float _speedAfterBaked { get; init; } = 30;

    /// <summary>Its own: the game's turntable takes the HUD's.</summary>
    public bool IsPotManualRotating { get; private set; }

    public void OnMouseDown()
    {
        var tag = Query3D.At(Touches.Position)?.Object.Tag;
        if (tag is RotateAround.RotateTag or PotTemplate.PaintTag)
            (IsPotManualRotating, _mouseReference) = (true, Touches.Position.X);
    }

    public void OnMouseUp() => IsPotManualRotating = false;

    protected override void Update()
    {
        if (Touches.Pressed)
            OnMouseDown();

        if (Touches.Released || (!Touches.Held && IsPotManualRotating))
            OnMouseUp();
        else if (IsPotManualRotating)
        {
            Transform.Rotate(0, -_sensitivity * (Touches.Position.X - _mouseReference), 0);
            _mouseReference = Touches.Position.X;
            return;
        }
        Transform.Rotate(0, _speedAfterBaked * Time.Delta, 0);
    }
}
