namespace Rumblo.Engine.UI;

/// <summary>Picks a value by a press or a drag along its box.</summary>
public sealed class Slider : Component, IPointerDown, IDrag
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool Vertical { get; init; }
    public bool Interactable { get; set; } = true;

    /// <summary>A child that rides from one end of the box to the other.</summary>
    public Box? Handle { get; init; }

    /// <summary>A child that stretches from the start of the box to the value.</summary>
    public Box? Filled { get; init; }

    public EventList<float> OnChanged { get; } = new();

    public float Value
    {
        get;
        set
        {
            // A template may set the value before the limits.
            var held = IsCreated ? Scalar.Clamp(value, Min, Max) : value;
            if (held == field)
                return;
            field = held;
            OnChanged.Raise(held);
        }
    }

    public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

    public void OnDrag(Pointer pointer)
    {
        if (!Interactable)
            return;

        var box = Transform.Box;
        var fraction = (box.ScreenToLocal(pointer.Position) - box.Rect.Min) / box.Size;
        Value = Scalar.Lerp(Min, Max, Vertical ? fraction.Y : fraction.X);
    }

    protected override void LateUpdate()
    {
        var fraction = Scalar.InverseLerp(Min, Max, Value);
        Filled?.AnchorMax = Vertical ? new Vector2(1, fraction) : new Vector2(fraction, 1);
        Handle?.AnchorMin = Handle.AnchorMax = Vertical ? new Vector2(0.5f, fraction) : new Vector2(fraction, 0.5f);
    }
}
