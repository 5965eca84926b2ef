namespace Rumblo.Engine.UI;

/// <summary>
/// A button that is held, like a pedal: it reports the press and the release. A release always follows a press, even
/// when the button is hidden or goes while the finger is still on it.
/// </summary>
public sealed class HoldButton : Component, IPointerDown, IPointerUp
{
    public bool Interactable { get; set; } = true;

    public EventList OnPressed { get; } = new();
    public EventList OnReleased { get; } = new();

    public bool IsHeld { get; private set; }

    public void OnPointerDown(Pointer pointer)
    {
        if (!Interactable || IsHeld)
            return;

        IsHeld = true;
        OnPressed.Raise();
    }

    public void OnPointerUp(Pointer pointer) => Release();

    protected override void OnDisabled() => Release();

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        if (!IsHeld)
            return;

        IsHeld = false;
        OnReleased.Raise();
    }
}
