using SkiaSharp;

namespace Rumblo.Shell.Look;

/// <summary>The faces of buttons and panels, drawn for each colour and size so that outlines are even everywhere.</summary>
public static class HouseArt
{
    public const float Outline = 7;

    /// <summary>How far a button's face stands above the middle of its sprite, as a fraction of its size.</summary>
    public const float FaceLift = Thickness / 2;

    private const float Thickness = 0.075f;

    public static Sprite Icon(string name) => Art.Sprite("icons/" + name);

    /// <summary>A sliced, outlined box.</summary>
    public static Sprite Panel(Color fill, float radius = 48) => Shapes.RoundedBox(radius, fill, Palette.Ink, Outline);

    /// <summary>A raised, shiny button: round when it is as wide as high, and otherwise a pill.</summary>
    public static Sprite ButtonFace(Color color, float width, float height) =>
        Art.Cached(
            (nameof(ButtonFace), color, width, height),
            () => Art.FromCode(width, height * (1 + Thickness), canvas => DrawButton(canvas, color, width, height))
        );

    private static void DrawButton(SKCanvas canvas, Color color, float width, float height)
    {
        var line = Math.Clamp(height * 0.045f, 5, 13);
        var face = SKRect.Inflate(SKRect.Create(width, height), -line / 2 - 1, -line / 2 - 1);
        var radius = face.Height / 2;
        using var fill = new SKPaint { IsAntialias = true };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = line,
            StrokeCap = SKStrokeCap.Round,
            Color = Palette.Ink.ToSkia(),
        };

        Slab(
            SKRect.Create(face.Left, face.Top + height * Thickness, face.Width, face.Height),
            Color.Lerp(color, Palette.Ink, 0.28f)
        );
        Slab(face, color);

        (stroke.Color, stroke.StrokeWidth) = (SKColors.White.WithAlpha(130), height * 0.055f);
        var shine = SKRect.Inflate(
            SKRect.Create(face.Left, face.Top, face.Height, face.Height),
            -radius * 0.24f,
            -radius * 0.24f
        );
        canvas.DrawArc(shine, 208, 46, false, stroke);

        void Slab(SKRect box, Color paint)
        {
            fill.Color = paint.ToSkia();
            canvas.DrawRoundRect(box, radius, radius, fill);
            canvas.DrawRoundRect(box, radius, radius, stroke);
        }
    }
}
