/*
 * Draws the canvas and grid of a pixel board and publishes its measures. OnCreated copies the
 * instance's settings into per-run values that PixelBoard reads through the static properties to
 * turn cells into texels and back. Both pictures come from Draw, which differs between them just
 * in its colours. With the default settings the pitch is 53, the board 533 texels wide and the
 * first middle at 28, so cell 12 has its middle at (134, 81).
 */
namespace Rumblo.Coloring.Pixels;

/// <summary>Makes a board of square cells: a white canvas, and a black grid over it. Cells count row by row from the bottom left.</summary>
public sealed class PixelGridCreator : SingletonComponent<PixelGridCreator>
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static (int Columns, int Rows) Resolution
    {
        get => Ours.Resolution;
        set => Ours.Resolution = value;
    }

    /// <summary>Texels from one cell to the next.</summary>
    public static int AdjustedPixelSize
    {
        get => Ours.AdjustedPixelSize;
        set => Ours.AdjustedPixelSize = value;
    }

    /// <summary>The texel in the middle of the first cell.</summary>
    public static int AdjustedPixelOffset
    {
        get => Ours.AdjustedPixelOffset;
        set => Ours.AdjustedPixelOffset = value;
    }

    public required SpriteRenderer _canvasSpriteRenderer { get; init; }
    public required SpriteRenderer _gridSpriteRenderer { get; init; }
    public bool _createGridOnStart { get; init; } = true;
    public (int Columns, int Rows) _resolution { get; init; } = (10, 10);
    public int _pixelSize { get; init; } = 50;
    public int _borderThickness { get; init; } = 3;

    public EventList OnInitialize { get; } = new();

    /// <summary>
    /// Neighbouring cells share a border, so one more is added to close the far edge: 10 * 53 + 3 =
    /// 533.
    /// </summary>
    public (int Width, int Height) _gridDimensions =>
        (Pitch * _resolution.Columns + _borderThickness, Pitch * _resolution.Rows + _borderThickness);

    private int Pitch => _pixelSize + _borderThickness;

    /// <param name="cells">Not 0 for each cell that the board has. Without them it has all.</param>
    public void CreateCanvasImage(int[]? cells = null) =>
        _canvasSpriteRenderer.Sprite = Draw(cells, Color32.White, Color32.White);

    /// <inheritdoc cref="CreateCanvasImage"/>
    public void CreateGrid(int[]? cells = null) =>
        _gridSpriteRenderer.Sprite = Draw(cells, Color32.Black, Color32.Clear);

    /// <summary>
    /// The measures are set before OnInitialize is raised, so its listeners can read them. A board
    /// created later in the same run overwrites them.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        (Resolution, AdjustedPixelSize, AdjustedPixelOffset) = (_resolution, Pitch, _borderThickness + _pixelSize / 2);
        // Otherwise the sprites wait for a caller that knows which cells exist, as
        // PixelColorByNumber does with its cell data.
        if (_createGridOnStart)
        {
            CreateCanvasImage();
            CreateGrid();
        }
        OnInitialize.Raise();
    }

    private Sprite Draw(int[]? cells, Color32 border, Color32 inside)
    {
        var (columns, rows) = _resolution;
        // A cell carries a border on all four sides, 56 texels across by default, and is pasted
        // every 53. Its last 3 texels therefore fall on its neighbour's border and no line is
        // doubled.
        var cell = new Picture(Pitch + _borderThickness, Pitch + _borderThickness, border);
        cell.Paste(new Picture(_pixelSize, _pixelSize, inside), _borderThickness, _borderThickness);

        var board = new Picture(_gridDimensions.Width, _gridDimensions.Height);
        // Without an array the comparison is null != 0, which is true, so every cell is drawn. A
        // given array needs an entry for each cell, or the index runs past its end.
        for (var i = 0; i < columns * rows; i++)
            if (cells?[i] != 0)
                board.Paste(cell, i % columns * Pitch, i / columns * Pitch);
        return new Sprite(new Texture(board) { Blocky = true });
    }

    /// <summary>
    /// All zero until OnCreated has run; PixelBoard.CellAt would divide by zero before that.
    /// </summary>
    private sealed class PerRun
    {
        public (int Columns, int Rows) Resolution;
        public int AdjustedPixelSize;
        public int AdjustedPixelOffset;
    }
}
