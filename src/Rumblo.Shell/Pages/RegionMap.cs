namespace Rumblo.Shell.Pages;

/// <summary>
/// The enclosed light areas of line art and their sizes. It joins whole runs of pixels, row by row, so that a page
/// takes a few milliseconds.
/// </summary>
public sealed class RegionMap
{
    /// <summary>A region's size in pixels, and one of its pixels.</summary>
    public readonly record struct Region(int Area, int X, int Y);

    private readonly record struct Run(int Y, int Start, int End);

    private const int BrightestInk = 35;

    private readonly Picture _picture;
    private readonly List<Run> _runs = [];
    private readonly List<int> _parents = [];
    private readonly int[] _areas;

    /// <param name="firstColumn">What lies left of it is left out.</param>
    public RegionMap(Picture picture, int firstColumn = 0)
    {
        _picture = picture;
        for (int y = 0, rowBelow = 0; y < picture.Height; y++)
        {
            var thisRow = _runs.Count;
            AddRuns(y, firstColumn);
            JoinRows(rowBelow, thisRow);
            rowBelow = thisRow;
        }

        _areas = new int[_runs.Count];
        for (var i = 0; i < _runs.Count; i++)
            _areas[RootOf(i)] += _runs[i].End - _runs[i].Start;
    }

    public IEnumerable<Region> Regions =>
        _runs.Select((run, i) => new Region(_areas[i], run.Start, run.Y)).Where(region => region.Area > 0);

    /// <summary>Blackens the small regions in the picture itself.</summary>
    public void InkSmallerThan(int area)
    {
        for (var i = 0; i < _runs.Count; i++)
            if (_areas[RootOf(i)] < area)
                _picture.Row(_runs[i].Y)[_runs[i].Start.._runs[i].End].Fill(Color32.Black);
    }

    private static bool IsLight(Color32 pixel) =>
        pixel is { A: 255, R: > BrightestInk, G: > BrightestInk, B: > BrightestInk };

    private void AddRuns(int y, int firstColumn)
    {
        var row = _picture.Row(y);
        for (var x = firstColumn; x < row.Length; x++)
        {
            var start = x;
            while (x < row.Length && IsLight(row[x]))
                x++;
            if (x == start)
                continue;

            _parents.Add(_runs.Count);
            _runs.Add(new Run(y, start, x));
        }
    }

    private void JoinRows(int rowBelow, int thisRow)
    {
        for (int below = rowBelow, above = thisRow; below < thisRow && above < _runs.Count; )
        {
            if (_runs[below].Start < _runs[above].End && _runs[above].Start < _runs[below].End)
                _parents[RootOf(above)] = RootOf(below);

            if (_runs[below].End < _runs[above].End)
                below++;
            else
                above++;
        }
    }

    private int RootOf(int run)
    {
        while (_parents[run] != run)
            run = _parents[run] = _parents[_parents[run]];
        return run;
    }
}
