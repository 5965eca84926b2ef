/*
 * Tests the hay-blocks game mostly through simulated touches: a press on a panel item creates a
 * block, a slide carries it over the grid, and a release starts its fall. A block's IsMovable
 * turning false is the sign that it has landed, so the tests wait on that before they read
 * positions or grid cells. Drop returns a block still falling and Land waits for it to settle,
 * while Place bypasses the panel to put a custom shape at an exact spot. The small rounding rules
 * in Cells are checked directly, without opening a round.
 */
using Rumblo.Toys3D.HayBlocks;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class HayBlocksTests
{
    // Roots far enough apart for every shape to land beside the others, two deep.
    private static readonly int[] Columns = [-8, -5, -2, 1, 4, 7];

    /// <summary>
    /// Looked up afresh at each use, so it follows the grid of the round that is open now; a round
    /// must be open before it is read.
    /// </summary>
    private static HayStackGridHandler Grid => HayStackGridHandler.Instance!;

    [Fact]
    public void Every_round_is_won_by_dropping_blocks_from_the_panel() =>
        GamePlaying.PlayThrough(
            HayBlocksGame.Game,
            (app, _) =>
            {
                var stars = Scene.Find<StarProgressPanel>()!;
                var items = Items();
                // Items and columns cycle separately, so with six columns the seventh block (i =
                // 6) goes to column -8 again, on top of the first.
                for (var i = 0; app.Round.IsInPlay && stars.CurrentProgress < stars.TargetStars; i++)
                {
                    // Read before the drag, because the wait below expects exactly one more star
                    // for the landed block before the next is taken.
                    var landed = stars.CurrentProgress;
                    app.Drag(
                            items[i % items.Count].Object.ScreenPoint(),
                            Cell(Columns[i % Columns.Length], 0),
                            rest: 0.2f
                        )
                        .Until(() => stars.CurrentProgress == landed + 1, what: "the block to land");
                }
            }
        );

    [Theory]
    [InlineData("HayBlocks_1", 0)]
    [InlineData("HayBlocks_1", 1)]
    [InlineData("HayBlocks_2", 2)]
    public void A_block_let_go_high_above_the_stacks_comes_down_onto_them(string round, int item)
    {
        using var app = TestApp.Open(round).UntilRound(round).UntilStill();
        var under = Land(app, 2, 0);

        // From the panel, let go in the sky over the stack.
        var high = Drop(app, item, 0, Grid.topBound + 2);
        app.Until(() => !high.IsMovable, what: "the block to land");
        Assert.True(high.Transform.Position.Y > under.Transform.Position.Y, "It came down beside the stack.");
        Assert.True(high.IsMyBoxInGrid());

        // Lifted off the stack and let go high over another column, it comes down there.
        var from = under.Transform.Position;
        // Takes hold half a cell right of and above the block's root, and lets go two and a half
        // rows above the grid's top. The range below accepts a landing in column -6 or -5.
        app.Drag(Cell(from.X + 0.5f, from.Y + 0.5f), Cell(-5.5f, Grid.topBound + 2.5f), rest: 0.2f);
        app.Until(() => !under.IsMovable, what: "the lifted block to land");
        Assert.InRange(under.Transform.Position.X, -6.5f, -4.5f);
        Assert.True(under.IsMyBoxInGrid());
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("HayBlocks", seed: 1, seconds: 30);

    [Fact]
    public void The_grid_lies_over_the_view_with_its_margins_and_its_last_column_two_short_of_the_edge()
    {
        using var app = Open();

        // The view runs from -10.24 to 10.24 and -5.76 to 5.76; the template keeps one column clear on the left and
        // lifts the floor and lowers the top by two rows.
        Assert.Equal((-9, 8, -3, 3), (Grid.leftBound, Grid.rightBound, Grid.bottomBound, Grid.topBound));
        // Both bounds are inclusive: 8 - (-9) + 1 = 18 columns and 3 - (-3) + 1 = 7 rows.
        Assert.Equal((18, 7), (Grid.Width, Grid.Height));

        // The same bale is tried in the last column, 8, and then one past it. The check reads the
        // block's current position, so moving the transform is enough to change the answer.
        var single = Place(new BaleShape("One", [(0, 0)], Palette.Red), 8, 0);
        Assert.True(single.IsValidDropPosition());
        single.Transform.Position = new Vector3(9, 0, 0);
        Assert.False(single.IsValidDropPosition());
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 goes down to 2 while 3.5 goes up to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.49f, 2)]
    public void Whole_cells_round_halves_to_even(float value, float whole) => Assert.Equal(whole, Cells.Whole(value));

    /// <summary>
    /// Differs from Cells.Whole at the exact middle: 3.5 stays in column 3 here, where Whole gives
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3)]
    [InlineData(3.51f, 4)]
    [InlineData(-0.4f, 0)]
    [InlineData(-0.6f, -1)]
    public void A_smooth_release_moves_on_a_column_only_past_the_middle(float x, float column) =>
        Assert.Equal(column, Cells.Snap(x));

    /// <summary>
    /// This is not a plain ceiling: a box exactly on 3.0 also moves up to 4, since the cell it
    /// stands in is the filled one.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 4)]
    [InlineData(3.0f, 4)]
    [InlineData(-3.7f, -3)]
    public void A_box_that_falls_into_a_filled_cell_rests_on_the_cell_above(float y, int rest) =>
        Assert.Equal(rest, Cells.Above(y));

    [Theory]
    [InlineData(3.45f, 3)]
    [InlineData(3.55f, 4)]
    public void A_smooth_block_let_go_between_columns_falls_into_the_nearer_one(float x, int column)
    {
        using var app = TestApp.Open("HayBlocks_2").UntilRound("HayBlocks_2").UntilStill();
        var item = Items()[0];
        app.Press(item.Object.ScreenPoint());
        // The press is what creates the block, so it can be fetched only after it.
        var block = item.InstantiatedObject!.Require<BlockMovementController>();
        app.Slide(item.Object.ScreenPoint(), Cell(x, 0.3f)).Release(Cell(x, 0.3f)).Until(() => !block.IsMovable);

        Assert.Equal(new Vector3(column, -3, 0), block.Transform.Position);
    }

    [Fact]
    public void A_bale_falls_to_the_bottom_row_or_onto_the_bale_below_it()
    {
        using var app = Open();
        var one = new BaleShape("One", [(0, 0)], Palette.Red);

        var first = Place(one, 2, 1);
        first.DropInToTheGrid();
        app.Until(() => !first.IsMovable);
        // Its first step takes it to -2.6, into the filled cell -3.
        var second = Place(one, 2, -2.6f + Time.FrameSeconds);
        // Sinking to -2.6 rounds to row -3, which the first bale holds, so the second must be set
        // back up to -2.
        second.DropInToTheGrid();
        app.Until(() => !second.IsMovable);

        Assert.Equal(new Vector3(2, -3, 0), first.Transform.Position);
        Assert.Equal(new Vector3(2, -2, 0), second.Transform.Position);
        // Grid indices count from the left and bottom bounds: column 2 is 2 - (-9) = 11, and rows
        // -3 and -2 are 0 and 1.
        Assert.Equal(
            (first.boxes[0].Object, second.boxes[0].Object),
            (Grid.GetTheGridElement(11, 0), Grid.GetTheGridElement(11, 1))
        );
    }

    [Fact]
    public void Blocks_from_one_item_are_named_in_turn_and_one_that_does_not_fit_shakes_away_after_saying_so()
    {
        using var app = Open();
        var refused = 0;
        Grid.onInCorrectPlacementEvent.Add(() => refused++);
        var item = Items()[0];

        List<string> names = [];
        for (var i = 0; i < 5; i++)
        {
            // Let go on the panel, where no block fits.
            app.Press(item.Object.ScreenPoint());
            names.Add(item.InstantiatedObject!.Name);
            // Kept before the release, so the same block can be checked just after it and followed
            // until it is gone.
            var block = item.InstantiatedObject!;
            app.Release(item.Object.ScreenPoint());
            // The refusal is announced during the release itself, while the block still exists;
            // only afterwards does it go away. Refused blocks use up a number too, which is why
            // the fifth ends in _4.
            Assert.Equal((i + 1, false), (refused, block.IsDestroyed));
            app.UntilGone(block);
        }

        Assert.Equal(["Line(Clone)_0", "Line(Clone)_1", "Line(Clone)_2", "Line(Clone)_3", "Line(Clone)_4"], names);
        Assert.Empty(Grid.GeneratedBlocks);
    }

    [Fact]
    public void A_tap_on_a_placed_block_drops_what_rests_on_it_again_in_place()
    {
        using var app = Open();
        var ell = Land(app, 1, -2);
        var onFoot = Land(app, 2, -1);
        var beside = Land(app, 0, 3);
        Assert.Equal(new Vector3(-1, -2, 0), onFoot.Transform.Position);

        // The listeners are added after the three blocks have landed, so only what the tap causes
        // is recorded.
        List<string> heard = [];
        Grid.onPointerDownEvent.Add(() => heard.Add("down"));
        Grid.onDropEvent.Add(() => heard.Add("drop"));
        Grid.onPointerUpEvent.Add(() => heard.Add("up"));
        ell.onBlockTapped.Add(() => heard.Add("tapped"));

        app.Tap(Cell(-2, -3)).Until(() => !ell.IsMovable && !onFoot.IsMovable);

        // The square rests on the Ell's foot and is dropped with it, after it; the line beside them stays.
        Assert.Equal(["down", "drop", "drop", "drop", "up", "tapped"], heard);
        Assert.Equal(new Vector3(-1, -2, 0), onFoot.Transform.Position);
        // The order is compared too: the block resting on top is listed before the one that
        // carries it.
        Assert.Equal([onFoot, ell], Grid.stackBlocks);
        Assert.DoesNotContain(beside, Grid.stackBlocks!);
    }

    [Fact]
    public void A_lifted_block_carries_what_rests_on_any_of_its_boxes_and_puts_it_back_where_it_does_not_fit()
    {
        using var app = Open();
        var ell = Land(app, 1, -4);
        var onFoot = Land(app, 2, -3);
        var wall = Land(app, 0, 0);

        // Moved two to the right, the Ell's foot would go into the wall's column: it all goes back.
        app.Drag(Cell(-4, -3), Cell(-2, -3), rest: 0.2f);
        Assert.Equal(
            (new Vector3(-4, -3, 0), new Vector3(-3, -2, 0)),
            (ell.Transform.Position, onFoot.Transform.Position)
        );

        // Three columns left and three rows up, so the pair has to fall again. The square keeps
        // its place one right of and one above the Ell's root.
        app.Drag(Cell(-4, -3), Cell(-7, 0), rest: 0.2f).Until(() => !ell.IsMovable && !onFoot.IsMovable);
        Assert.Equal(
            (new Vector3(-7, -3, 0), new Vector3(-6, -2, 0)),
            (ell.Transform.Position, onFoot.Transform.Position)
        );
        Assert.Equal(new Vector3(0, -3, 0), wall.Transform.Position);
        // The cell the Ell's root left must be empty, or later blocks would come to rest on
        // nothing.
        Assert.Null(Grid.GetTheGridElement(Grid.OffsetXIndex(-4), Grid.OffsetYIndex(-3)));
    }

    [Fact]
    public void The_bin_clears_the_floor_for_new_blocks()
    {
        using var app = Open();
        var block = Land(app, 2, 0);

        app.Tap("Clear").Step();

        Assert.False(block.Object.Active);
        // Dropped in the same column as the cleared block: reaching the floor row, -3, shows that
        // the old block's cells were freed and that it was not merely hidden.
        var next = Land(app, 2, 0);
        Assert.Equal(-3, next.Transform.Position.Y);
    }

    [Fact]
    public void A_block_put_down_from_an_item_survives_a_later_drag_let_go_over_that_item()
    {
        using var app = Open();
        var item = Items()[2];
        var first = Land(app, 2, -6);
        var moved = Land(app, 0, 4);

        // The height is part of the wait because IsMovable being false does not by itself say that
        // the block is back on the floor.
        app.Drag(Cell(4, -3), item.Object.ScreenPoint(), rest: 0.2f)
            .Until(() => !moved.IsMovable && moved.Transform.Position.Y == -3, what: "the block to come down again");

        Assert.False(first.IsDestroyed);
        Assert.Equal(new Vector3(-6, -3, 0), first.Transform.Position);
        Assert.Equal(first.boxes[0].Object, Grid.GetTheGridElement(Grid.OffsetXIndex(-6), Grid.OffsetYIndex(-3)));
        Assert.Equal(new Vector3(4, -3, 0), moved.Transform.Position);
    }

    [Fact]
    public void A_falling_block_takes_no_press_and_lands_where_it_falls()
    {
        using var app = Open();
        // Drop returns in mid-fall, so the press that follows reaches a block that has not landed.
        var line = Drop(app, 0, 3, 2);

        // Pressed as it falls, and dragged up past the top and off the right edge.
        app.Press(line.Object.ScreenPoint())
            .Slide(line.Object.ScreenPoint(), new Vector2(1900, 1070))
            .Release(new(1900, 1070));
        app.Until(() => !line.IsMovable);

        Assert.Equal(new Vector3(3, -3, 0), line.Transform.Position);
    }

    [Fact]
    public void A_long_frame_in_a_fall_does_not_pass_through_the_block_below()
    {
        using var app = Open();
        var below = Land(app, 0, 5);
        var line = Drop(app, 0, 5, 3);
        // Lets the fall gather speed first; a slow block would not cover enough in one long frame
        // to skip a cell.
        app.Until(() => line.Transform.Position.Y <= 0);

        // One frame of half a second, as a slow machine might take, when the fall is at more than five cells a second.
        Time.Scale = 0.5f / Time.FrameSeconds;
        app.Step();
        // Set back before waiting, so the rest of the fall runs in ordinary steps.
        Time.Scale = 1;
        app.Until(() => !line.IsMovable);

        Assert.Equal(
            (new Vector3(5, -2, 0), new Vector3(5, -3, 0)),
            (line.Transform.Position, below.Transform.Position)
        );
        Assert.Equal(line.boxes[0].Object, Grid.GetTheGridElement(Grid.OffsetXIndex(5), Grid.OffsetYIndex(-2)));
    }

    [Fact]
    public void Blocks_that_interlock_are_lifted_together_once()
    {
        using var app = Open();

        // A hook whose mouth holds a bale: each rests on the other.
        var hook = Place(new BaleShape("Hook", [(0, 0), (1, 0), (0, 1), (0, 2), (1, 2)], Palette.Blue), -4, -3);
        var bale = Place(new BaleShape("One", [(0, 0)], Palette.Red), -3, -2);
        // Takes the cells where the blocks stand, with no fall, since the bale could not drop into
        // the mouth from above.
        hook.RegisterBlock();
        bale.RegisterBlock();

        app.Drag(Cell(-4, -3), Cell(0, -3), rest: 0.2f).Until(() => !hook.IsMovable && !bale.IsMovable);

        Assert.Equal(
            (new Vector3(0, -3, 0), new Vector3(1, -2, 0)),
            (hook.Transform.Position, bale.Transform.Position)
        );
        Assert.Equal([bale, hook], Grid.stackBlocks);
    }

    private static TestApp Open() => TestApp.Open("HayBlocks_1").UntilRound("HayBlocks_1").UntilStill();

    /// <summary>
    /// Sorted from left to right on the screen, so an index means a place on the panel whatever
    /// order the scene search returns.
    /// </summary>
    private static List<CreateDraggable> Items() =>
        [.. Scene.FindAll<CreateDraggable>().OrderBy(item => item.Object.ScreenPoint().X)];

    private static Vector2 Cell(float x, float y) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>Lets a block go from a panel item over a column, high up, and waits for it to land.</summary>
    private static BlockMovementController Land(TestApp app, int item, int column)
    {
        var block = Drop(app, item, column, 0);
        // Drop has already checked that the block is movable, so this wait cannot end before the
        // fall has begun.
        app.Until(() => !block.IsMovable, what: "the block to land");
        return block;
    }

    /// <summary>
    /// Returns as soon as the finger lets go. The check on IsMovable makes a block that did not
    /// start to fall fail here, rather than later as a wrong position.
    /// </summary>
    private static BlockMovementController Drop(TestApp app, int item, int column, int row)
    {
        var creator = Items()[item];
        app.Press(creator.Object.ScreenPoint());
        var block = creator.InstantiatedObject!.Require<BlockMovementController>();
        app.Slide(creator.Object.ScreenPoint(), Cell(column, row)).Release(Cell(column, row));
        Assert.True(block.IsMovable);
        return block;
    }

    /// <summary>A block of any shape on the grid's plane, not yet registered.</summary>
    private static BlockMovementController Place(BaleShape shape, float x, float y)
    {
        // The block stays where it is put until the caller either registers it in place or calls
        // DropInToTheGrid to let it fall.
        var block = HayBlocksGame.Block(shape, smooth: false).Instantiate(new Vector3(x, y, 0), Grid.blocksGroup);
        return block.Require<BlockMovementController>();
    }
}
