/*
 * Draws balloons, fish and soap bubbles as Skia shapes, in coordinates where y points up, so that
 * arc angles run anticlockwise from the right. Balloon, Fish and Bubble each ask Art.Cached for
 * their picture and pass it the routine that draws it. Within a routine the order of calls is the
 * order of layers: what lies behind comes first. Paints and paths hold native memory, so each is
 * kept in a using and freed as its drawing ends.
 */
using SkiaSharp;

namespace Rumblo.Puzzles.TapPaths;

/// <summary>The travellers' pictures: balloons, fish and soap bubbles, in world units around their middles.</summary>
public static class TapPathsArt
{
    /// <summary>
    /// Outline width in world units. Half of it falls outside the path, and a picture's bounds must
    /// leave room for that: the bubble's rim reaches 0.82 + 0.035 = 0.855, inside its half size of
    /// 0.9.
    /// </summary>
    private const float Line = 0.07f;

    public enum BalloonShape
    {
        Round,
        Heart,
        Star,
    }

    public enum FishShape
    {
        Round,
        Striped,
        Puffer,
    }

    /// <summary>
    /// The cache key must name all that the drawing depends on, here the shape and the colour, or
    /// two different balloons would share one picture. The bounds run from -1.9 up to 0.85, further
    /// down than up, to make room for the string.
    /// </summary>
    public static Sprite Balloon(BalloonShape shape, Color color) =>
        Art.Cached(
            (nameof(Balloon), shape, color),
            () =>
                PuzzleArt.Sprite(
                    new Rect(-0.8f, -1.9f, 1.6f, 2.75f),
                    canvas =>
                    {
                        using var ink = PuzzleArt.Stroke(Palette.Ink, Line);
                        using var fill = PuzzleArt.Fill(color);
                        using var shine = PuzzleArt.Stroke(Color.White.WithAlpha(0.8f), 0.1f);
                        using var body = BalloonPath(shape);
                        using var hanging = StringPath();
                        // The string starts at the knot's lower edge, at -0.8, and goes first so
                        // that the knot's outline covers its end.
                        canvas.DrawPath(hanging, ink);
                        using var knot = PuzzleArt.PathAround([new(0, -0.62f), new(-0.13f, -0.8f), new(0.13f, -0.8f)]);
                        canvas.DrawPath(knot, fill);
                        canvas.DrawPath(knot, ink);
                        canvas.DrawPath(body, fill);
                        canvas.DrawPath(body, ink);
                        canvas.DrawArc(SKRect.Create(-0.5f, -0.2f, 0.6f, 0.8f), 190, 50, false, shine);
                    }
                )
        );

    /// <summary>
    /// The fish faces right, with its tail at negative x and its eye at positive x; code that turns
    /// the picture to its way has to count on that.
    /// </summary>
    public static Sprite Fish(FishShape shape, Color color) =>
        Art.Cached(
            (nameof(Fish), shape, color),
            () =>
                PuzzleArt.Sprite(
                    new Vector2(2.2f, 1.6f),
                    canvas =>
                    {
                        using var ink = PuzzleArt.Stroke(Palette.Ink, Line);
                        using var fill = PuzzleArt.Fill(color);
                        using var light = PuzzleArt.Fill(color.Lighter(0.45f));
                        using var tail = PuzzleArt.PathAround([
                            new(-0.55f, 0),
                            new(-1.02f, 0.42f),
                            new(-1.02f, -0.42f),
                        ]);
                        // The tail's tip at -0.55 lies inside all three bodies, the shortest of
                        // which begins at -0.7, so the body drawn over it hides the joint.
                        canvas.DrawPath(tail, fill);
                        canvas.DrawPath(tail, ink);

                        var body = shape switch
                        {
                            FishShape.Round => SKRect.Create(-0.8f, -0.6f, 1.6f, 1.2f),
                            FishShape.Striped => SKRect.Create(-0.85f, -0.45f, 1.8f, 0.9f),
                            _ => SKRect.Create(-0.7f, -0.7f, 1.4f, 1.4f),
                        };
                        // Ten spines, 36 degrees apart, run from radius 0.62 to 0.86. The body, of
                        // radius 0.7, is drawn over them, so only the outer 0.16 shows.
                        if (shape == FishShape.Puffer)
                            for (var i = 0; i < 10; i++)
                            {
                                var angle = i * MathF.Tau / 10;
                                var (x, y) = (MathF.Cos(angle), MathF.Sin(angle));
                                canvas.DrawLine(0.62f * x, 0.62f * y, 0.86f * x, 0.86f * y, ink);
                            }
                        canvas.DrawOval(body, fill);
                        if (shape == FishShape.Striped)
                        {
                            using var stripe = PuzzleArt.Stroke(color.Lighter(0.45f), 0.16f);
                            // The stripes reach 0.6 up and down, past the body's 0.45, and the
                            // clip trims them to its curve. Restore lifts the clip before the
                            // outline is drawn, which would otherwise lose its outer half.
                            canvas.Save();
                            using var oval = new SKPathBuilder();
                            oval.AddOval(body);
                            using var clip = oval.Detach();
                            canvas.ClipPath(clip, antialias: true);
                            canvas.DrawLine(-0.2f, -0.6f, -0.2f, 0.6f, stripe);
                            canvas.DrawLine(0.2f, -0.6f, 0.2f, 0.6f, stripe);
                            canvas.Restore();
                        }
                        else
                            canvas.DrawOval(SKRect.Create(-0.4f, -0.45f, 0.9f, 0.4f), light);
                        canvas.DrawOval(body, ink);

                        using var eye = PuzzleArt.Fill(Palette.Ink);
                        using var glint = PuzzleArt.Fill(Color.White);
                        canvas.DrawCircle(0.38f, 0.14f, 0.12f, eye);
                        canvas.DrawCircle(0.42f, 0.18f, 0.045f, glint);
                        using var smile = PuzzleArt.Stroke(Palette.Ink, 0.05f);
                        // The arc sweeps from 200 to 340 degrees by way of 270, the bottom of its
                        // oval, so the mouth turns up at the ends.
                        canvas.DrawArc(SKRect.Create(0.42f, -0.22f, 0.24f, 0.18f), 200, 140, false, smile);
                    }
                )
        );

