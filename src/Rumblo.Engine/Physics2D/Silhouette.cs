/*
 * Turns a sprite's picture into closed outlines by laying a grid over it and walking along the
 * sides between solid and empty cells. Borders collects those sides as directed steps, Loops uses
 * them up to form closed paths, and Of thins out the corners and scales them to the sprite's size
 * around its pivot.
 */
namespace Rumblo.Engine.Physics2D;

/// <summary>Traces the edges of a sprite's visible parts, holes included.</summary>
public static class Silhouette
{
    private const int MostCells = 160;
    private const float ToleranceInCells = 1;

    /// <summary>Closed paths in the space of an object that shows the sprite at its own size.</summary>
    public static Vector2[][] Of(Sprite sprite)
    {
        var (picture, uv) = (sprite.Texture.Picture, sprite.Uv);
        // A cell is at least 1 wide, and larger only when the longer side exceeds MostCells: an
        // area of 640 by 320 gives cells of 4, so 160 by 80.
        var cellSize = MathF.Max(1, MathF.Max(sprite.Area.Width, sprite.Area.Height) / MostCells);
        var (columns, rows) = (
            Scalar.Ceiling(sprite.Area.Width / cellSize),
            Scalar.Ceiling(sprite.Area.Height / cellSize)
        );
        var cells = new Vector2(columns, rows);

        // A loop left with fewer than 3 corners keeps them all. A single solid cell would shrink
        // to 2.
        return
        [
            .. Loops(Borders(columns, rows, IsSolid))
                .Select(loop => Corners.Of([.. loop, loop[0]], ToleranceInCells) is { Count: >= 3 } few ? few : loop)
                .Select(loop => loop.Select(corner => (corner / cells - sprite.Pivot) * sprite.Size).ToArray()),
        ];

        bool IsSolid(int x, int y)
        {
            // Cells outside the grid count as empty, so that outlines close along the sprite's
            // border.
            if (x < 0 || y < 0 || x >= columns || y >= rows)
                return false;
            var at = uv.At(new Vector2(x + 0.5f, y + 0.5f) / cells);
            return picture[(int)(at.X * picture.Width), (int)(at.Y * picture.Height)].A >= 64;
        }
    }

    /// <summary>For each corner, where the cell sides that leave it with solid on their left lead.</summary>
    private static Dictionary<Vector2, Stack<Vector2>> Borders(int columns, int rows, Func<int, int, bool> isSolid)
    {
        Dictionary<Vector2, Stack<Vector2>> borders = [];
        for (var y = 0; y <= rows; y++)
        for (var x = 0; x <= columns; x++)
        {
            var (corner, solid) = (new Vector2(x, y), isSolid(x, y));
            if (solid != isSolid(x, y - 1))
                Add(corner, corner + Vector2.UnitX, reversed: !solid);
            if (solid != isSolid(x - 1, y))
                Add(corner, corner + Vector2.UnitY, reversed: solid);
        }
        return borders;

        void Add(Vector2 from, Vector2 to, bool reversed)
        {
            if (reversed)
                (from, to) = (to, from);
            borders.TryAdd(from, []);
            borders[from].Push(to);
        }
    }

    private static IEnumerable<List<Vector2>> Loops(Dictionary<Vector2, Stack<Vector2>> borders)
    {
        foreach (var (start, ways) in borders)
        {
            while (ways.TryPop(out var corner))
            {
                List<Vector2> loop = [start];
                // Each corner has as many sides arriving as leaving, so the walk can run out of
                // ways only back at the start.
                for (; corner != start; corner = borders[corner].Pop())
                    loop.Add(corner);
                yield return loop;
            }
        }
    }
}
