namespace Rumblo.Pottery.Hud;

/// <summary>Tells the HUD while a finger is busy with this part of the UI, so that it neither shapes nor turns the pot.</summary>
public class IsDraggingUI : Component, IPointerDown, IPointerUp, IDrag
{
    private bool _isHeld;

    public void OnPointerDown(Pointer pointer) => Hold(true);

    public void OnPointerUp(Pointer pointer) => Hold(false);

    public virtual void OnBeginDrag(Pointer pointer) => Hold(true);

    public virtual void OnDrag(Pointer pointer) => Hold(true);

    public virtual void OnEndDrag(Pointer pointer) => Hold(false);

    // Hidden under the finger, as a pause does, it would never hear of the release.
    protected override void OnDisabled()
    {
        if (_isHeld)
            Hold(false);
    }

    private void Hold(bool held)
    {
        _isHeld = held;
        PotteryUIManager.Instance?.IsUIDragging = held;
    }
}
