namespace Rumblo.Toys3D.HayBlocks;

/// <summary>
/// A hay block on the grid: it falls a cell a second and faster, lands on whole cells above what it meets, and
/// carries what rests on it when it is lifted. Its boxes lie at whole-unit offsets from its root.
/// </summary>
public class BlockMovementController : Component
{
    // A fall step of a cell or more could pass through a box, or land below the bottom row.
    private const float LongestStep = 0.5f;

    /// <summary>The object whose children are the boxes, and nothing else.</summary>
    public required SceneObject boxesParent { get; init; }

    /// <summary>Cells a second, before the fall speeds up.</summary>
    public float fallSpeed { get; init; } = 1;
    public required Box[] boxes { get; init; }

    /// <summary>Drawn above the rest while it is lifted.</summary>
    public Renderer? mySprite { get; init; }
    public ParticleEmitter? dustParticles { get; init; }

    public EventList onBlockTapped { get; } = new();
    public EventList onBlockDragged { get; } = new();
    public EventList onBlockPlaced { get; } = new();

    /// <summary>Raised with every puff of dust, for its sound.</summary>
    public EventList onDustPlayed { get; } = new();

    /// <summary>While set, it keeps its <see cref="offset"/> from the block it rests on.</summary>
    public bool toMoveRelatively { get; set; }

    /// <summary>Its position less that of the block it rests on, taken at the press.</summary>
    public Vector3 offset { get; set; }

    /// <summary>Where it was at the last press.</summary>
    public Vector3 initialPosition { get; set; }

    /// <summary>It is falling.</summary>
    public bool IsMovable { get; private set; }
    public Vector3 InitScale { get; protected set; }

    protected static HayStackGridHandler Grid =>
        HayStackGridHandler.Instance ?? throw new InvalidOperationException("A hay block needs a grid.");

    private BlockMovementController? _relativeObj;
    private Routine? _fall;
    private bool _isCollecting;

    public void DropInToTheGrid()
    {
        IsMovable = true;
        _fall?.Stop();
        _fall = StartRoutine(FallRoutine());
        Grid.onDropEvent.Raise();
    }

    /// <summary>Every box is inside the left, right and bottom bounds, on an empty cell.</summary>
    public virtual bool CheckValid()
    {
        foreach (var box in boxesParent.Children)
        {
            var (x, y) = Cells.Of(box);
            if (x > Grid.rightBound || x < Grid.leftBound || y < Grid.bottomBound)
                return false;
            if (Grid.HasTheGridElement(Grid.OffsetXIndex(Cells.Floor(x)), Grid.OffsetYIndex(Cells.Floor(y))))
                return false;
        }
        return true;
    }

    /// <summary>Every box is inside all four bounds.</summary>
    public virtual bool IsMyBoxInGrid()
    {
        foreach (var box in boxesParent.Children)
        {
            var (x, y) = Cells.Of(box);
            if (!Grid.IsThePositionInGrid(Cells.Floor(x), Cells.Ceil(y)))
                return false;
        }
        return true;
    }

    /// <summary>A lifted block may come down here: its cells are free, its own, or those of the lifted stack.</summary>
    public virtual bool IsMyNewPositionIsValidPosition() => IsMyNewPositionIsValidPosition(Cells.Floor);

    /// <summary>A block from the panel may be let go here: every box is inside the bounds, on an empty cell.</summary>
    public bool IsValidDropPosition()
    {
        var cells = boxesParent
            .Children.Select(Cells.Of)
            .Select(p => (X: Cells.Floor(p.X), Y: Cells.Ceil(p.Y)))
            .ToList();
        if (cells.Count(cell => !Grid.IsThePositionInGrid(cell.X, cell.Y)) > 0)
            return false;
        return cells.Count(cell => Grid.HasTheGridElement(Grid.OffsetXIndex(cell.X), Grid.OffsetYIndex(cell.Y))) == 0;
    }

    /// <summary>Records the boxes in the grid, where they are now.</summary>
    public void RegisterBlock()
    {
        foreach (var box in boxesParent.Children)
        {
            var (x, y) = Cells.Of(box);
            var (row, col) = (Grid.OffsetXIndex(Cells.Floor(x)), Grid.OffsetYIndex(Cells.Floor(y)));
            Grid.SetTheGridElement(row, col, box);
            box.Get<Box>()?.SetIndexes(row, col);
        }
        (_relativeObj, toMoveRelatively) = (null, false);
        if (Grid.stackBlocks is { } stack && (stack.Count == 0 || stack[^1] == this))
            Grid.onDropEvent.Raise();
        ResetSortingLayer();
    }

