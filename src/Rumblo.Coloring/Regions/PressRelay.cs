namespace Rumblo.Coloring.Regions;

/// <summary>Hands the presses on its object, and their releases, to whoever made it.</summary>
public sealed class PressRelay(Action<Pointer> down, Action<Pointer> up) : Component, IPointerDown, IPointerUp
{
    public void OnPointerDown(Pointer pointer) => down(pointer);

    public void OnPointerUp(Pointer pointer) => up(pointer);
}
