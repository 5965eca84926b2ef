/*
 * Draws the hedge that a maze is cut into and the dotted pieces that mark a trail through it. Both
 * work around the middle of the sprite with Y pointing up. Hedge scales its canvas so that one
 * unit is one tile, then paints in layers: bushes first, then the paths in ink, and the same paths
 * again in sand, a little narrower.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.Maze;

/// <summary>The hedges of a maze, and the trail of dots that is laid through them.</summary>
public static class MazeArt
{
    /// <summary>How far the paths run out of the hedge at the start and the end, in tiles.</summary>
    public const float Porch = 0.95f;

    private const float PathWidth = 0.66f;
    /// <summary>
    /// In world units, unlike PathWidth, which is in tiles. Dividing by the tile size keeps
    /// outlines equally thick in every maze: at 2.4 it is about 0.029 of a tile.
    /// </summary>
    private const float Line = 0.07f;

    private static readonly Color Sand = Color.Hex(0xFFEBBE);
    private static readonly Color Leaves = Color.Hex(0x4FB868);

    /// <summary>
    /// A bend is named after the corner it forms, not after where it leads: TopLeft runs to the
    /// right and down.
    /// </summary>
    public static MazeSprites Trail =>
        new(
            TopLeft: Dots(Vector2.UnitX, -Vector2.UnitY),
            TopRight: Dots(-Vector2.UnitX, -Vector2.UnitY),
            BottomLeft: Dots(Vector2.UnitX, Vector2.UnitY),
            BottomRight: Dots(-Vector2.UnitX, Vector2.UnitY),
            Horizontal: Dots(-Vector2.UnitX, Vector2.UnitX),
            Vertical: Dots(-Vector2.UnitY, Vector2.UnitY)
        );

    public static Sprite BigDot => Shapes.Circle(44);

    /// <summary>A hedge with sandy paths cut into it. The start must be at its left edge, and the end at its right.</summary>
    public static Sprite Hedge(MazePlan plan, float tileSize) =>
        PuzzleArt.Sprite(
            new Vector2(plan.Width + 2 * Porch - 0.2f, plan.Height + 0.55f) * tileSize,
            canvas =>
            {
                canvas.Scale(tileSize);
                DrawBushes(canvas, plan, Line / tileSize);
                // All the ink must be down before any sand, or the outline of one corridor would
                // cut across another where they meet.
                DrawPaths(canvas, plan, Palette.Ink, PathWidth + 2 * Line / tileSize);
                DrawPaths(canvas, plan, Sand, PathWidth);
            }
        );

    private static Sprite Dots(Vector2 oneWay, Vector2 otherWay) =>
        Art.Cached(
            (nameof(MazeArt), oneWay, otherWay),
            () =>
                PuzzleArt.Sprite(
                    Vector2.One,
                    canvas =>
                    {
                        using var white = PuzzleArt.Fill(Color.White);
                        // The outer dots are a third of a tile from the middle, which leaves
                        // another third to the next tile's dot, so the spacing carries on across
                        // tiles. The middle dot moves a little into a bend, by 1/24 each way, and
                        // stays at zero on a straight piece.
                        foreach (var dot in new[] { oneWay / 3, (oneWay + otherWay) / 24, otherWay / 3 })
                            canvas.DrawCircle(dot.X, dot.Y, 0.115f, white);
                    }
                )
        );

    private static void DrawBushes(SKCanvas canvas, MazePlan plan, float line)
    {
        const int perTile = 3;
        const float radius = 0.22f;
        var corner = -new Vector2(plan.Width, plan.Height) / 2;
        // Three bushes per tile in each direction, and one more to close the far edge.
        var bushes = (
            from x in Enumerable.Range(0, plan.Width * perTile + 1)
            from y in Enumerable.Range(0, plan.Height * perTile + 1)
            select (Place: corner + new Vector2(x, y) / perTile, Number: x * 7 + y * 3)
        ).ToList();

        using var ink = PuzzleArt.Fill(Palette.Ink);
        using var green = PuzzleArt.Fill(Leaves);
        bushes.ForEach(bush => canvas.DrawCircle(bush.Place.X, bush.Place.Y, radius + line, ink));
        bushes.ForEach(bush => canvas.DrawCircle(bush.Place.X, bush.Place.Y, radius, green));
        // Fills the gaps between the circles: the middle of four bushes is about 0.236 from each,
        // just beyond their radius of 0.22.
        canvas.DrawRect(corner.X, corner.Y, plan.Width, plan.Height, green);

        foreach (var (place, number) in bushes)
        {
            // The remainder is 0 where x and y are equal modulo 5, such as (1, 1) with 10 or (6,
            // 1) with 45, so blossoms stand in slanting rows and are the same each time.
            using var dab = PuzzleArt.Fill(number % 5 == 0 ? Palette.Pink.Lighter(0.4f) : Leaves.Lighter(0.2f));
            canvas.DrawCircle(place.X, place.Y, number % 5 == 0 ? 0.045f : 0.06f, dab);
        }
    }

    private static void DrawPaths(SKCanvas canvas, MazePlan plan, Color color, float width)
    {
        var (start, end, porch) = (plan.PlaceOf(plan.Start), plan.PlaceOf(plan.End), Porch * Vector2.UnitX);
        using var paint = PuzzleArt.Stroke(color, width);
        var paths = plan.Corridors.Select(corridor => (plan.PlaceOf(corridor.From), plan.PlaceOf(corridor.To)));
        // The porches always go left from the start and right from the end, whatever the plan
        // looks like.
        foreach (var (from, to) in paths.Append((start, start - porch)).Append((end, end + porch)))
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
    }
}
