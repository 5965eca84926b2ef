namespace Rumblo.Kit.Interaction;

/// <summary>Reports a short tap.</summary>
public class Tappable : Entity, IPointerDown, IPointerUp
{
    public bool isTappable { get; set; } = true;

    /// <summary>A press of this many seconds is no tap. Where holding means nothing else, give slow fingers longer.</summary>
    public float LongestTap { get; init; } = 0.2f;

    public EventList onTap { get; } = new();

    /// <summary>
    /// The press that the pointer ends now was a tap: short enough, made here rather than held over from before, and
    /// lifted by the child rather than cut short by the app.
    /// </summary>
    protected bool EndsTap(Pointer pointer) =>
        Time.PreciseNow - _pointerDownTime < LongestTap && !pointer.HeldOver && !pointer.Cancelled;

    private double _pointerDownTime;

    /// <summary>Counts as a tap whatever the state. No touch calls it; it is for wiring and for derived classes.</summary>
    public virtual void OnPointerClick(Pointer? pointer) => onTap.Raise();

    public virtual void OnPointerDown(Pointer pointer) => _pointerDownTime = Time.PreciseNow;

    public virtual void OnPointerUp(Pointer pointer)
    {
        if (isTappable && EndsTap(pointer))
            onTap.Raise();
    }

    public void SetIsTappable(bool value) => isTappable = value;

    public void IsTappable(bool value) => SetIsTappable(value);
}
