/*
 * Tests the pixel boards: the pictures drawn for grid and canvas, the game of painting cells by
 * number and the game of free painting. The grid test builds a scene with nothing but the creator
 * in it, while the games are played through GamePlaying. Cells are addressed by index, which At
 * turns into a screen point, and ColorOf tells what a cell holds.
 */
using Rumblo.Coloring.Pixels;
using Rumblo.Shell.Look;

namespace Rumblo.Coloring.Variants.Tests;

public sealed class PixelTests
{
    [Fact]
    public void The_grid_draws_every_border_of_the_cells_it_has_and_nothing_else()
    {
        using var app = TestApp.Run(root =>
            root.Add(
                new PixelGridCreator
                {
                    _canvasSpriteRenderer = root.AddSprite("Canvas", Shapes.Square),
                    _gridSpriteRenderer = root.AddSprite("Grid", Shapes.Square),
                }
            )
        );
        var creator = PixelGridCreator.Current;
        // A hundred cells of which only the second is used, so a drawn line can belong to no other
        // cell.
        int[] onlySecond = [0, 1, .. new int[98]];

        creator.CreateCanvasImage(onlySecond);
        creator.CreateGrid(onlySecond);

        var (canvas, grid) = (
            creator._canvasSpriteRenderer.Sprite!.Texture.Picture,
            creator._gridSpriteRenderer.Sprite!.Texture.Picture
        );
        // Ten cells with a pitch of 53 pixels and a closing border of 3 make 10 * 53 + 3 = 533.
        // Cell 1 has its middle at 53 + 28 = 81 across and 28 in the other direction.
        Assert.Equal((533, 533, (81, 28)), (grid.Width, grid.Height, PixelBoard.ConvertGridIndexToPixelPos(1)));
        // Row 28 runs through the middle of the cell, so only its two upright borders are crossed,
        // each 3 pixels wide.
        Assert.Equal([53, 54, 55, 106, 107, 108], Enumerable.Range(0, 533).Where(x => grid[x, 28] == Color32.Black));
        // The canvas fills the cell together with both borders: 56 pixels, from 53 to 108.
        Assert.Equal(Enumerable.Range(53, 56), Enumerable.Range(0, 533).Where(x => canvas[x, 28] != Color32.Clear));
    }

    [Fact]
    public void Every_numbered_picture_is_finished_after_a_wrong_colour() =>
        GamePlaying.PlayThrough(
            PixelNumbersGame.Game,
            (app, round) =>
            {
                var board = Scene.Find<PixelColorByNumber>()!;
                var first = board.WaitingCells[0];
                // The waiting cells of the selected colour are highlighted. Choosing colour 2 must
                // take the highlight off this one, and the wrong tap must leave it white.
                Assert.Equal((Color32)board._highlightColor, board.ColorOf(first));
                app.Tap("Color 2").Tap(At(board, first));
                Assert.Equal(Color32.White, board.ColorOf(first));

                // After the second colour the first is selected again, and then the rest in turn.
                foreach (var (color, number) in board._colorNumbers.OrderBy(data => data.Number != "2"))
                {
                    // Copied before the stroke, because the cells are checked after it, when the
                    // board has moved on to the next colour.
                    var cells = board.WaitingCells.ToList();
                    app.Stroke(cells.ConvertAll(cell => At(board, cell)));
                    Assert.All(cells, cell => Assert.Equal((Color32)color, board.ColorOf(cell)));
                    Assert.False(app.Shows("Color " + number));
                    if (number == "2")
                        app.Screenshot($"PixelNumbers_{round}_half");
                }

                // The board reports again at this release, and the round must still end only once: a window of time
                // in which no second ending may come.
                app.Tap(At(board, first)).Wait(0.7f);
            }
        );

    [Fact]
    public void Free_strokes_are_undone_and_redone_and_the_tick_ends_the_game() =>
        GamePlaying.PlayThrough(
            PixelPaintingGame.Game,
            (app, _) =>
            {
                var board = Scene.Find<PixelColoring>()!;
                var (red, yellow, white) = ((Color32)Palette.Red, (Color32)Palette.Yellow, Color32.White);

                // The first Undo meets an empty history and must do nothing. The two strokes
                // overlap on cell 22, so undoing the yellow one must give that cell its red back,
                // not white.
                app.Tap("Undo").Drag(At(board, 20), At(board, 22)).Tap("Swatch 3").Drag(At(board, 22), At(board, 23));
                AssertRow(red, red, yellow, yellow);
                app.Tap("Undo");
                AssertRow(red, red, red, white);
                // Only two strokes can be redone, so the third Redo must change nothing.
                app.Tap("Undo").Tap("Redo").Tap("Redo").Tap("Redo");
                AssertRow(red, red, yellow, yellow);
                // A new tap after an Undo must drop the undone stroke, so this Redo leaves cells
                // 22 and 23 as they are.
                app.Tap("Undo").Tap(At(board, 20)).Tap("Redo");
                AssertRow(yellow, red, red, white);

                // A finger that runs off the board paints its edge.
                app.Drag(At(board, 100), View.Size);
                // The board has 17 * 11 = 187 cells, so 186 is the last one, in the corner nearest
                // to where the finger ran off.
                Assert.Equal(yellow, board.ColorOf(17 * 11 - 1));
                app.Tap("Done").Tap("Done");

                void AssertRow(params Color32[] colors) =>
                    Assert.Equal(colors, Enumerable.Range(20, 4).Select(board.ColorOf));
            }
        );

    [Theory]
    [InlineData("PixelNumbers")]
    [InlineData("PixelPainting")]
    public void It_survives_the_monkey(string game) => Monkey.Visit(game, seed: 1, seconds: 20);

    private static Vector2 At(PixelBoard board, int cell) => Camera.Main.WorldToScreen(board.WorldPositionOf(cell));
}
