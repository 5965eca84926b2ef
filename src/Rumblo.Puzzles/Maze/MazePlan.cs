namespace Rumblo.Puzzles.Maze;

/// <summary>
/// A maze written as text: "o" is a tile, "S" the start and "E" the end, and "-" and "|" join them. The corridors
/// lead away from the start. Tiles are numbered bottom row first, from left to right.
/// </summary>
public sealed class MazePlan
{
    private readonly string[] _lines;
    private readonly List<(int From, int To)> _corridors = [];

    public MazePlan(string text)
    {
        _lines = [.. text.ReplaceLineEndings("\n").Split('\n').Reverse()];
        (Width, Height) = ((_lines.Max(line => line.Length) + 1) / 2, (_lines.Length + 1) / 2);
        (Start, End) = (Marked('S'), Marked('E'));
        Explore(Start);
    }

    public int Width { get; }
    public int Height { get; }
    public int Start { get; }
    public int End { get; }
    public IReadOnlyList<(int From, int To)> Corridors => _corridors;

    /// <summary>The tiles from the end back to the start.</summary>
    public IEnumerable<int> WayBack()
    {
        for (var tile = End; tile != Start; tile = _corridors.Single(corridor => corridor.To == tile).From)
            yield return tile;
        yield return Start;
    }

    /// <summary>A tile's place from the middle of the maze, in tiles.</summary>
    public Vector2 PlaceOf(int tile) => new(tile % Width - (Width - 1) / 2f, tile / Width - (Height - 1) / 2f);

    private char Beside(int tile, int right, int up) =>
        _lines.ElementAtOrDefault(2 * (tile / Width) + up)?.ElementAtOrDefault(2 * (tile % Width) + right) ?? ' ';

    private int Marked(char mark) => Enumerable.Range(0, Width * Height).Single(tile => Beside(tile, 0, 0) == mark);

    private void Explore(int tile)
    {
        foreach (var (right, up) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            var next = tile + right + up * Width;
            if (
                Beside(tile, right, up) is not ('-' or '|')
                || next == Start
                || _corridors.Exists(corridor => corridor.To == next)
            )
                continue;

            _corridors.Add((tile, next));
            Explore(next);
        }
    }
}
