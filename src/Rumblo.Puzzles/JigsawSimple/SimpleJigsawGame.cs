/*
 * Sets up a jigsaw whose pieces all carry the whole picture, each showing its own part through a
 * mask. Build cuts the shapes, lays the pieces out in shuffled places and gives the board one slot
 * per piece. Each piece that snaps in raises a Counter, and at the last one a sound plays, the
 * board bounces and the game ends.
 */
using Rumblo.Puzzles.Jigsaws;

namespace Rumblo.Puzzles.JigsawSimple;

/// <summary>A few big pieces lie on the rug, either side of a board that shows a pale copy of the picture.</summary>
public static class SimpleJigsawGame
{
    private const int PicturePixels = 720;

    private static readonly Vector2 Size = new(PicturePixels / Sprite.UsualPixelsPerUnit);
    private static readonly Rect[] Sides = [new(-9.2f, -5, 5.1f, 8.3f), new(4.1f, -5, 5.1f, 8.3f)];

    public static Game Game { get; } =
        Game.Of(
            "SimpleJigsaw",
            icon: "jigsaw/simple-icon",
            Build,
            new JigsawRound("Animal_1", Columns: 2, Rows: 1),
            new JigsawRound("Animal_7", Columns: 2, Rows: 2),
            new JigsawRound("SceneColoring2_9", Columns: 2, Rows: 3)
        );

    private static void Build(SceneObject root, JigsawRound round)
    {
        var (page, columns, rows) = round;
        var game = root.AddMiniGame("places/playroom-rug");
        var shapes = JigsawCutter.Cut(Size, columns, rows);
        // Each side gets one column with half of the cells, so the number of pieces must be even:
        // six make three cells a side, each 8.3 / 3 = 2.77 high.
        var tray = new JigsawTray(shapes, Sides.SelectMany(side => JigsawTray.Grid(side, 1, shapes.Length / 2)));
        var picture = root.Add(new ApplySprites { puzzleSprite = Pictures.Whole(page, PicturePixels) });
        var placed = root.Add(new Counter { targetValue = shapes.Length });

        var board = root.AddSprite(
            "Board",
            JigsawArt.Board(canvas => canvas.Draw(Pictures.DrawingOf(page), Size), Size, shapes),
            0,
            -0.85f,
            -2
        ).Object;
        board.AddFrame(Size, Palette.Yellow, order: -1);
        foreach (var (i, shape) in shapes.Index())
        {
            var piece = AddPiece(root, shape, picture).MakePiece(shape, $"Piece_{i}");
            (piece.Transform.Position2D, piece.Transform.Scale) = (tray.Places[i], new Vector3(tray.Scale));

            var slot = board.AddSlot(shape, piece.tagToCompare);
            slot.onHandleInteraction.Add(_ => piece.isDraggable = false);
            // Counts when the snap has finished, not at the drop, so the ending can't start while
            // the last piece still moves.
            slot.onHandleTweenCompletion.Add(() => placed.IncreaseValueBy(1));
        }
        // Goes over the list that AddPiece fills, so it must follow the loop; until then the
        // pieces have no picture.
        picture.AddSpritesOnObjects();

        var cheer = root.Playing("puzzles/Solved");
        placed.onTargetReached.Add(_ =>
        {
            cheer();
            board.Transform.PunchScale(0.06f, seconds: 0.6f, vibrato: 1, elasticity: 0);
            game.EndOnce();
        });
        root.AddJigsawHint();
    }

    private static SceneObject AddPiece(SceneObject root, JigsawPiece shape, ApplySprites picture)
    {
        var piece = root.AddChild("Piece");
        piece.Add(new SortingGroup());
        piece.Add(new SpriteMask { Sprite = shape.Blank() });
        // The piece's origin is its own centre, so the picture moves the opposite way to bring the
        // right part under the mask: for a centre at x -1.8 it shifts 1.8 to the right.
        picture.puzzlePieces.Add(
            piece
                .AddChild("Picture", -shape.Center.X, -shape.Center.Y)
                .Add(new SpriteRenderer { Shown = Renderer.Masking.InsideMasks })
        );
        piece.AddSprite("Edge", shape.Edge(), order: 1);
        return piece;
    }
}
