namespace Rumblo.Kit.Interaction3D;

/// <summary>Turns a tap on a 3D object into an event: the engine's click, or a release soon enough after the press.</summary>
public sealed class ClickHandler : Component, IPointerDown, IPointerUp, IClick
{
    /// <summary>At 0 or less a click is the engine's; above 0 it is a release within this many seconds of the press.</summary>
    public float MaxClickTime { get; set; }

    public EventList ClickEvent { get; } = new();

    private float _clickStartTime;

    public void OnPointerDown(Pointer pointer)
    {
        if (MaxClickTime > 0)
            _clickStartTime = Time.Now;
    }

    public void OnPointerUp(Pointer pointer)
    {
        // Game time runs in whole frames, so a release on the very second counts.
        if (MaxClickTime > 0 && Time.Now - _clickStartTime <= MaxClickTime + 1e-4f)
            ClickEvent.Raise();
    }

    public void OnClick(Pointer pointer)
    {
        if (MaxClickTime <= 0)
            ClickEvent.Raise();
    }
}
