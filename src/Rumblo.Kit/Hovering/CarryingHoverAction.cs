namespace Rumblo.Kit.Hovering;

/// <summary>Picks up a container of one tag, carries it, and drops it into a container of another.</summary>
public abstract class CarryingHoverAction : HoverAction
{
    private const float GlideSeconds = 0.5f;

    public required string pickContainerTag { get; set; }
    public required string dropContainerTag { get; set; }
    public Vector3 followOffset { get; set; }
    public Vector3 dropOffset { get; set; }

    /// <summary>The side or corner of the tool at which the load hangs.</summary>
    public Draggable.AnchorDirection anchorDirection { get; set; }

    private (Container Item, SceneObject? Parent, Vector3 Position)? _holding;

    public override void OnPointerDown(Draggable piece) => piece.tagToCompare = pickContainerTag;

    public override void OnDrag(Draggable piece, Container container)
    {
        if (_holding is not null)
            return;

        piece.tagToCompare = dropContainerTag;
        _holding = (container, container.Object.Parent, container.Transform.Position);
        container.Object.SetParent(piece.Object);
        container.Transform.LocalPosition = PointOf(Reach(piece, container)).WithZ() + followOffset;
        OnPicked(container);
    }

    public override void OnPointerUp(Draggable piece, Container? container)
    {
        if (_holding is not var (item, parent, position))
            return;

        OnLetGo(item);
        item.Object.SetParent(container?.Object ?? parent);
        var glide = container is null
            ? item.Transform.MoveTo(position, GlideSeconds)
            : item.Transform.LocalMoveTo(dropOffset, GlideSeconds);
        glide.Ease(Ease.InOutSine);

        // Not the glide's own callback: a game may destroy what was dropped.
        this.After(GlideSeconds, () => (_holding, piece.tagToCompare) = (null, pickContainerTag));
        if (container is null)
            piece.tagToCompare = pickContainerTag;
        else
            SendBack(piece);
    }

    /// <summary>The load's offsets from the tool when it hangs at the left, bottom, right and top.</summary>
    protected abstract Rect Reach(Entity tool, Entity load);

    protected virtual void OnPicked(Entity load) { }

    protected virtual void OnLetGo(Entity load) { }

    private Vector2 PointOf(Rect reach)
    {
        if (!Enum.IsDefined(anchorDirection))
            throw new ArgumentOutOfRangeException(nameof(anchorDirection));

        var (row, column) = Math.DivRem((int)anchorDirection, 3);
        ReadOnlySpan<float> across = [reach.Min.X, 0, reach.Max.X];
        ReadOnlySpan<float> down = [reach.Max.Y, 0, reach.Min.Y];
        return new Vector2(across[column], down[row]);
    }
}
