namespace Rumblo.Coloring.Pixels;

/// <summary>Free painting: every cell under the finger takes the brush's colour, and strokes can be taken back.</summary>
public sealed class PixelColoring : PixelBoard, IPointerDown, IDrag
{
    /// <summary>The finger has changed a cell.</summary>
    public EventList OnPixelColored { get; } = new();

    public bool IsBlank => _histIndex < 2;

    /// <summary>The cells of each stroke, after an entry for the blank board.</summary>
    private readonly List<Dictionary<int, Color>> _historyStack =
    [
        [],
    ];

    /// <summary>How many entries are in effect; the rest can be redone.</summary>
    private int _histIndex = 1;

    public void OnPointerDown(Pointer pointer)
    {
        _historyStack.RemoveRange(_histIndex, _historyStack.Count - _histIndex);
        _historyStack.Add([]);
        _histIndex++;
        DrawPixel(pointer.Position);
    }

    public void OnDrag(Pointer pointer) => DrawPixel(pointer.Position);

    public void DrawPixel(Vector2 screen)
    {
        var ((x, y), offset) = (TexelAt(screen), PixelGridCreator.AdjustedPixelOffset);
        var cell = CellAt(Math.Clamp(x, 0, Canvas.Width - offset), Math.Clamp(y, 0, Canvas.Height - offset));
        if (PaintCell(cell, _historyStack[^1][cell] = _paintManager.Brush.Color))
            OnPixelColored.Raise();
    }

    public void Undo()
    {
        if (IsBlank)
            return;

        foreach (var cell in _historyStack[--_histIndex].Keys)
            PaintCell(cell, GetPreviousColor(_histIndex, cell));
    }

    public void Redo()
    {
        if (_histIndex >= _historyStack.Count)
            return;

        foreach (var (cell, color) in _historyStack[_histIndex++])
            PaintCell(cell, color);
    }

    /// <summary>The colour that a cell had before a stroke.</summary>
    public Color GetPreviousColor(int stroke, int cell) =>
        _historyStack.Take(stroke).LastOrDefault(cells => cells.ContainsKey(cell))?[cell] ?? Color.White;

    protected override void OnFirstFrame() => TakeCanvas();
}
