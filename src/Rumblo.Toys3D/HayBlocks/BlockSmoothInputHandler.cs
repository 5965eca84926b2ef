namespace Rumblo.Toys3D.HayBlocks;

/// <summary>A placed block that follows the finger freely, and is put on whole cells as it is let go.</summary>
public sealed class BlockSmoothInputHandler : BlockInputHandler
{
    public override void OnDrag(Pointer pointer)
    {
        if (!IsDragging)
            return;
        if (pointer.Position.LengthSquared() >= 1e-10f)
            Transform.Position = (WorldPoint(pointer).XY + _offset).WithZ();
        Movement.onBlockDragged.Raise();
    }

    public override void OnPointerUp(Pointer pointer)
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        Grid.SnapAllTheBlocks();
        Release();
    }
}