    public static Sprite Bubble(Color tint) =>
        Art.Cached(
            (nameof(Bubble), tint),
            () =>
                PuzzleArt.Sprite(
                    new Vector2(1.8f),
                    canvas =>
                    {
                        // At 0.3 alpha the film lets the backdrop show through. The ink rim is
                        // drawn last, over the film's edge.
                        using var film = PuzzleArt.Fill(tint.WithAlpha(0.3f));
                        using var ink = PuzzleArt.Stroke(Palette.Ink, Line);
                        using var sheen = PuzzleArt.Stroke(tint.WithAlpha(0.9f), 0.09f);
                        using var shine = PuzzleArt.Stroke(Color.White, 0.12f);
                        using var dot = PuzzleArt.Fill(Color.White);
                        canvas.DrawCircle(0, 0, 0.82f, film);
                        canvas.DrawArc(SKRect.Create(-0.68f, -0.68f, 1.36f, 1.36f), 200, 70, false, sheen);
                        canvas.DrawArc(SKRect.Create(-0.6f, -0.6f, 1.2f, 1.2f), 100, 60, false, shine);
                        canvas.DrawCircle(0.42f, 0.42f, 0.09f, dot);
                        canvas.DrawCircle(0, 0, 0.82f, ink);
                    }
                )
        );

    /// <summary>
    /// The caller owns the returned path and must dispose of it. A shape without a case of its own
    /// gets the star.
    /// </summary>
    private static SKPath BalloonPath(BalloonShape shape)
    {
        using var path = new SKPathBuilder();
        switch (shape)
        {
            case BalloonShape.Round:
                path.MoveTo(0, -0.62f);
                // The second curve mirrors the first in x, so a change to one needs the matching
                // change to the other; the heart's four curves pair up in the same way.
                path.CubicTo(-0.9f, -0.3f, -0.8f, 0.78f, 0, 0.78f);
                path.CubicTo(0.8f, 0.78f, 0.9f, -0.3f, 0, -0.62f);
                break;
            case BalloonShape.Heart:
                path.MoveTo(0, -0.62f);
                path.CubicTo(-0.5f, -0.2f, -0.78f, 0.1f, -0.72f, 0.4f);
                path.CubicTo(-0.64f, 0.82f, -0.1f, 0.86f, 0, 0.46f);
                path.CubicTo(0.1f, 0.86f, 0.64f, 0.82f, 0.72f, 0.4f);
                path.CubicTo(0.78f, 0.1f, 0.5f, -0.2f, 0, -0.62f);
                break;
            default:
                for (var i = 0; i < 10; i++)
                {
                    // Ten points, 36 degrees apart, alternate between tips at 0.8 and notches at
                    // 0.38, round a centre at height 0.05. Point 0 is at 90 degrees, which gives
                    // (0, 0.85), the top of the picture's bounds; point 1 is at 126 degrees, about
                    // (-0.22, 0.36).
                    var angle = MathF.PI / 2 + i * MathF.PI / 5;
                    var reach = i % 2 == 0 ? 0.8f : 0.38f;
                    var point = new SKPoint(reach * MathF.Cos(angle), 0.05f + reach * MathF.Sin(angle));
                    if (i == 0)
                        path.MoveTo(point);
                    else
                        path.LineTo(point);
                }
                path.Close();
                break;
        }
        return path.Detach();
    }

    private static SKPath StringPath()
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, -0.8f);
        path.CubicTo(0.25f, -1.1f, -0.25f, -1.4f, 0.05f, -1.8f);
        return path.Detach();
    }
}
