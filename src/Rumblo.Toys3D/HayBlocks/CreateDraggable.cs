namespace Rumblo.Toys3D.HayBlocks;

/// <summary>
/// An item of the hay panel: a press makes a new block under the finger, a drag takes it from cell to cell, and the
/// release lets it fall where it fits, or shakes it away where it does not.
/// </summary>
public class CreateDraggable : Component, IPointerDown, IDrag, IDrop, IPointerUp
{
    // New blocks are made on the plane of the grid, ten units in front of the usual camera.
    protected const float Depth = 10;

    public Template? template { get; private set; }
    public Image? imageComponent { get; init; }

    /// <summary>The shake of a block that does not fit.</summary>
    public float duration { get; init; } = 0.5f;
    public float strength { get; init; } = 0.5f;

    /// <summary>Degrees of spread of the shake's directions; the house shake always spreads them all round.</summary>
    public float randomness { get; init; } = 10;
    public int vibrato { get; init; } = 1;

    /// <summary>The block of the press under way; none between presses.</summary>
    public SceneObject? InstantiatedObject { get; protected set; }
    public Vector3 Offset { get; protected set; }

    protected bool _isDragging;
    private Camera? _camera;
    private int _counter;

    protected static HayStackGridHandler Grid =>
        HayStackGridHandler.Instance ?? throw new InvalidOperationException("A hay panel needs a grid.");

    /// <summary>The block that is held now, if it is still there.</summary>
    protected SceneObject? Held => InstantiatedObject is { IsDestroyed: false } block ? block : null;

    public void SetObjectToCreate(Template block) => template = block;

    public void SetImage(Sprite picture)
    {
        if (imageComponent is not null)
            imageComponent.Sprite = picture;
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        if (template is null)
            return;

        var point = WorldPoint(pointer);
        var block = template.Instantiate(point);
        (InstantiatedObject, _isDragging) = (block, true);
        block.Name += "_" + _counter++;
        Grid.SetBlocksParent(block);
        Offset = block.Transform.Position - point;
        Grid.onPointerDownEvent.Raise();
    }

    public virtual void OnDrag(Pointer pointer)
    {
        if (!_isDragging || Held is not { } block)
            return;
        var point = WorldPoint(pointer) + Offset;
        block.Transform.Position = new Vector3(Cells.Whole(point.X), Cells.Whole(point.Y), 0);
        Grid.onDragEvent.Raise();
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        CheckAndDrop();
        Grid.onPointerUpEvent.Raise();
        // Forgotten at every release, so that a later drag let go over this item leaves the block alone.
        InstantiatedObject = null;
    }

    /// <summary>A drag ended over this item.</summary>
    public virtual void OnDrop(Pointer pointer)
    {
        if (!_isDragging)
            return;
        CheckAndDrop();
        InstantiatedObject = null;
    }

    public void CheckAndDrop()
    {
        if (Held is not { } held || held.Get<BlockMovementController>() is not { } block)
            return;

        block.UpdateSortingLayer();
        Grid.LowerIntoTheGrid([block]);
        if (block.IsValidDropPosition())
        {
            block.DropInToTheGrid();
            Grid.AddToGeneratedList(block);
        }
        else
            RemoveTheBlock(held);
    }

    /// <summary>Shakes a block that does not fit, and takes it away.</summary>
    public void RemoveTheBlock(SceneObject block)
    {
        // It is on its way out, and no finger may pick it up meanwhile.
        if (block.Get<BlockInputHandler>() is { } hand)
            hand.Enabled = false;
        block.Transform.ShakePosition(strength, duration, vibrato).Then(block.Destroy);
        Grid.onInCorrectPlacementEvent.Raise();
    }

    protected override void OnFirstFrame() => _camera = Camera.MainIfAny;

    protected Vector3 WorldPoint(Pointer pointer) => (_camera ?? Camera.Main).ScreenToWorld(pointer.Position, Depth);
}
