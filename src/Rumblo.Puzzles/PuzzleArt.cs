using SkiaSharp;

namespace Rumblo.Puzzles;

/// <summary>What the picture puzzles draw alike. Sizes are in world units.</summary>
public static class PuzzleArt
{
    private const float FrameWidth = 0.26f;

    /// <summary>A frame around a picture of that size. It is hollow, so that no pixel is drawn twice.</summary>
    public static void AddFrame(this SceneObject parent, Vector2 size, Color color, int order)
    {
        var outer = size + new Vector2(2 * FrameWidth);
        var sprite = Sprite(outer, canvas => DrawFrame(canvas, size, color));
        var rim = new Vector2(FrameWidth + 0.06f) / outer;
        Rect[] sides =
        [
            new(0, 0, 1, rim.Y),
            new(0, 1 - rim.Y, 1, rim.Y),
            new(0, rim.Y, rim.X, 1 - 2 * rim.Y),
            new(1 - rim.X, rim.Y, rim.X, 1 - 2 * rim.Y),
        ];
        foreach (var side in sides)
        {
            var place = (side.Center - Anchor.Center) * outer;
            parent.AddSprite("Frame", sprite.Piece(side), place.X, place.Y, order);
        }
    }

    /// <summary>A sprite drawn in world units around its middle, with y up.</summary>
    public static Sprite Sprite(Vector2 size, Action<SKCanvas> draw) => Sprite(Rect.Around(Vector2.Zero, size), draw);

    /// <summary>A sprite of an area that is drawn in world units, with y up. Its pivot is the origin. It is drawn on another thread.</summary>
    public static Sprite Sprite(Rect area, Action<SKCanvas> draw)
    {
        const float pixels = Engine.Rendering.Sprite.UsualPixelsPerUnit;
        var sprite = Art.FromCode(
            area.Width * pixels,
            area.Height * pixels,
            canvas =>
            {
                canvas.Scale(pixels, -pixels);
                canvas.Translate(-area.X, -area.Max.Y);
                draw(canvas);
            }
        );

        // A round has many of these, and some first show in the middle of play.
        _ = sprite.Texture.Preload();
        return sprite with { Pivot = -area.Min / area.Size };
    }

    /// <summary>The size at which a drawing just fits a square.</summary>
    public static Vector2 SizeWithin(this VectorDrawing drawing, float side) =>
        drawing.Size * (side / MathF.Max(drawing.Size.X, drawing.Size.Y));

    /// <summary>A drawing that just fits a square; given a colour, only its shadow.</summary>
    public static Sprite Fitted(this VectorDrawing drawing, float side, Color? shadow = null)
    {
        var size = drawing.SizeWithin(side);
        return Sprite(
            size,
            canvas =>
            {
                canvas.Draw(drawing, size);
                if (shadow is { } color)
                    canvas.DrawColor(color.ToSkia(), SKBlendMode.SrcIn);
            }
        );
    }

    /// <summary>Draws upright around the origin of a canvas whose y is up.</summary>
    public static void Draw(this SKCanvas canvas, VectorDrawing drawing, Vector2 size) =>
        drawing.DrawOn(canvas, new SKRect(-size.X / 2, size.Y / 2, size.X / 2, -size.Y / 2));

    public static SKPath PathAround(IEnumerable<Vector2> points)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close: true);
        return path.Detach();
    }

    public static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSkia() };

    public static SKPaint Stroke(Color color, float width) =>
        new()
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color.ToSkia(),
        };

    private static void DrawFrame(SKCanvas canvas, Vector2 size, Color color)
    {
        var inner = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var outer = SKRect.Inflate(inner, FrameWidth - 0.05f, FrameWidth - 0.05f);
        using var fill = Fill(color);
        using var ink = Stroke(Palette.Ink, 0.07f);
        using var hole = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRoundRect(outer, 0.25f, 0.25f, fill);
        canvas.DrawRoundRect(outer, 0.25f, 0.25f, ink);
        canvas.DrawRect(inner, hole);
        canvas.DrawRect(inner, ink);
    }
}
