namespace Rumblo.Puzzles.Jigsaws;

/// <summary>Where the loose pieces wait: shuffled over a grid, and shrunk until each has a cell to itself.</summary>
public sealed class JigsawTray
{
    private const float LargestScale = 0.85f;
    private const float Gap = 0.3f;

    /// <param name="cells">One for each piece, all of one size.</param>
    public JigsawTray(JigsawPiece[] pieces, IEnumerable<Rect> cells)
    {
        var shuffled = cells.ToList();
        shuffled.Shuffle();
        var room = (shuffled[0].Size - new Vector2(Gap)) / pieces.Select(p => p.Bounds.Size).Aggregate(Vector2.Max);
        Scale = MathF.Min(LargestScale, MathF.Min(room.X, room.Y));
        Places = [.. pieces.Zip(shuffled, (piece, cell) => cell.Center - piece.Bounds.Center * Scale)];
    }

    public float Scale { get; }

    /// <summary>The position of each piece's centre.</summary>
    public Vector2[] Places { get; }

    public static IEnumerable<Rect> Grid(Rect area, int columns, int rows) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, columns)
        let size = area.Size / new Vector2(columns, rows)
        select new Rect(area.X + column * size.X, area.Y + row * size.Y, size.X, size.Y);
}
