using Rumblo.Puzzles.Jigsaws;

namespace Rumblo.Puzzles.JigsawRandom;

/// <summary>A jigsaw on the beach that is cut anew each time. Its pieces slide onto the towel.</summary>
public static class RandomJigsawGame
{
    private const int PicturePixels = 780;

    /// <summary>The scale of a piece's holder, at which its waiting place lies beyond the edge of the screen.</summary>
    private const float Reach = 11 / JigsawRandomGameManager.WaitingX;

    private static readonly Vector2 Size = new(PicturePixels / Sprite.UsualPixelsPerUnit);
    private static readonly Vector2 Middle = new(-4.6f, -0.85f);

    /// <summary>
    /// On the towel, and a finger's width short of the right edge of the view: a piece cut with a knob to the right
    /// fills its cell to the edge.
    /// </summary>
    private static readonly Rect Tray = new(1, -4.95f, 8.3f, 8.2f);

    public static Game Game { get; } =
        Game.Of(
            "RandomJigsaw",
            icon: "jigsaw/random-icon",
            Build,
            new JigsawRound("SceneColoring1_7", Columns: 2, Rows: 2),
            new JigsawRound("SceneColoring1_9", Columns: 3, Rows: 2),
            new JigsawRound("SceneColoring2_10", Columns: 3, Rows: 3)
        );

    private static void Build(SceneObject root, JigsawRound round)
    {
        var (page, columns, rows) = round;
        var game = root.AddMiniGame("places/beach-towel");
        var drawing = Pictures.DrawingOf(page);
        var shapes = JigsawCutter.Cut(Size, columns, rows, irregular: true);
        var tray = new JigsawTray(shapes, JigsawTray.Grid(Tray, columns, rows));

        // The root stays at the origin, so the picture is put in its place by its pivot.
        var whole = Pictures.Whole(page, PicturePixels) with
        {
            Pivot = Anchor.Center - Middle / Size,
        };
        var picture = root.Add(
            new SpriteRenderer
            {
                Sprite = whole,
                Color = Color.White.WithAlpha(0.35f),
                SortingOrder = -3,
            }
        );
        var colors = root.Add(new GameInitializer { _spriteRenderer = picture, _width = PicturePixels })._regionColors;

        var board = root.AddSprite("Board", Shapes.Square, Middle.X, Middle.Y, order: -4);
        board.Size = Size;
        board.Object.AddFrame(Size, Palette.Teal, order: -1);
        foreach (var (i, shape) in shapes.Index())
        {
            var holder = root.AddChild("Holder", tray.Places[i].X, tray.Places[i].Y);
            holder.Transform.Scale = new Vector3(Reach);
            var piece = holder.AddSprite(
                "Piece",
                shape.CutFrom(canvas => canvas.Draw(drawing, Size)),
                JigsawRandomGameManager.WaitingX
            );
            piece.Object.MakePiece(shape, $"Piece_{i}").Transform.Scale = new Vector3(tray.Scale / Reach);

            var glow = new SpriteRenderer
            {
                Sprite = shape.Blank(),
                Color = ((Color)colors[i]).Lighter(0.3f),
                SortingOrder = -2,
                Enabled = false,
            };
            board.Object.AddSlot(shape, $"Piece_{i}").Object.Add(glow);
        }

        var cheer = root.Playing("puzzles/Solved");
        root.Add(new Counter())
            .onTargetReached.Add(_ =>
            {
                cheer();
                board.Enabled = false;
            });
        game.onGameInit.Add(root.Add(new JigsawRandomGameManager()).OnGameInit);
        root.AddJigsawHint();
    }
}
