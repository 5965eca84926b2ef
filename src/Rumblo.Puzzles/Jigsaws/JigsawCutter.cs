namespace Rumblo.Puzzles.Jigsaws;

/// <summary>Cuts a rectangle into pieces that lock into each other with knobs.</summary>
public static class JigsawCutter
{
    private const int PointsPerCurve = 8;

    /// <summary>A knob as four cubic curves, along (x) and out of (y) its edge, in knob heights.</summary>
    private static readonly Vector2[] Knob =
    [
        new(-0.55f, 0),
        new(-0.2f, 0),
        new(-0.22f, 0.2f),
        new(-0.34f, 0.34f),
        new(-0.6f, 0.66f),
        new(-0.36f, 1),
        new(0, 1),
        new(0.36f, 1),
        new(0.6f, 0.66f),
        new(0.34f, 0.34f),
        new(0.22f, 0.2f),
        new(0.2f, 0),
        new(0.55f, 0),
    ];

    /// <summary>The pieces, bottom row first, from left to right.</summary>
    /// <param name="irregular">Lets the corners stray and the knobs point either way, anew in each cut.</param>
    public static JigsawPiece[] Cut(Vector2 size, int columns, int rows, bool irregular = false)
    {
        var cell = size / new Vector2(columns, rows);
        var knobHeight = MathF.Min(0.9f, 0.26f * MathF.Min(cell.X, cell.Y));

        var corners = new Vector2[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        for (var y = 0; y <= rows; y++)
            corners[x, y] = (new Vector2(x + Stray(x, columns), y + Stray(y, rows)) * cell) - size / 2;

        // Two neighbours share the very points of their edge, so they can't help fitting.
        var rightward = new Vector2[columns, rows + 1][];
        var upward = new Vector2[columns + 1, rows][];
        for (var x = 0; x <= columns; x++)
        for (var y = 0; y <= rows; y++)
        {
            if (x < columns)
                rightward[x, y] = Edge(corners[x, y], corners[x + 1, y], y % rows == 0 ? 0 : KnobAt(x, y));
            if (y < rows)
                upward[x, y] = Edge(corners[x, y], corners[x, y + 1], x % columns == 0 ? 0 : KnobAt(x, y));
        }

        return [.. Enumerable.Range(0, columns * rows).Select(i => Piece(i % columns, i / columns))];

        float Stray(int line, int lines) => irregular && line % lines != 0 ? Rng.Range(-0.1f, 0.1f) : 0;

        float KnobAt(int x, int y) => (irregular ? Rng.Range(0, 2) : x + y) % 2 == 0 ? knobHeight : -knobHeight;

        JigsawPiece Piece(int x, int y)
        {
            var center = (corners[x, y] + corners[x + 1, y] + corners[x + 1, y + 1] + corners[x, y + 1]) / 4;
            Vector2[] outline =
            [
                .. rightward[x, y][..^1],
                .. upward[x + 1, y][..^1],
                .. rightward[x, y + 1][1..].Reverse(),
                .. upward[x, y][1..].Reverse(),
            ];
            return new JigsawPiece(center, [.. outline.Select(point => point - center)]);
        }
    }

    /// <param name="knobHeight">To the left of the way; below 0 to the right, and 0 for a straight edge.</param>
    private static Vector2[] Edge(Vector2 from, Vector2 to, float knobHeight)
    {
        if (knobHeight == 0)
            return [from, to];

        var way = (to - from).Normalized;
        var (along, outward) = (way * MathF.Abs(knobHeight), way.Perpendicular * knobHeight);
        return [from, .. KnobPoints().Select(point => (from + to) / 2 + along * point.X + outward * point.Y), to];
    }

    private static IEnumerable<Vector2> KnobPoints()
    {
        yield return Knob[0];
        for (var i = 0; i + 3 < Knob.Length; i += 3)
        for (var step = 1; step <= PointsPerCurve; step++)
        {
            var t = (float)step / PointsPerCurve;
            var u = 1 - t;
            yield return u * u * u * Knob[i]
                + 3 * u * t * (u * Knob[i + 1] + t * Knob[i + 2])
                + t * t * t * Knob[i + 3];
        }
    }
}