    /// <summary>
    /// Takes this block's place as it is pressed, and lifts with it every block that rests on its boxes, and what rests
    /// on those. The blocks resting highest enter the lifted stack first, and this one last.
    /// </summary>
    public void UpdateStackPositions()
    {
        _isCollecting = true;
        initialPosition = Transform.Position;
        foreach (var box in boxes)
        {
            var (row, col) = (box.myRow, box.myCol + 1);
            if (!Grid.IsMyPositionInArrayBounds(row, col) || Grid.GetTheGridElement(row, col) is not { } above)
                continue;
            // Shapes that interlock rest on each other, and each of them is lifted once.
            if (
                above.GetInParents<BlockMovementController>() is not { } block
                || block == this
                || block._isCollecting
                || Grid.stackBlocks?.Contains(block) == true
            )
                continue;

            block.offset = block.Transform.Position - Transform.Position;
            (block._relativeObj, block.toMoveRelatively) = (this, true);
            block.UpdateStackPositions();
            StartRoutine(block.RelativeFallRoutine());
        }
        Grid.AddTheBlockToStack(this);
        UpdateSortingLayer();
        _isCollecting = false;
    }

    public IEnumerator<Wait> RelativeFallRoutine()
    {
        while (toMoveRelatively)
        {
            if (_relativeObj is { IsDestroyed: false } below)
                Transform.Position = below.Transform.Position + offset;
            yield return Wait.Frame;
        }
    }

    public bool HasTheBox(SceneObject box) => box.Parent == boxesParent;

    public bool IsStacked(int row, int col) => Grid.HasTheGridElement(row, col);

    public void UpdateStack() => Grid.SetStackFall();

    public void PlayDust()
    {
        if (dustParticles is null)
            return;
        dustParticles.Play();
        onDustPlayed.Raise();
    }

    public void ResetSortingLayer()
    {
        if (mySprite is not null)
            mySprite.SortingOrder = 0;
    }

    public void UpdateSortingLayer()
    {
        if (mySprite is not null)
            mySprite.SortingOrder++;
    }

    public void GoBackToInitialPosition()
    {
        Transform.Position = initialPosition;
        toMoveRelatively = false;
    }

    public void SetRelativeObj(BlockMovementController? block) => _relativeObj = block;

    public Box[] GetBoxes() => boxes;

    protected override void OnFirstFrame() => InitScale = Transform.Scale;

    /// <summary>Falls until a box meets the bottom, the sides or another box, then lands on the whole cell above.</summary>
    protected virtual IEnumerator<Wait> FallRoutine()
    {
        var speedUp = 1f;
        while (IsMovable)
        {
            // It speeds up by the frame, as the sandbox always has.
            FallBy(Time.Delta * fallSpeed * speedUp);
            speedUp += 0.1f;
            yield return Wait.Frame;
        }
    }

    protected bool IsMyNewPositionIsValidPosition(Func<float, int> column)
    {
        if (!IsMyBoxInGrid())
            return false;
        foreach (var box in boxesParent.Children)
        {
            var (x, y) = Cells.Of(box);
            var there = Grid.GetTheGridElement(Grid.OffsetXIndex(column(x)), Grid.OffsetYIndex(Cells.Floor(y)));
            if (there is not null && !HasTheBox(there) && !Grid.IsTheBoxPresentInTheStack(there))
                return false;
        }
        return true;
    }

    private void FallBy(float distance)
    {
        var steps = Math.Max(1, Scalar.Ceiling(distance / LongestStep));
        for (var i = 0; i < steps && IsMovable; i++)
        {
            Transform.Position -= new Vector3(0, distance / steps, 0);
            if (!CheckValid())
                Land();
        }
    }

    private void Land()
    {
        IsMovable = false;
        var position = Transform.Position;
        Transform.Position = new Vector3(Cells.Floor(Cells.Clean(position.X)), Cells.Above(position.Y), 0);
        RegisterBlock();
        if (Grid.stackBlocks is not { } stack)
            return;
        if (stack.Count == 0 || stack[^1] == this)
            PlayDust();
        onBlockPlaced.Raise();
    }
}
