namespace Rumblo.Coloring.Regions;

/// <summary>Hands the presses on its object, and their releases, to whoever made it.</summary>
public sealed class PressRelay(Action<Pointer> down, Action<Pointer> up) : Component, IPointerDown, IPointerUp, IDrag
{
    public void OnPointerDown(Pointer pointer) => down(pointer);

    public void OnPointerUp(Pointer pointer) => up(pointer);

    // Keeps the touch: an ancestor that can be dragged would take it over in the middle of a stroke.
    public void OnDrag(Pointer pointer) { }
}
