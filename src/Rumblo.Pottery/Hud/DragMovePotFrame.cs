namespace Rumblo.Pottery.Hud;

/// <summary>The picture of the pot to match, which the child can move out of the way.</summary>
public sealed class DragMovePotFrame : IsDraggingUI
{
    public override void OnDrag(Pointer pointer)
    {
        base.OnDrag(pointer);
        CommonMethods.MoveInsideScreen(Transform.Box, pointer.Delta);
    }
}
