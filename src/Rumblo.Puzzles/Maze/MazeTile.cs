namespace Rumblo.Puzzles.Maze;

/// <summary>One square of a maze, a grandchild of its generator. Corridors run one way, from inlets to outlets.</summary>
public sealed class MazeTile : Component, IPointerDown, IDrag, IPointerUp
{
    public bool IsStartTile { get; set; }
    public bool IsEndTile { get; set; }

    /// <summary>It lies on the way from the start to the end.</summary>
    public bool IsCorrectTile { get; set; }

    /// <summary>It is lit, as part of the traced path.</summary>
    public bool IsTileEnabled { get; private set; }

    public Color CurrentColor
    {
        get => Picture.Color;
        set => Picture.Color = value;
    }

    private SpriteRenderer Picture => Object.Require<SpriteRenderer>();
    private MazeGenerator? Generator => Object.GetInParents<MazeGenerator>();

    private readonly List<MazeTile> _inlets = [];
    private readonly List<MazeTile> _outlets = [];
    private Color _defaultColor;

    protected override void OnFirstFrame() => _defaultColor = CurrentColor;

    public IReadOnlyList<MazeTile> GetInlets() => _inlets;

    public IReadOnlyList<MazeTile> GetOutlets() => _outlets;

    public void AddInlets(MazeTile tile) => AddOnce(_inlets, tile);

    public void AddOutlets(MazeTile tile) => AddOnce(_outlets, tile);

    /// <summary>Its neighbours keep their ends of the corridors.</summary>
    public void ClearInletsAndOutlets()
    {
        _inlets.Clear();
        _outlets.Clear();
        SetColor(_defaultColor);
    }

    public void SetColor(Color color) => CurrentColor = color;

    public void EnableTile(Sprite? sprite, Color color)
    {
        IsTileEnabled = Picture.Enabled = true;
        (Picture.Sprite, CurrentColor) = (sprite ?? Picture.Sprite, color);
    }

    public void DisableTile() => IsTileEnabled = Picture.Enabled = false;

    public void OnPointerDown(Pointer pointer) => Generator?.Tile_OnPointerDown(this);

    public void OnDrag(Pointer pointer) =>
        Generator?.Sweep(Camera.Main.ScreenToWorld(pointer.Position - pointer.Delta), pointer.WorldPosition);

    public void OnPointerUp(Pointer pointer)
    {
        OnDrag(pointer);
        Generator?.Tile_OnPointerUp(this);
    }

    private static void AddOnce(List<MazeTile> tiles, MazeTile tile)
    {
        if (!tiles.Contains(tile))
            tiles.Add(tile);
    }
}
