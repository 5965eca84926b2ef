/*
 * Draws paths through mazes with simulated strokes and checks which tiles light up, where the head
 * and the animal end up, and when a maze counts as complete. Trace turns tile numbers into tiles
 * and Follow turns tiles into one stroke through their screen points. Lit then reads back the
 * numbers of the lit tiles. Maze is looked up in the scene on each use, so a round must be open
 * before any of these helpers is called.
 */
using Rumblo.Puzzles.Maze;

namespace Rumblo.Puzzles.Tests;

public sealed class MazeTests
{
    private static MazeGenerator Maze => Scene.Find<MazeGenerator>()!;
    /// <summary>
    /// The numbers come in the order of the tile array, not of the path, so expected lists must
    /// ascend: the path 10, 11, 6 reads as 6, 10, 11.
    /// </summary>
    private static int[] Lit =>
        [.. Maze._mazeTiles.Index().Where(tile => tile.Item.IsTileEnabled).Select(tile => tile.Index)];

    [Fact]
    public void Every_maze_is_traced_to_its_end_by_way_of_a_dead_end() =>
        GamePlaying.PlayThrough(
            MazeGame.Game,
            (app, round) =>
            {
                var way = Maze.GetCorrectTiles();
                // The first tile on the right way with more than one outlet. FindIndex gives -1
                // when there is none and the indexing below would throw, so every round needs a
                // fork on its way.
                var fork = way.FindIndex(tile => tile.GetOutlets().Count > 1);
                var deadEnd = way[fork].GetOutlets().First(tile => !tile.IsCorrectTile);

                // The end of a range is exclusive, hence fork + 1 to take in the fork itself
                // before turning off.
                Follow(app, [.. way[..(fork + 1)], deadEnd]).UntilStill().Screenshot($"Maze_{round}_stray");
                Assert.Equal((deadEnd, "puzzles/StrayStep"), (Maze.Head, app.Heard[^1].Name));

                // Sets off from the dead end, where the head now is, and goes back through the
                // fork. The count below then shows that the dead end has gone dark again.
                Follow(app, [deadEnd, .. way[fork..]]).UntilRoundIsOver().UntilNoTween(app.Find("Animal").Transform);
                Assert.Equal(way.Count, Lit.Length);
                Assert.True(Vector2.Distance(app.Find("Animal").ScreenPoint(), way[^1].Object.ScreenPoint()) < 1);
            }
        );

    // The first maze, by tile numbers:
    //   10-11 12-13-14
    //       |  |     |
    //    5--6--7--8  9
    //    |     |
    //    0--1  2--3--4
    [Theory]
    [InlineData("a jump in one frame skips nothing", new[] { 10, 11, 6, 8 }, new[] { 6, 7, 8, 10, 11 })]
    [InlineData("nor does a jump back", new[] { 10, 11, 6, 8, 6 }, new[] { 6, 10, 11 })]
    [InlineData("a bend may be cut", new[] { 10, 6, 12 }, new[] { 6, 7, 10, 11, 12 })]
    [InlineData("a hedge can't be crossed", new[] { 10, 14 }, new[] { 10, 11 })]
    [InlineData("only the start begins a path", new[] { 11, 6 }, new int[0])]
    public void The_path_follows_the_finger_along_the_corridors(string rule, int[] stroke, int[] lit)
    {
        using var app = TestApp.Open("Maze_1").UntilStill();

        // Tiles between two points are filled in along the corridors. From 10 to 6 lights 11 on
        // the way, and from 6 to 12 lights 7; from 10 towards 14 stops at 11, because nothing
        // joins 11 to 12.
        Trace(app, stroke);

        Assert.True(lit.SequenceEqual(Lit), $"{rule}: {string.Join(' ', Lit)}");
    }

    [Fact]
    public void A_path_goes_on_only_from_its_end_and_shows_its_bends()
    {
        using var app = TestApp.Open("Maze_1").UntilStill();
        var completions = 0;
        Scene.Find<MazeGameManager>()!.OnMazeComplete.Add(_ => completions++);

        Trace(app, 10, 11, 6, 7);
        // Tile 6 is lit but the head is at 7, so this stroke must change nothing.
        Trace(app, 6, 5);
        Assert.Equal([6, 7, 10, 11], Lit);

        // Goes on from the head and reaches the end at 9, then steps back and forth. The maze must
        // complete only once, and 9 must stay lit.
        Trace(app, 7, 12, 14, 9, 14, 9);
        Trace(app, 9, 14);
        var pieces = Maze._mazeTileTextures;
        // A bend is named for the corner it forms. Tile 11 joins 10 on its left to 6 below, which
        // makes a top right corner; tile 12 joins 7 below to 13 on its right, a top left one.
        Assert.Equal(
            [pieces.TopRight, pieces.BottomLeft, pieces.BottomRight, pieces.TopLeft, pieces.Horizontal],
            new[] { 11, 6, 7, 12, 13 }.Select(tile => Maze._mazeTiles[tile].Object.Require<SpriteRenderer>().Sprite)
        );
        Assert.Equal((1, true), (completions, Maze._mazeTiles[9].IsTileEnabled));
    }

