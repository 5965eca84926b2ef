using SkiaSharp;

namespace Rumblo.Puzzles.Jigsaws;

/// <summary>The sprites of pieces and of their boards. Those of a piece have their pivot at its centre, and a picture is drawn around the origin.</summary>
public static class JigsawArt
{
    private const float Line = 0.07f;

    /// <summary>The piece's part of a picture, with an ink line wherever the cut runs through it.</summary>
    public static Sprite CutFrom(this JigsawPiece piece, Action<SKCanvas> drawPicture) =>
        Draw(
            piece,
            (canvas, outline) =>
            {
                // Only half of the line lies inside the piece.
                using var ink = PuzzleArt.Stroke(Palette.Ink, 1.6f * Line);
                ink.BlendMode = SKBlendMode.SrcATop;
                canvas.ClipPath(outline, antialias: true);
                using (new SKAutoCanvasRestore(canvas))
                {
                    canvas.Translate(-piece.Center.X, -piece.Center.Y);
                    drawPicture(canvas);
                }
                canvas.DrawPath(outline, ink);
            }
        );

    /// <summary>The piece's shape in white.</summary>
    public static Sprite Blank(this JigsawPiece piece) => Painted(piece, () => PuzzleArt.Fill(Color.White));

    public static Sprite Edge(this JigsawPiece piece) => Painted(piece, () => PuzzleArt.Stroke(Palette.Ink, Line));

    /// <summary>A pale copy of the picture, with lines where the pieces will meet.</summary>
    public static Sprite Board(Action<SKCanvas> drawPicture, Vector2 size, JigsawPiece[] pieces) =>
        PuzzleArt.Sprite(
            size,
            canvas =>
            {
                drawPicture(canvas);
                canvas.DrawColor(Color.White.WithAlpha(0.62f).ToSkia(), SKBlendMode.SrcATop);

                using var line = PuzzleArt.Stroke(Color.Lerp(Palette.Ink, Color.White, 0.5f), Line);
                line.BlendMode = SKBlendMode.SrcATop;
                foreach (var piece in pieces)
                {
                    using var outline = PuzzleArt.PathAround(piece.Outline.Select(point => point + piece.Center));
                    canvas.DrawPath(outline, line);
                }
            }
        );

    private static Sprite Painted(JigsawPiece piece, Func<SKPaint> makePaint) =>
        Draw(
            piece,
            (canvas, outline) =>
            {
                using var paint = makePaint();
                canvas.DrawPath(outline, paint);
            }
        );

    private static Sprite Draw(JigsawPiece piece, Action<SKCanvas, SKPath> draw) =>
        PuzzleArt.Sprite(
            piece.Bounds.Grown(Line),
            canvas =>
            {
                using var outline = PuzzleArt.PathAround(piece.Outline);
                draw(canvas, outline);
            }
        );
}
