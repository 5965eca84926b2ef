namespace Rumblo.Engine.UI;

/// <summary>Sizes children to equal cells, from the top left: row by row, or column by column when the rows are fixed.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Null, with <see cref="Rows"/> null too, for as many as fit.</summary>
    public int? Columns { get; set; }

    public int? Rows { get; set; }

    protected override int Settings => HashCode.Combine(CellSize, Spacing, Columns, Rows);

    private Vector2 Pitch => CellSize + Spacing;

    private int PerLine =>
        Math.Max(1, Rows ?? Columns ?? (int)((Transform.Box.Size.X - 2 * Margin.X + Spacing.X) / Pitch.X));

    protected override Vector2 Measure(List<Box> children)
    {
        var cells = Oriented(Math.Min(PerLine, children.Count), (children.Count + PerLine - 1) / PerLine);
        return Vector2.Max(Vector2.Zero, cells * Pitch - Spacing);
    }

    protected override void Place(List<Box> children, Rect area)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var offset = Oriented(i % PerLine, i / PerLine) * Pitch + CellSize / 2;
            children[i].Size = CellSize;
            Put(children[i], new Vector2(area.X + offset.X, area.Max.Y - offset.Y));
        }
    }

    private Vector2 Oriented(int inLine, int lines) =>
        Rows is null ? new Vector2(inLine, lines) : new Vector2(lines, inLine);
}