    [Fact]
    public void Setting_off_from_the_ladybird_again_begins_a_new_path()
    {
        using var app = TestApp.Open("Maze_2").UntilStill();
        var way = Maze.GetCorrectTiles();
        var deadEnd = way[0].GetOutlets().First(tile => !tile.IsCorrectTile);
        var ladybird = app.Find("Animal").ScreenPoint();

        Follow(app, [way[0], deadEnd, .. deadEnd.GetOutlets()]).UntilNoTween(app.Find("Marker").Transform);
        // Only a press, with no movement yet: touching the start is enough to clear the old path
        // down to its first tile and bring the marker back.
        app.Press(ladybird).UntilNoTween(app.Find("Marker").Transform);
        Assert.Equal([way[0]], Maze._mazeTiles.Where(tile => tile.IsTileEnabled));
        Assert.True(Vector2.Distance(app.Find("Marker").ScreenPoint(), ladybird) < 1);

        app.Release(ladybird);
        app.Stroke([ladybird, .. way.Skip(1).Select(tile => tile.Object.ScreenPoint())]).UntilRoundIsOver();
        Assert.Equal(way.Count, Lit.Length);
    }

    [Theory]
    [InlineData("a first path", new int[0])]
    [InlineData("a new path after a lift, stopping short of the old end", new[] { 10, 11, 6, 7, 12 })]
    public void A_path_drawn_from_the_bunnys_burrow_sets_off_from_the_start(string rule, int[] old)
    {
        using var app = TestApp.Open("Maze_1").UntilStill();
        var bunny = app.Find("Animal").Transform;
        // Lets the bunny reach the end of the old path first, so that the new stroke finds it away
        // from the start.
        if (old.Length > 0)
            Trace(app, old).UntilNoTween(bunny);

        var burrow = app.Find("Home(Clone)").ScreenPoint();
        app.Stroke([burrow, .. new[] { 10, 11, 6 }.Select(tile => Maze._mazeTiles[tile].Object.ScreenPoint())]);
        app.UntilNoTween(bunny);

        // Tiles 7 and 12 of the old path must have gone dark, though the new stroke never came
        // near its old end.
        Assert.True(new[] { 6, 10, 11 }.SequenceEqual(Lit), $"{rule}: {string.Join(' ', Lit)}");
        Assert.True(
            Vector2.Distance(bunny.Object.ScreenPoint(), Maze._mazeTiles[6].Object.ScreenPoint()) < 1,
            $"{rule}: the bunny is at {bunny.Object.ScreenPoint()}"
        );
    }

    [Fact]
    public void A_maze_is_drawn_corrected_and_played_in_the_designer()
    {
        using var app = TestApp.Open("MazeShowroom");
        var tiles = Maze._mazeTiles;
        var solved = false;
        Maze.OnMazeComplete.Add(_ => solved = true);

        Trace(app, 0, 6, 4);
        Trace(app, 6, 27);
        Trace(app, 14, 16);
        // The first stroke ran on to 6 and then back to 4, yet tile 5 still leads one way only,
        // from 4 to 6.
        Assert.Equal([tiles[6]], tiles[5].GetOutlets());
        Assert.Equal([tiles[4]], tiles[5].GetInlets());
        Assert.Equal((Palette.Red, Palette.Orange), (tiles[27].CurrentColor, tiles[15].CurrentColor));

        // With the eraser chosen, the same stroke that drew the side strip takes away its colour
        // and its links.
        Trace(app.Screenshot("MazeShowroom").Tap("Erase"), 14, 16);
        Assert.Equal((Color.White, 0), (tiles[15].CurrentColor, tiles[15].GetOutlets().Count));

        app.Tap("Play");
        Maze.ChangeTool(3);
        Trace(app, 0, 6, 27);
        Assert.True(solved);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Maze", seed: 1, seconds: 20);

    private static TestApp Trace(TestApp app, params int[] tiles) =>
        Follow(app, tiles.Select(tile => Maze._mazeTiles[tile]));

    /// <summary>
    /// Every point is worked out before the finger goes down, and the whole list is one stroke
    /// without a lift.
    /// </summary>
    private static TestApp Follow(TestApp app, IEnumerable<MazeTile> tiles) =>
        app.Stroke([.. tiles.Select(tile => tile.Object.ScreenPoint())]);
}
