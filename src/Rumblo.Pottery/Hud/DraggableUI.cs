namespace Rumblo.Pottery.Hud;

/// <summary>A panel that can be dragged about the screen.</summary>
public sealed class DraggableUI : Component, IDrag
{
    public void OnDrag(Pointer pointer) => CommonMethods.MoveInsideScreen(Transform.Box, pointer.Delta);
}
