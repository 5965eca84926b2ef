/*
 * Places children in equal cells, line by line from the chosen corner. PerLine decides how many
 * cells a line takes and UsedCells turns that into columns and rows; Measure and Place both go
 * through them, so the measured size matches the placement. Cells count rightwards and downwards
 * from the top left, and only the last step of Place turns them into upward coordinates.
 */
namespace Rumblo.Shell.Layouts;

/// <summary>A grid of equal cells that can be filled from any corner, along either axis.</summary>
public sealed class AnimatedGridLayout : Layout
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Constraints
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Left, bottom, right and top, inside the margin.</summary>
    public Vector4 Padding { get; set; }
    public Corner StartCorner { get; set; }
    public bool StartsVertically { get; set; }
    public Constraints Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Covers each setting declared above, so a new one that affects the layout belongs here too.
    /// </summary>
    protected override int Settings =>
        HashCode.Combine(CellSize, Spacing, Padding, StartCorner, StartsVertically, Constraint, ConstraintCount);

    private Vector2 Pitch => CellSize + Spacing;
    private Vector2 PaddingSize => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    /// <summary>
    /// One spacing is taken off because n cells have n - 1 gaps. Without children it still measures
    /// one cell plus padding.
    /// </summary>
    protected override Vector2 Measure(List<Box> children) => UsedCells(children.Count) * Pitch - Spacing + PaddingSize;

    protected override void Place(List<Box> children, Rect area)
    {
        var used = UsedCells(children.Count);
        var topLeft = new Vector2(area.X + Padding.X, area.Max.Y - Padding.W);
        foreach (var (i, child) in children.Index())
        {
            var (line, along) = Math.DivRem(i, PerLine(children.Count));
            var cell = Oriented(along, line);
            // Mirrors within the used cells: with 3 columns, column 0 becomes 2.
            if (StartCorner is Corner.UpperRight or Corner.LowerRight)
                cell.X = used.X - 1 - cell.X;
            if (StartCorner is Corner.LowerLeft or Corner.LowerRight)
                cell.Y = used.Y - 1 - cell.Y;

            child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
            child.Size = CellSize;
            // Aims at the cell's centre. With cells of 100 and spacing 10, column 1 of row 0 lies
            // 160 right of the corner and 50 below it.
            Put(child, topLeft + (cell * Pitch + CellSize / 2) * new Vector2(1, -1));
        }
    }

    private static int Lines(int cells, int perLine) => Math.Max(1, (cells + perLine - 1) / perLine);

    private Vector2 UsedCells(int count) => Oriented(PerLine(count), Lines(count, PerLine(count)));

    /// <summary>How many cells are filled along the start axis before the next line begins.</summary>
    private int PerLine(int count)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        // A count fixed along the start axis is used as it is; one fixed across it is divided into
        // the children. Seven children filled by rows take 3 per line with 3 fixed columns, but 4
        // with 2 fixed rows.
        var cells =
            Constraint == Constraints.Flexible ? CellsThatFit()
            : StartsVertically == (Constraint == Constraints.FixedRowCount) ? fixedCount
            : Lines(count, fixedCount);
        // At least 1, because Place and Lines divide by it.
        return Math.Clamp(cells, 1, Math.Max(1, count));
    }

    private int CellsThatFit()
    {
        // The extra spacing makes up for the last cell's missing gap: three cells of 100 with
        // spacing 10 need 320, and 330 / 110 = 3.
        var room = Transform.Box.Size - 2 * Margin - PaddingSize + Spacing;
        var (length, pitch) = StartsVertically ? (room.Y, Pitch.Y) : (room.X, Pitch.X);
        // The small addition keeps a rounding error from dropping a cell that just fits. A pitch
        // of zero or less gives no limit, and PerLine cuts that to the number of children.
        return pitch > 0 ? Scalar.Floor((length + 0.001f) / pitch) : int.MaxValue;
    }

    private Vector2 Oriented(int along, int across) =>
        StartsVertically ? new Vector2(across, along) : new Vector2(along, across);
}
