using SkiaSharp;

namespace Rumblo.Puzzles.JigsawParts;

/// <summary>A drawing on wood that is sawn around it, which holds its thin parts together when it is cut up.</summary>
public sealed class WoodenShape
{
    private const float Margin = 0.3f;
    private const float Line = 0.08f;

    private static readonly Color Wood = Color.Hex(0xF7DDAE);

    private readonly VectorDrawing _drawing;
    private readonly Vector2 _drawingSize;
    private readonly Vector2[][] _outlines;

    /// <param name="side">The square that the wood just fits.</param>
    public WoodenShape(VectorDrawing drawing, float side)
    {
        (_drawing, _drawingSize) = (drawing, drawing.SizeWithin(side - 2 * Margin));
        var rough = drawing.Render(160 / MathF.Max(drawing.Size.X, drawing.Size.Y));
        _outlines = Silhouette.Of(new Sprite(rough, rough.Width / _drawingSize.X));
    }

    public Vector2 Size => _drawingSize + new Vector2(2 * Margin);

    public void DrawOn(SKCanvas canvas)
    {
        DrawGrown(canvas, Palette.Ink, Margin);
        DrawGrown(canvas, Wood, Margin - Line);
        canvas.Draw(_drawing, _drawingSize);
    }

    private void DrawGrown(SKCanvas canvas, Color color, float by)
    {
        using var edge = PuzzleArt.Stroke(color, 2 * by);
        using var inside = PuzzleArt.Fill(color);
        foreach (var outline in _outlines)
        {
            using var path = PuzzleArt.PathAround(outline);
            canvas.DrawPath(path, inside);
            canvas.DrawPath(path, edge);
        }
    }
}
