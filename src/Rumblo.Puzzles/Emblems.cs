/*
 * Builds small vector outlines and inks them onto a canvas. Smooth shapes go through Built and
 * straight-edged ones through PuzzleArt.PathAround, while the flower and moon combine circles with
 * path operations. Each call makes a new path, which the caller should dispose.
 */
using SkiaSharp;

namespace Rumblo.Puzzles;

/// <summary>Simple shapes that a child names at a glance, about 1.2 units across around the origin, with y up.</summary>
public static class Emblems
{
    public static SKPath Circle() => Built(path => path.AddCircle(0, 0, 0.55f));

    /// <summary>
    /// Ten corners 36 degrees apart, alternately far and near: the first is the top tip at (0,
    /// 0.66), the next lies at 126 degrees, 0.3 out.
    /// </summary>
    public static SKPath Star() =>
        PuzzleArt.PathAround(
            Enumerable.Range(0, 10).Select(i => Vector2.FromAngle(90 + i * 36) * (i % 2 == 0 ? 0.66f : 0.3f))
        );

    public static SKPath Triangle() => PuzzleArt.PathAround([new(0, 0.58f), new(0.6f, -0.46f), new(-0.6f, -0.46f)]);

    public static SKPath Square() =>
        Built(path => path.AddRoundRect(SKRect.Create(-0.48f, -0.48f, 0.96f, 0.96f), 0.12f, 0.12f));

    public static SKPath Diamond() =>
        PuzzleArt.PathAround([new(0, 0.64f), new(0.46f, 0), new(0, -0.64f), new(-0.46f, 0)]);

    public static SKPath Heart() =>
        Built(path =>
        {
            // From the bottom tip up the left side to the notch at (0, 0.3), then back down the
            // mirrored right side.
            path.MoveTo(0, -0.55f);
            path.CubicTo(-0.8f, -0.05f, -0.55f, 0.66f, 0, 0.3f);
            path.CubicTo(0.55f, 0.66f, 0.8f, -0.05f, 0, -0.55f);
            path.Close();
        });

    /// <summary>Five round petals, as one outline.</summary>
    public static SKPath Flower() =>
        Enumerable
            .Range(0, 5)
            .Select(i => Vector2.FromAngle(90 + i * 72) * 0.32f)
            .Select(petal => Built(path => path.AddCircle(petal.X, petal.Y, 0.27f)))
            .Aggregate((flower, petal) => flower.Op(petal, SKPathOp.Union) ?? flower);

    public static SKPath Moon()
    {
        using var disc = Circle();
        using var bite = Built(path => path.AddCircle(0.26f, 0.16f, 0.44f));
        // The bite sits up and to the right and reaches past the disc's edge, leaving a crescent.
        // If the operation fails, a whole disc is returned.
        return disc.Op(bite, SKPathOp.Difference) ?? Circle();
    }

    public static SKPath Drop() =>
        Built(path =>
        {
            path.MoveTo(0, 0.62f);
            path.CubicTo(0.3f, 0.2f, 0.48f, 0, 0.48f, -0.18f);
            path.CubicTo(0.48f, -0.72f, -0.48f, -0.72f, -0.48f, -0.18f);
            path.CubicTo(-0.48f, 0, -0.3f, 0.2f, 0, 0.62f);
            path.Close();
        });

    /// <summary>Fills a shape and draws its ink outline.</summary>
    public static void DrawInk(this SKCanvas canvas, SKPath path, Color color, float ink = 0.08f)
    {
        using var fill = PuzzleArt.Fill(color);
        using var outline = PuzzleArt.Stroke(Palette.Ink, ink);
        // Filled first, so the inner half of the outline covers the fill's edge.
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, outline);
    }

    private static SKPath Built(Action<SKPathBuilder> build)
    {
        using var path = new SKPathBuilder();
        build(path);
        // Detach hands the finished path over, so it outlives the builder disposed here.
        return path.Detach();
    }
}
