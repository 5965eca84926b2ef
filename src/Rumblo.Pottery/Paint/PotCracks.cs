/*
 * Draws three small crack pictures from fixed seeds, on the first read of the list; later reads
 * share those same pictures, so a change to one would show for every reader.
 */
using SkiaSharp;

namespace Rumblo.Pottery.Paint;

/// <summary>Fine cracks in the glaze, as a kiln leaves them: a few branching hairlines on a clear ground.</summary>
public static class PotCracks
{
    private const int Side = 128;

    /// <summary>Three of them, drawn once and shared by every run.</summary>
    public static IReadOnlyList<Picture> Pictures => Drawn.Value;

    private static readonly Lazy<IReadOnlyList<Picture>> Drawn = new(() => [Draw(11), Draw(23), Draw(37)]);

    private static Picture Draw(int seed)
    {
        var random = Rng.Seeded(seed);
        return Picture.Draw(
            Side,
            Side,
            canvas =>
            {
                using var ink = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeCap = SKStrokeCap.Round,
                    StrokeJoin = SKStrokeJoin.Round,
                    Color = new SKColor(0x33, 0x25, 0x4A, 110),
                };
                for (var branch = 0; branch < 3; branch++)
                {
                    var (x, y) = (Side / 2f, Side / 2f);
                    var heading = random.NextSingle() * MathF.Tau;
                    // The branches thin out in turn: 3.5, 2.5, then 1.5 pixels wide.
                    ink.StrokeWidth = 3.5f - branch;
                    // Six steps of 10 pixels reach at most 60 from the centre at 64, so even the
                    // widest line stays inside the 128-pixel square.
                    for (var step = 0; step < 6; step++)
                    {
                        // Turns by at most 0.6 radians either way, about 34 degrees, so the line
                        // wanders without doubling straight back.
                        heading += (random.NextSingle() - 0.5f) * 1.2f;
                        var (toX, toY) = (x + MathF.Cos(heading) * 10, y + MathF.Sin(heading) * 10);
                        canvas.DrawLine(x, y, toX, toY, ink);
                        (x, y) = (toX, toY);
                    }
                }
            }
        );
    }
}
