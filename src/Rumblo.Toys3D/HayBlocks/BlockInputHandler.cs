namespace Rumblo.Toys3D.HayBlocks;

/// <summary>
/// The child's hand on a placed block: a press lifts it with all that rests on it, a drag moves the stack from cell to
/// cell, and the release lets the stack fall there, or puts it back where it was when it does not fit.
/// </summary>
public class BlockInputHandler : Component, IPointerDown, IDrag, IPointerUp
{
    /// <summary>From the press to the release.</summary>
    public bool IsDragging { get; protected set; }

    protected Vector2 _offset;
    private BlockMovementController? _blockMovement;
    private Camera? _camera;

    protected BlockMovementController Movement => _blockMovement ??= Object.Require<BlockMovementController>();

    protected static HayStackGridHandler Grid =>
        HayStackGridHandler.Instance ?? throw new InvalidOperationException("A hay block needs a grid.");

    public void OnPointerDown(Pointer pointer)
    {
        // A block still falling is tested by its fall on every frame: lifting it would let it leave the grid.
        if (Movement.IsMovable)
            return;

        IsDragging = true;
        _offset = Transform.Position.XY - WorldPoint(pointer).XY;
        Grid.SetUpStackBlocks();
        Movement.UpdateStackPositions();
        Grid.onPointerDownEvent.Raise();
    }

    public virtual void OnDrag(Pointer pointer)
    {
        if (!IsDragging)
            return;
        if (pointer.Position.LengthSquared() >= 1e-10f)
        {
            var point = WorldPoint(pointer).XY + _offset;
            Transform.Position = new Vector3(Cells.Whole(point.X), Cells.Whole(point.Y), 0);
        }
        Movement.onBlockDragged.Raise();
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        if (IsDragging)
            Release();
    }

    protected void Release()
    {
        IsDragging = false;
        Grid.LowerIntoTheGrid(Grid.stackBlocks ?? []);
        if (Grid.IsTheDropIsValid())
        {
            Grid.RemoveAllTracks();
            Movement.UpdateStack();
        }
        else
        {
            Grid.RevertTheStackMovement();
            Movement.PlayDust();
            Grid.onInCorrectPlacementEvent.Raise();
        }
        Grid.onPointerUpEvent.Raise();
        Movement.onBlockTapped.Raise();
    }

    protected override void OnFirstFrame()
    {
        _blockMovement = Object.Require<BlockMovementController>();
        _camera = Camera.MainIfAny;
    }

    protected Vector3 WorldPoint(Pointer pointer) => (_camera ?? Camera.Main).ScreenToWorld(pointer.Position, 0);
}
