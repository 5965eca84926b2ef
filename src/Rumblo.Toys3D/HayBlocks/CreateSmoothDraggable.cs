namespace Rumblo.Toys3D.HayBlocks;

/// <summary>An item of the hay panel whose new block follows the finger freely, and is put on a whole column as it is let go.</summary>
public sealed class CreateSmoothDraggable : CreateDraggable
{
    public override void OnDrag(Pointer pointer)
    {
        if (Held is not { } block)
            return;
        block.Transform.Position = WorldPoint(pointer) + Offset;
        Grid.onDragEvent.Raise();
    }

    public override void OnPointerUp(Pointer pointer)
    {
        if (Held is { } block)
        {
            var position = block.Transform.Position;
            block.Transform.Position = position with { X = Cells.Snap(position.X) };
        }
        base.OnPointerUp(pointer);
    }
}
