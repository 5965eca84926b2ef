/*
 * Turns a picture into a colouring-by-number game on the pixel board. The first frame sorts the
 * picture's cells into lists by colour key, draws the board and numbers, and makes the buttons.
 * Those lists are the state of the game: selecting a colour highlights its list, painting a cell
 * takes it out, and a release checks which lists are empty. The PixelGridCreator must have been
 * created before, as its sizes place every cell.
 */
using Rumblo.Coloring.Numbers;

namespace Rumblo.Coloring.Pixels;

/// <summary>A picture of numbered cells, each of which takes only its own colour.</summary>
public sealed class PixelColorByNumber : PixelBoard, IPointerDown, IDrag, IPointerUp
{
    public readonly record struct Data(Color Color, string Number);

    /// <summary>
    /// In texels, along each edge of the canvas, where presses are ignored.
    /// </summary>
    private const int Margin = 10;

    /// <summary>Laid out like the board. A cell that is less than half opaque in its middle is not part of it.</summary>
    public required Sprite _resultSprite { get; init; }

    /// <summary>The picture's colours, each once, in the order of the buttons.</summary>
    public required Data[] _colorNumbers { get; init; }
    public required SceneObject _buttonPanel { get; init; }
    public required Template _colorButton { get; init; }

    /// <summary>Marks the cells that still want the selected colour.</summary>
    public required Color _highlightColor { get; init; }
    public required Canvas _numberCanvas { get; init; }
    public required Template _numberText { get; init; }

    public EventList OnPixelColored { get; } = new();

    /// <summary>Raised at every release once all cells are painted.</summary>
    public EventList OnGameComplete { get; } = new();

    public Color _selectedColor { get; private set; }

    /// <summary>The cells that still want the selected colour.</summary>
    public IReadOnlyList<int> WaitingCells => CellsLeft(KeyOf(_selectedColor));

    /// <summary>
    /// The unpainted cells under each colour key. A cell leaves its list when it is painted and is
    /// not put back.
    /// </summary>
    private readonly Dictionary<string, List<int>> _colorData = [];
    private readonly Dictionary<string, string> _hexToNumberLookup = [];
    private NumberButton[] _buttonList = [];

    public void OnPointerDown(Pointer pointer) => DrawPixel(pointer.Position, _selectedColor);

    public void OnDrag(Pointer pointer) => DrawPixel(pointer.Position, _selectedColor);

    public void OnPointerUp(Pointer pointer) => CheckGameStatus();

    /// <summary>
    /// The index counts in both _buttonList and _colorNumbers. Unpainted cells of the other colours
    /// turn white again before those of the new one are highlighted.
    /// </summary>
    public void SelectButton(int index)
    {
        foreach (var (i, button) in _buttonList.Index())
        {
            button.IsSelected = i == index;
            if (i != index)
                UnhighlightColor(KeyOf(_colorNumbers[i].Color));
        }
        _selectedColor = _colorNumbers[index].Color;
        HighlightColor(KeyOf(_selectedColor));
    }

    public void SelectActiveColor()
    {
        // FindIndex gives -1 when no button is shown, and the selection then stays as it was.
        if (Array.FindIndex(_buttonList, button => button.IsShown) is >= 0 and var first)
            SelectButton(first);
    }

    public void HighlightColor(string key) => CellsLeft(key).ForEach(cell => PaintCell(cell, _highlightColor));

    public void UnhighlightColor(string key) => CellsLeft(key).ForEach(cell => PaintCell(cell, Color.White));

    public void DrawPixel(Vector2 screen, Color color)
    {
        var (x, y) = TexelAt(screen);
        // This also keeps points off the canvas out of CellAt, where an x of -5 would divide to 0
        // and count as the first column.
        if (x < Margin || y < Margin || x >= Canvas.Width - Margin || y >= Canvas.Height - Margin)
            return;
        // Remove fails for a cell of another colour, one already painted or one outside the
        // picture. A drag that stays on a cell therefore paints it and raises the event just once.
        if (!CellsLeft(KeyOf(color)).Remove(CellAt(x, y)))
            return;

        PaintCell(CellAt(x, y), color);
        OnPixelColored.Raise();
    }

    public void CheckGameStatus()
    {
        // Finished buttons are retired before SelectActiveColor runs, since that looks for a
        // button still shown.
        foreach (var (data, button) in _colorNumbers.Zip(_buttonList))
            if (CellsLeft(KeyOf(data.Color)).Count == 0)
                button.Retire();
        // The child stays with the selected colour while any of its cells are left.
        if (WaitingCells.Count > 0)
            return;

        SelectActiveColor();
        if (_colorData.Values.All(cells => cells.Count == 0))
            OnGameComplete.Raise();
    }

    protected override void OnFirstFrame()
    {
        _numberCanvas.Camera = Camera.Main;
        // Filled before RecordColorData, which looks up each cell's number here. Add throws if two
        // entries share a key.
        foreach (var (color, number) in _colorNumbers)
            _hexToNumberLookup.Add(KeyOf(color), number);

        var cellData = RecordColorData();
        // The canvas has to be drawn before TakeCanvas, which throws without a sprite. The buttons
        // and the paint layer must both exist before SelectActiveColor, which marks a button and
        // paints highlights.
        PixelGridCreator.Current.CreateCanvasImage(cellData);
        PixelGridCreator.Current.CreateGrid(cellData);
        SetupCanvas();
        TakeCanvas();
        SelectActiveColor();
    }

    /// <summary>RRGGBB.</summary>
    private static string KeyOf(Color color) => ((Color32)color).ToString()[1..7];

    /// <summary>
    /// Returns the stored list itself, so that removing from it changes the game. An unknown key
    /// gets a new empty list, which counts as finished.
    /// </summary>
    private List<int> CellsLeft(string key) =>
        _colorData.TryGetValue(key, out var cells) ? cells : _colorData[key] = [];

    /// <returns>1 for each cell of the picture, and 0 for the rest.</returns>
    private int[] RecordColorData()
    {
        var (picture, cellData) = (_resultSprite.Texture.Picture, new int[CellCount]);
        for (var cell = 0; cell < cellData.Length; cell++)
        {
            var (x, y) = ConvertGridIndexToPixelPos(cell);
            // One texel decides for the whole cell, so the picture must be flat within each cell.
            if ((Color)picture[x, y] is not { A: >= 0.5f } color)
                continue;

            CellsLeft(KeyOf(color)).Add(cell);
            cellData[cell] = 1;
            var place = new Vector2(x - picture.Width / 2f, y - picture.Height / 2f) / _resultSprite.PixelsPerUnit;
            // Throws if the picture holds a colour that is missing from _colorNumbers.
            SetupNumber(place.X, place.Y, _hexToNumberLookup[KeyOf(color)]);
        }
        return cellData;
    }

    private void SetupNumber(float x, float y, string number) =>
        _numberText
            .Instantiate(_numberCanvas.Object)
            .Place(Anchor.Center, x, y, _pixelWorldSize * 3, _pixelWorldSize * 3)
            .GetAllInChildren<Label>()[0]
            .Text = number;

    /// <summary>
    /// Keeps the order of _colorNumbers, which SelectButton and the Zip in CheckGameStatus rely on.
    /// </summary>
    private void SetupCanvas() =>
        _buttonList = [
            .. _colorNumbers.Select(
                (data, i) =>
                    NumberButton.Make(_colorButton, _buttonPanel, data.Color, data.Number, () => SelectButton(i))
            ),
        ];
}
