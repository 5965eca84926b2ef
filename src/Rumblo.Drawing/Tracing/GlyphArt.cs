/*
 * Draws a glyph's track and rainbow with wide, round-ended strokes along the same path. Track and
 * Rainbow differ just in the pen work they pass to Draw, which sets up size, origin and pen for
 * both. That shared frame is why the two pictures lie exactly on each other.
 */
using SkiaSharp;

namespace Rumblo.Drawing.Tracing;

/// <summary>A glyph's two pictures, of one size: the chalk track to follow, and the rainbow that tracing reveals.</summary>
public static class GlyphArt
{
    private const float InkWidth = 96;
    private const float ChalkLine = 9;

    /// <summary>A little wider than the rainbow, so that the rainbow's own smooth edge shows.</summary>
    public static Texture Stamp => Shapes.Circle(InkWidth + 8).Texture;

    public static Sprite Track(Glyph glyph) =>
        Draw(
            glyph,
            (canvas, path, pen) =>
            {
                (pen.StrokeWidth, pen.Color) = (InkWidth + 2 * ChalkLine, Palette.Paper.ToSkia());
                // The wider stroke goes first; the narrower one on top leaves a rim of 9 pixels on
                // both sides.
                canvas.DrawPath(path, pen);
                (pen.StrokeWidth, pen.Color) = (InkWidth, Color.Hex(0x2C6459).ToSkia());
                canvas.DrawPath(path, pen);

                // Dashes of length 1 with round caps come out as dots, one every 31 pixels.
                using var dots = SKPathEffect.CreateDash([1, 30], 0);
                (pen.StrokeWidth, pen.Color, pen.PathEffect) = (9, SKColors.White.WithAlpha(110), dots);
                canvas.DrawPath(path, pen);
            }
        );

    public static Sprite Rainbow(Glyph glyph) =>
        Draw(
            glyph,
            (canvas, path, pen) =>
            {
                var box = SKRect.Inflate(path.TightBounds, 30, 30);
                using var colors = SKShader.CreateLinearGradient(
                    new SKPoint(box.MidX - 120, box.Top),
                    new SKPoint(box.MidX + 120, box.Bottom),
                    [.. Palette.Bright.Select(color => color.ToSkia())],
                    SKShaderTileMode.Clamp
                );
                (pen.StrokeWidth, pen.Shader) = (InkWidth + 1, colors);
                canvas.DrawPath(path, pen);
            }
        );

    private static Sprite Draw(Glyph glyph, Action<SKCanvas, SKPath, SKPaint> draw)
    {
        using var measured = glyph.ToPath();
        // The widest stroke is 96 + 18 = 114, so adding 132 leaves 9 pixels free on each side. The
        // letter I, 56 by 100, becomes 347.2 by 620 and gets a picture of 479 by 752.
        var size = Vector2.Round(
            new Vector2(measured.TightBounds.Width, measured.TightBounds.Height) + new Vector2(InkWidth + 4 * ChalkLine)
        );
        return Art.FromCode(
            size.X,
            size.Y,
            canvas =>
            {
                // The callback makes its own path, because the measured one is disposed when Draw
                // returns.
                using var path = glyph.ToPath();
                using var pen = new SKPaint
                {
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeCap = SKStrokeCap.Round,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                // ToPath centres the strokes on the origin, which is moved here to the picture's
                // middle.
                canvas.Translate(size.X / 2, size.Y / 2);
                draw(canvas, path, pen);
            }
        );
    }
}
