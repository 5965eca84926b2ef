namespace Rumblo.Toys3D.HayBlocks;

/// <summary>
/// The play area of the hay sandbox: a grid of whole cells over the camera's view, which box holds each cell, the
/// stack of blocks that the child lifted last, and the panel of blocks to pull out. The first handler of a scene is the
/// one; a later one is taken away.
/// </summary>
public sealed class HayStackGridHandler : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static HayStackGridHandler? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    /// <summary>Cells added beyond the view on the left; a negative margin keeps clear of the edge.</summary>
    public int leftOffset { get; init; }

    /// <summary>Cells kept clear on the right, beyond the two that the last column always leaves.</summary>
    public int rightOffset { get; init; }
    public int topOffset { get; init; }
    public int bottomOffset { get; init; }

    /// <summary>Clears the play area. Listeners added to it before are dropped.</summary>
    public Button? deleteButton { get; init; }

    public SceneObject? itemsPanel { get; init; }
    public Template? itemTemplate { get; init; }
    public IReadOnlyList<BlockData>? blocksData { get; init; }

    /// <summary>Where every new block goes.</summary>
    public SceneObject? blocksGroup { get; init; }

    public EventList onPointerDownEvent { get; } = new();
    public EventList onPointerUpEvent { get; } = new();
    public EventList onDropEvent { get; } = new();
    public EventList onInCorrectPlacementEvent { get; } = new();
    public EventList onDragEvent { get; } = new();

    /// <summary>The inclusive bounds of the play area, in cells.</summary>
    public int leftBound { get; private set; }
    public int rightBound { get; private set; }
    public int topBound { get; private set; }
    public int bottomBound { get; private set; }

    public int Width => _gridElements.GetLength(0);
    public int Height => _gridElements.GetLength(1);

    /// <summary>The blocks lifted with the last pressed one, which is the last entry; null until the first is needed.</summary>
    public List<BlockMovementController>? stackBlocks { get; private set; }

    /// <summary>Every block from the panel that passed its drop test.</summary>
    public IReadOnlyList<BlockMovementController> GeneratedBlocks => _generatedBlocks;

    private SceneObject?[,] _gridElements = new SceneObject?[0, 0];
    private readonly List<BlockMovementController> _generatedBlocks = [];
    private float _screenLeft,
        _screenRight,
        _screenBottom,
        _screenTop;

    public bool IsThePositionInGrid(int x, int y) =>
        leftBound <= x && x <= rightBound && bottomBound <= y && y <= topBound;

    public bool IsMyPositionInArrayBounds(int i, int j) => 0 <= i && i < Width && 0 <= j && j < Height;

    /// <summary>A world column as an index of the grid; right only while the view holds the world's origin.</summary>
    public int OffsetXIndex(int x) => x + Math.Abs(leftBound);

    public int OffsetYIndex(int y) => y + Math.Abs(bottomBound);

    /// <summary>Whether a box holds the cell. Cells off the grid, negative indices among them, read as empty.</summary>
    public bool HasTheGridElement(int row, int col) => GetTheGridElement(row, col) is not null;

    public SceneObject? GetTheGridElement(int row, int col) =>
        IsMyPositionInArrayBounds(row, col) && _gridElements[row, col] is { IsDestroyed: false } box ? box : null;

    public void SetTheGridElement(int row, int col, SceneObject? box)
    {
        if (IsMyPositionInArrayBounds(row, col))
            _gridElements[row, col] = box;
    }

    public void RemoveTheTracks(int row, int col)
    {
        if (row >= 0 && col >= 0)
            SetTheGridElement(row, col, null);
    }

    public void SetUpStackBlocks() => stackBlocks = [];

    public void AddTheBlockToStack(BlockMovementController block)
    {
        if (stackBlocks is { } stack && !stack.Contains(block))
            stack.Add(block);
    }

    public bool IsTheBoxPresentInTheStack(SceneObject box) =>
        stackBlocks?.Exists(block => block is { IsDestroyed: false } && block.HasTheBox(box)) == true;

    /// <summary>The lifted stack may come down where it is: every block of it fits.</summary>
    public bool IsTheDropIsValid()
    {
        if (stackBlocks is not { Count: > 0 } stack)
            return true;
        foreach (var block in stack)
            if (block is { IsDestroyed: false } && !block.IsMyNewPositionIsValidPosition())
                return false;
        return true;
    }

    /// <summary>
    /// Brings blocks let go above the play area down together, by whole cells, until their highest box is in its top
    /// row, so that a drop in the sky over a stack comes down onto it rather than being turned away.
    /// </summary>
    public void LowerIntoTheGrid(IReadOnlyCollection<BlockMovementController> blocks)
    {
        var above = blocks
            .Where(block => block is { IsDestroyed: false })
            .SelectMany(block => block.boxesParent.Children)
            .Select(box => Cells.Ceil(Cells.Of(box).Y) - topBound)
            .DefaultIfEmpty(0)
            .Max();
        if (above <= 0)
            return;
        foreach (var block in blocks)
            if (block is { IsDestroyed: false })
                block.Transform.Position -= new Vector3(0, above, 0);
    }

    /// <summary>Empties the cells of every block in the lifted stack; each box keeps its indices.</summary>
    public void RemoveAllTracks()
    {
        foreach (var block in stackBlocks ?? [])
        foreach (var box in block.boxes)
            if (box.myRow >= 0 && box.myCol >= 0 && GetTheGridElement(box.myRow, box.myCol) == box.Object)
                RemoveTheTracks(box.myRow, box.myCol);
    }

    public void RevertTheStackMovement()
    {
        foreach (var block in stackBlocks ?? [])
        {
            block.Transform.Position = block.initialPosition;
            block.toMoveRelatively = false;
        }
    }

    /// <summary>Lets the lifted stack fall, the pressed block first, each block by itself from where it is.</summary>
    public void SetStackFall()
    {
        var stack = stackBlocks ?? [];
        for (var i = stack.Count - 1; i >= 0; i--)
            if (stack[i] is { IsDestroyed: false } block)
            {
                block.toMoveRelatively = false;
                block.DropInToTheGrid();
            }
    }

    /// <summary>Puts every lifted block on whole cells: the next column only when it is more than half past one.</summary>
    public void SnapAllTheBlocks()
    {
        foreach (var block in stackBlocks ?? [])
        {
            var position = block.Transform.Position;
            block.Transform.Position = new Vector3(Cells.Snap(position.X), MathF.Floor(position.Y), position.Z);
        }
    }

    /// <summary>The bin: every block from the panel goes out of sight, and the grid is empty again.</summary>
    public void RemoveAllBlocksFromGrid()
    {
        _gridElements = new SceneObject?[Width, Height];
        stackBlocks = [];
        foreach (var block in _generatedBlocks)
            if (!block.IsDestroyed)
                block.Object.Active = false;
    }

    public void SetBlocksParent(SceneObject block) => block.SetParent(blocksGroup);

    public void AddToGeneratedList(BlockMovementController block) => _generatedBlocks.Add(block);

    public void ShowGridElements()
    {
        for (var i = 0; i < Width; i++)
        for (var j = 0; j < Height; j++)
            EngineLog.Info(_gridElements[i, j] is { } box ? $"{box.Name} => {i} ,{j}" : $"{i} ,{j} => null");
    }

    /// <summary>Fills the panel with an item for each block; each item pops in once the panel has come up.</summary>
    public void InitializeTheUI()
    {
        if (itemsPanel is null || itemTemplate is null || blocksData is null)
        {
            EngineLog.Error("The hay panel needs its panel, its item template and its blocks first.");
            return;
        }
        if (blocksData.Count == 0)
        {
            EngineLog.Error("Add the block templates to the hay panel's list first.");
            return;
        }

        var panelAnimation = itemsPanel.Get<TweenAnimation>();
        panelAnimation?.OnComplete.Clear();
        foreach (var (i, data) in blocksData.Index())
        {
            var item = itemTemplate.Instantiate(itemsPanel);
            item.Name = "Hay" + i;
            if (item.GetInChildren<CreateDraggable>() is not { } creator)
            {
                EngineLog.Error("The hay panel's item template has no CreateDraggable.");
                continue;
            }
            creator.SetObjectToCreate(data.blockTemplate);
            creator.SetImage(data.blockSprite);
            if (panelAnimation is not null && item.GetInChildren<TweenAnimation>() is { } entrance)
                panelAnimation.OnComplete.Add(() => entrance.Play());
        }
    }

    protected override void OnCreated()
    {
        if (Instance is { IsDestroyed: false } first && first != this)
        {
            EngineLog.Warning($"A second hay grid on {Object.Path} is taken away; {first.Object.Path} is the grid.");
            Remove();
            return;
        }
        Instance = this;
        LayTheGrid();
        if (deleteButton is not null)
        {
            deleteButton.OnClicked.Clear();
            deleteButton.OnClicked.Add(RemoveAllBlocksFromGrid);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void LayTheGrid()
    {
        var camera = Camera.Main;
        var lowerLeft = camera.ScreenToWorld(Vector2.Zero, camera.Near);
        var upperRight = camera.ScreenToWorld(new Vector2(View.Width, View.Height), camera.Near);
        (_screenLeft, _screenBottom, _screenRight, _screenTop) = (lowerLeft.X, lowerLeft.Y, upperRight.X, upperRight.Y);

        leftBound = Cells.TowardZero(_screenLeft) - leftOffset;
        bottomBound = Cells.TowardZero(_screenBottom) - bottomOffset;
        topBound = Cells.TowardZero(_screenTop) + topOffset;
        rightBound = Cells.TowardZero(_screenRight) - 2 - rightOffset;
        _gridElements = new SceneObject?[rightBound + Math.Abs(leftBound) + 1, topBound + Math.Abs(bottomBound) + 1];
    }

    private sealed class PerRun
    {
        public HayStackGridHandler? Instance;
    }
}
