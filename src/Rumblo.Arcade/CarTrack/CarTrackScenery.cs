/*
 * Draws road and hill pictures in code with Skia and hands them out through the art cache, so a
 * picture is drawn under a key made from the caller's key and the theme or colour. Road finds the
 * picture's headroom, has DrawRoad paint it, then sets the pivot on height 0; DrawRoad asks Runs
 * which columns are solid ground. Heights are in units with y up, while the canvas counts pixels
 * downwards. Band stands apart from these, with its own coarser scale of 10 pixels a unit.
 */
using SkiaSharp;

namespace Rumblo.Arcade.CarTrack;

/// <summary>Pictures of road tiles, drawn from their ground line: a strip of ground, and softer bands far behind it.</summary>
public static class CarTrackScenery
{
    private const float PixelsPerUnit = 40;
    /// <summary>
    /// How far the soil reaches below height 0, in units; road heights must stay above -14.
    /// </summary>
    private const float Deep = 14;

    /// <summary>The road's ground under a line of heights, with its turf on top and its ink edge; a gap is left open.</summary>
    public static Sprite Road(
        string key,
        CarTrackTheme theme,
        float width,
        Func<float, float> height,
        (float From, float To)? gap,
        bool bridge
    )
    {
        // The highest of 41 samples, plus half a unit so the ink stroke is not cut off. It is
        // found outside the cached drawing because the pivot needs it too.
        var top = Enumerable.Range(0, 41).Max(i => height(-width / 2 + i * width / 40)) + 0.5f;
        // Width, heights, gap and bridge are not in the cache key, so each different shape needs
        // its own key. The pivot lands on height 0: a flat road at 0 has top 0.5, so it sits 14 /
        // 14.5 of the way up.
        return Art.Cached(
            ("cartrack/road", theme.Name, key),
            () =>
                Art.FromCode(
                    width * PixelsPerUnit,
                    (top + Deep) * PixelsPerUnit,
                    canvas => DrawRoad(canvas, theme, width, top, height, gap, bridge)
                )
        ) with
        {
            Pivot = new Vector2(0.5f, Deep / (top + Deep)),
        };
    }

    /// <summary>A band of soft hills, with no outline, for a depth behind the road.</summary>
    public static Sprite Band(string key, Color color, float width, float height, float waves, float phase) =>
        Art.Cached(
            ("cartrack/band", key, color),
            () =>
                Art.FromCode(
                    width * 10,
                    height * 10,
                    canvas =>
                    {
                        using var path = new SKPathBuilder();
                        path.MoveTo(0, height * 10);
                        for (var i = 0; i <= 40; i++)
                        {
                            // The crest line runs between 0.12 and 0.20 of the height, measured
                            // from the top, so waves must be a whole number for both ends to
                            // match.
                            var x = i / 40f;
                            // Whole waves across the width, so that neighbouring tiles join.
                            var y = 0.12f + 0.08f * (1 - MathF.Cos(2 * MathF.PI * (waves * x) + phase)) / 2;
                            path.LineTo(x * width * 10, y * height * 10);
                        }
                        path.LineTo(width * 10, height * 10);
                        path.Close();
                        using var shape = path.Detach();
                        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
                        canvas.DrawPath(shape, paint);
                    }
                )
        );

    private static void DrawRoad(
        SKCanvas canvas,
        CarTrackTheme theme,
        float width,
        float top,
        Func<float, float> height,
        (float From, float To)? gap,
        bool bridge
    )
    {
        // Flips y and moves the origin to the top left: with width 20 and top 0.5, (-10, 0)
        // becomes pixel (0, 20).
        SKPoint At(float x, float y) => new((x + width / 2) * PixelsPerUnit, (top - y) * PixelsPerUnit);
        // Four columns a unit, so a gap edge off this quarter-unit grid is drawn up to a quarter
        // unit wider.
        var steps = (int)(width * 4);
        float X(int i) => -width / 2 + i * width / steps;
        // The gap's own edges count as solid, which gives the ground on each side a column to end
        // on.
        bool Open(float x) => gap is { } g && x > g.From && x < g.To;

        using var soil = new SKPaint { IsAntialias = true, Color = theme.Soil.ToSkia() };
        using var turf = new SKPaint { IsAntialias = true, Color = theme.Turf.ToSkia() };
        using var water = new SKPaint { IsAntialias = true, Color = Palette.Blue.Lighter(0.35f).ToSkia() };
        using var stone = new SKPaint { IsAntialias = true, Color = theme.Soil.Darker(0.12f).ToSkia() };
        using var wood = new SKPaint { IsAntialias = true, Color = Color.Hex(0xE9A96B).ToSkia() };
        using var ink = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 5,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Palette.Ink.ToSkia(),
        };

