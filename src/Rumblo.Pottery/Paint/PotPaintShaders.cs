using Rumblo.Engine.Painting;

namespace Rumblo.Pottery.Paint;

/// <summary>What the paint pass draws with, on the processor: a stroke, a band of colour, a band of pattern, and the three layers put together.</summary>
public static class PotPaintShaders
{
    // Of the layers' pixels around the pot, how many the hardest edge fades over.
    private const float HardestEdgePixels = 1.5f;

    /// <summary>
    /// Paints the colour layer wherever the pot's surface lies within the brush of a line, in the pot's units: fully
    /// within the brush's hard core, a share of its radius as large as its hardness, and fading out from there to
    /// its edge. A hardness of 1 leaves an edge of a pixel or two.
    /// </summary>
    public static void Stroke(
        PaintableTexture layers,
        Mesh mesh,
        Brush brush,
        Vector3 fromLocal,
        Vector3 toLocal,
        float localRadius,
        float hardness
    ) =>
        PaintableMesh.Line(
            mesh,
            layers.colorsRT,
            brush,
            fromLocal,
            toLocal,
            localRadius,
            fade: localRadius * (1 - Scalar.Clamp01(hardness)),
            hair: HardestEdgePixels * MathF.PI * mesh.Bounds.Size.X / PaintableTexture.Size
        );

    /// <summary>Gives every pixel of a band of the colour layer one colour, or makes the band clear.</summary>
    public static void BandFill(PaintableTexture layers, SegmentData band, Color color, float opacity, bool eraser)
    {
        var pixel = eraser ? Color32.Clear : (Color32)color.WithAlpha(opacity);
        var rows = PaintableTexture.RowsOf(band);
        layers
            .colorsRT.Picture.Pixels.AsSpan(rows.Y * PaintableTexture.Size, rows.Height * PaintableTexture.Size)
            .Fill(pixel);
        layers.Touch(TextureLayer.Background, rows);
    }

    /// <summary>
    /// Repeats a pattern along a band of the pattern layer, one band high, in the brush's colour; or makes the band
    /// clear.
    /// </summary>
    public static void PatternFill(
        PaintableTexture layers,
        SegmentData band,
        Picture pattern,
        Color color,
        float opacity,
        bool eraser
    )
    {
        var rows = PaintableTexture.RowsOf(band);
        var target = layers.patternsRT;
        var tint = (Color32)color.WithAlpha(1);
        // Around the pot the texture is squeezed about twice as much as up it: half as wide comes out about square.
        var across = Math.Max(1, rows.Height / 2);
        for (var y = 0; y < rows.Height; y++)
        {
            var row = target.Row(rows.Y + y);
            if (eraser)
            {
                row.Clear();
                continue;
            }
            var source = pattern.Row(Math.Min(pattern.Height - 1, y * pattern.Height / rows.Height));
            for (var x = 0; x < row.Length; x++)
            {
                var alpha = source[x % across * pattern.Width / across].A * opacity;
                row[x] = alpha < 1 ? Color32.Clear : tint with { A = (byte)alpha };
            }
        }
        layers.Touch(TextureLayer.Foreground, rows);
    }

    /// <summary>The colours, then the patterns over them, then the cracks, where any of them has changed.</summary>
    public static void Combine(PaintableTexture layers) => layers.Combine();
}
