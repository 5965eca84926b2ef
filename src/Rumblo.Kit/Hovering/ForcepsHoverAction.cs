/*
 * Lets the load meet the tool at the edges of their touch colliders, and keeps the load's sprites
 * on the selection layer between pick-up and release.
 */
namespace Rumblo.Kit.Hovering;

/// <summary>Forceps whose load touches their edge and is lifted above everything else.</summary>
public sealed class ForcepsHoverAction : CarryingHoverAction
{
    private SortingLayer _prevSortingLayer;

    /// <summary>
    /// The offsets, load minus tool, at which the two boxes touch: a tool from -1 to 1 and a load
    /// from -0.5 to 0.5 give -1.5 to 1.5.
    /// </summary>
    protected override Rect Reach(Entity tool, Entity load) =>
        Rect.Between(Extent(tool).Min - Extent(load).Max, Extent(tool).Max - Extent(load).Min);

    protected override void OnPicked(Entity load)
    {
        var sprites = SpriteRendererGroup.Of(load.Object);
        _prevSortingLayer = sprites.SortingLayer;
        sprites.SetSortingLayer(SortingLayers.Selection);
    }

    protected override void OnLetGo(Entity load) =>
        SpriteRendererGroup.Of(load.Object).SetSortingLayer(_prevSortingLayer);

    /// <summary>
    /// Relative to the entity's position, so a collider that is off centre is measured right.
    /// </summary>
    private static Rect Extent(Entity entity)
    {
        var (bounds, position) = (entity.GetTouchCollider().Bounds.Flat, entity.Transform.Position2D);
        return Rect.Between(bounds.Min - position, bounds.Max - position);
    }
}