        // The ground in runs between the gaps, each closed to the bottom.
        foreach (var run in Runs(steps, i => !Open(X(i))))
        {
            using var ground = new SKPathBuilder();
            ground.MoveTo(At(X(run.From), -Deep));
            for (var i = run.From; i <= run.To; i++)
                ground.LineTo(At(X(i), height(X(i))));
            ground.LineTo(At(X(run.To), -Deep));
            ground.Close();
            using var groundPath = ground.Detach();
            canvas.DrawPath(groundPath, soil);
            // Only sides facing a gap are inked; a line at the tile's own ends would show as a
            // seam between neighbours.
            if (run.From > 0)
                canvas.DrawLine(At(X(run.From), height(X(run.From))), At(X(run.From), -Deep), ink);
            if (run.To < steps)
                canvas.DrawLine(At(X(run.To), height(X(run.To))), At(X(run.To), -Deep), ink);

            // A strip 0.45 deep, traced along the surface and back underneath it.
            using var band = new SKPathBuilder();
            band.MoveTo(At(X(run.From), height(X(run.From)) - 0.45f));
            for (var i = run.From; i <= run.To; i++)
                band.LineTo(At(X(i), height(X(i))));
            for (var i = run.To; i >= run.From; i--)
                band.LineTo(At(X(i), height(X(i)) - 0.45f));
            band.Close();
            using var bandPath = band.Detach();
            canvas.DrawPath(bandPath, bridge ? wood : turf);

            // Left unclosed and drawn last, so the ink follows just the surface and lies over the
            // turf.
            using var edge = new SKPathBuilder();
            edge.MoveTo(At(X(run.From), height(X(run.From))));
            for (var i = run.From + 1; i <= run.To; i++)
                edge.LineTo(At(X(i), height(X(i))));
            using var edgePath = edge.Detach();
            canvas.DrawPath(edgePath, ink);
        }

        if (bridge)
        {
            // A stream under the middle of the road, and the bridge's posts.
            var level = height(0);
            // Drawn after the ground to cover it, from 1.2 to 2.8 below the road's middle; the
            // posts then reach slightly deeper, to 3.
            canvas.DrawRect(
                SKRect.Create(At(-4, level - 1.2f), new SKSize(8 * PixelsPerUnit, 1.6f * PixelsPerUnit)),
                water
            );
            foreach (var x in new[] { -4f, -1.5f, 1.5f, 4f })
                canvas.DrawLine(At(x, level - 0.45f), At(x, level - 3), ink);
        }
        // Stones lie 1.6 to 2.8 below the surface, at a depth worked out from x, so redrawing
        // gives the same picture. The added 2 keeps the remainder from going negative: x = -8.5
        // gives -1.5, then 0.5, so 1.9 deep.
        for (var x = -width / 2 + 1.5f; x < width / 2; x += 3.1f)
            if (!Open(x) && !Open(x + 0.6f))
                canvas.DrawOval(At(x, height(x) - 1.6f - (x * 7 % 2 + 2) % 2 * 0.6f), new SKSize(14, 6), stone);
    }

    /// <summary>
    /// Yields stretches of solid columns, both ends included: with steps 4 and only column 2 open,
    /// (0, 1) and (3, 4).
    /// </summary>
    private static IEnumerable<(int From, int To)> Runs(int steps, Func<int, bool> solid)
    {
        var from = -1;
        for (var i = 0; i <= steps; i++)
        {
            if (solid(i) && from < 0)
                from = i;
            // The last column closes a run that is still open, and belongs to it if solid.
            if ((!solid(i) || i == steps) && from >= 0)
            {
                yield return (from, solid(i) ? i : i - 1);
                from = -1;
            }
        }
    }
}
