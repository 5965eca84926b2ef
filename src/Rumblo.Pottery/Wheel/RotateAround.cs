namespace Rumblo.Pottery.Wheel;

/// <summary>The turntable. It turns by itself, and once the pot is baked the child can turn it by dragging.</summary>
public sealed class RotateAround : Component
{
    public const string RotateTag = "RotateObject";

    private const float DegreesPerPixel = 0.2f;

    /// <summary>Degrees a second while the pot is shaped.</summary>
    public float Speed { get; init; } = 60;

    public float SpeedAfterBaked { get; init; } = 30;

    private float _mouseReference;
    private Quaternion _turnedFrom;

    private static PotteryUIManager Hud => PotteryUIManager.Current;

    public void OnMouseDown()
    {
        if (!PotGenerator.Current.IsBaked() || Hud.IsUIDragging || HitTest.IsOverUi(Touches.Position))
            return;

        var tag = Query3D.At(Touches.Position)?.Object.Tag;
        if (tag == RotateTag || (tag == PotTemplate.PaintTag && Hud.IsBottomUIHidden()))
            (Hud.IsPotManualRotating, _mouseReference, _turnedFrom) = (true, Touches.Position.X, Transform.Rotation);
    }

    public void OnMouseUp() => Hud.IsPotManualRotating = false;

    protected override void Update()
    {
        if (!GameManager.Current.IsPlaying)
            return;

        // Not only in the frame of the release: that may have passed while the game was paused.
        if (!Touches.Held || Hud.IsUIDragging)
            OnMouseUp();
        else if (Touches.Pressed)
            OnMouseDown();

        var baked = PotGenerator.Current.IsBaked();
        if (Hud.IsPotManualRotating && ReachesPaintablePot())
            TakeBackTurn();
        if (Hud.IsPotManualRotating && (baked || GameManager.Current.IsViewOnly))
            Drag();
        else if (!baked || Hud.AutoRotate)
            Transform.Rotate(0, (baked ? SpeedAfterBaked : Speed) * Time.Delta, 0);
    }

    /// <summary>
    /// With the paint tools out, a finger that goes on from the wheel to the pot was a stroke that started short of
    /// it, as a child's often does: it paints from there, on the pot as it stood when the finger came down.
    /// </summary>
    private void TakeBackTurn()
    {
        Transform.Rotation = _turnedFrom;
        OnMouseUp();
    }

    private static bool ReachesPaintablePot() =>
        !GameManager.Current.IsViewOnly
        && !Hud.IsBottomUIHidden()
        && Query3D.At(Touches.Position)?.Object.Tag == PotTemplate.PaintTag;

    private void Drag()
    {
        Transform.Rotate(0, -DegreesPerPixel * (Touches.Position.X - _mouseReference), 0);
        _mouseReference = Touches.Position.X;
        if (!GameManager.Current.IsViewOnly)
            TutorialManager.Instance?.ManualRotate();
    }
}
