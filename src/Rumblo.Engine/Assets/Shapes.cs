using SkiaSharp;

namespace Rumblo.Engine.Assets;

/// <summary>Plain shapes as sprites. They are white unless told otherwise, so that a tint colours them.</summary>
public static class Shapes
{
    /// <summary>One unit square.</summary>
    public static Sprite Square => Art.Cached(nameof(Square), static () => new Sprite(Texture.White, pixelsPerUnit: 1));

    /// <summary>A dot, one unit wide, that fades out toward its rim.</summary>
    public static Sprite Glow => Art.Cached(nameof(Glow), static () => Art.FromCode(100, 100, DrawGlow));

    public static Sprite Circle(
        float diameter = 100,
        Color? fill = null,
        Color outline = default,
        float outlineWidth = 0
    ) => Rounded(diameter, diameter / 2, 0, fill ?? Color.White, outline, outlineWidth);

    /// <summary>A sliced box: it keeps its corners at any size.</summary>
    public static Sprite RoundedBox(
        float radius,
        Color? fill = null,
        Color outline = default,
        float outlineWidth = 0
    ) => Rounded(2 * radius + 8, radius, radius + 2, fill ?? Color.White, outline, outlineWidth);

    private static Sprite Rounded(
        float side,
        float radius,
        float border,
        Color fill,
        Color outline,
        float outlineWidth
    ) =>
        Art.Cached(
            (side, radius, fill, outline, outlineWidth),
            () =>
                Art.FromCode(
                    side,
                    side,
                    canvas =>
                    {
                        // A clear rim keeps the edge smooth when the sprite is turned.
                        var inset = 1 + outlineWidth / 2;
                        var box = new SKRect(inset, inset, side - inset, side - inset);
                        using var paint = new SKPaint { IsAntialias = true, Color = fill.ToSkia() };
                        canvas.DrawRoundRect(box, radius - inset, radius - inset, paint);
                        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, outlineWidth, outline.ToSkia());
                        canvas.DrawRoundRect(box, radius - inset, radius - inset, paint);
                    },
                    border
                ) with
                {
                    Middle = outlineWidth < radius ? fill : null,
                }
        );

    private static void DrawGlow(SKCanvas canvas)
    {
        SKColor[] fade = [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50, fade, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
