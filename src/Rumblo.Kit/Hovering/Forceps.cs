namespace Rumblo.Kit.Hovering;

/// <summary>Plain forceps: they take both colliders to be centred, and leave the load on its own layer.</summary>
public sealed class Forceps : CarryingHoverAction
{
    protected override Rect Reach(Entity tool, Entity load) =>
        Rect.Around(Vector2.Zero, (tool.GetTouchCollider().Bounds.Size + load.GetTouchCollider().Bounds.Size).XY);
}
