namespace Rumblo.Engine.Painting;

/// <summary>The pixels of a layer that take paint, kept as runs so that whole stretches are painted at once.</summary>
public sealed class PaintMask
{
    private readonly Run[] _runs;
    private readonly int[] _rowStarts;

    /// <summary>Pixels of one row, from <paramref name="Start"/> to just before <paramref name="End"/>.</summary>
    public readonly record struct Run(int Start, int End)
    {
        public int Length => End - Start;

        public Run Within(int start, int end) => new(Math.Max(Start, start), Math.Min(End, end));
    }

    /// <param name="inside">One flag a pixel, in a picture's order.</param>
    public PaintMask(int width, int height, ReadOnlySpan<bool> inside)
    {
        (Width, Height, _rowStarts) = (width, height, new int[height + 1]);
        List<Run> runs = [];
        for (var y = 0; y < height; y++)
        {
            var row = inside.Slice(y * width, width);
            for (var x = 0; row[x..].IndexOf(true) is >= 0 and var gap; )
            {
                var start = x + gap;
                x = row[start..].IndexOf(false) is >= 0 and var length ? start + length : width;
                runs.Add(new Run(start, x));
            }
            _rowStarts[y + 1] = runs.Count;
        }
        _runs = [.. runs];
    }

    private PaintMask(int width, int height)
    {
        (Width, Height) = (width, height);
        _runs = [.. Enumerable.Repeat(new Run(0, width), height)];
        _rowStarts = [.. Enumerable.Range(0, height + 1)];
    }

    public int Width { get; }
    public int Height { get; }

    public static PaintMask Full(int width, int height) => new(width, height);

    /// <summary>A pixel is inside unless it is (0, 0, 0, 0).</summary>
    public static PaintMask Of(Picture picture) =>
        new(picture.Width, picture.Height, Array.ConvertAll(picture.Pixels, static pixel => pixel != Color32.Clear));

    public ReadOnlySpan<Run> Row(int y) => _runs.AsSpan(_rowStarts[y].._rowStarts[y + 1]);

    public bool Contains(int x, int y)
    {
        if (y < 0 || y >= Height)
            return false;
        foreach (var run in Row(y))
            if (x < run.End)
                return x >= run.Start;
        return false;
    }
}
