/*
 * Checks the frog's climb over pads addressed by row and column, where row 0 is the top and
 * winning means reaching it. Taps go through the app as a player's would, while `TryJumpCharacter`
 * is called directly where a test needs the yes or no of a single jump. A jump takes time, so the
 * tests wait for `IsJumping` to clear before they read the frog's place or ask for another.
 */
using Rumblo.Arcade.PlatformJump;

namespace Rumblo.Arcade.Tests;

public sealed class PlatformJumpTests
{
    [Fact]
    public void Every_round_is_climbed_pad_by_pad_after_a_refused_tap() =>
        GamePlaying.PlayThrough(
            PlatformJumpGame.Game,
            (app, _) =>
            {
                var manager = JumpOnPlatformManager.Current;
                // The frog starts in column 0 and may not jump within its own column, so this tap
                // must bring the wrong sound.
                var own = Pads().First(pad => pad.RowColumnValues.Column == 0);
                app.Tap(own.Object).UntilHeard("common/WrongFeedback");

                // The highest reachable pad is asked for again after each jump, since it depends
                // on where the frog now stands.
                while (!manager.IsGameOver)
                    Climb(app, manager.HighestReachable!);
                Assert.Equal(0, JumpCharacter().CurrentCoords.Row);
            }
        );

    [Fact]
    public void A_pad_is_refused_in_the_frog_s_column_too_far_up_or_while_it_is_in_the_air()
    {
        // From the floor in row 3: a pad above in its own column, a small pad three rows up, a big pad two rows up.
        using var app = TestApp.Open("PlatformJump_2");
        var frog = JumpCharacter();
        var (above, far, big) = (PadAt(2, 0), PadAt(0, 2), PadAt(1, 1));

        // The log tells which rule refused the jump, as the result alone is false for either.
        Assert.False(frog.TryJumpCharacter(above));
        Assert.Contains("Column Error", app.Log);
        Assert.False(frog.TryJumpCharacter(far));
        Assert.Contains("Row Error", app.Log);

        app.Tap(PadAt(3, 1).Object);
        Assert.True(frog.IsJumping);
        // This pad is within reach from the floor, so only the jump under way can be the reason it
        // is ignored.
        app.Step().Tap(PadAt(3, 2).Object);
        // Taps while the frog is in the air.
        app.Wait(0.4f).Tap(big.Object);
        app.UntilStill().Until(() => !frog.IsJumping);
        Assert.Equal((3, 1), frog.CurrentCoords);

        Assert.True(frog.TryJumpCharacter(PadAt(3, 2)));
        // The frog has left column 1 for column 2, so the big pad is no longer in its own column.
        // It is refused only for being asked in mid-jump, and the same call succeeds after the
        // landing.
        Assert.False(frog.TryJumpCharacter(big));
        app.Until(() => !frog.IsJumping);
        Assert.True(frog.TryJumpCharacter(big));
    }

    [Fact]
    public void A_frog_lands_facing_its_way_and_a_one_row_level_is_won_by_one_jump()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            PlatformJumpGame.BuildLevel(root, [(1, 0, 1)]);
        });
        var (frog, manager) = (JumpCharacter(), JumpOnPlatformManager.Current);
        var overs = 0;
        manager.OnGameOverEvent.Add(() => overs++);
        Assert.Equal((0, 0), frog.CurrentCoords);

        app.Tap(PadAt(0, 2).Object).Until(() => !frog.IsJumping);

        Assert.Equal((1, true), (overs, manager.IsGameOver));
        Assert.True(frog._characterTransform.Scale.X > 0);
        var landing = PadAt(0, 2).Position + PadAt(0, 2).PlatformOffset;
        Assert.Equal(landing, frog._characterTransform.Position);
        // The pad is in another column of the same row, so it is the finished game that refuses
        // it.
        Assert.False(frog.TryJumpCharacter(PadAt(0, 0)));
    }

    [Fact]
    public void A_leftward_jump_mirrors_the_frog_and_its_landing()
    {
        using var app = TestApp.Open("PlatformJump_1");
        var frog = JumpCharacter();
        // The frog goes right first to have room for a jump to the left.
        app.Tap(PadAt(2, 2).Object).Until(() => !frog.IsJumping);
        app.Tap(PadAt(2, 1).Object).Until(() => !frog.IsJumping);

        var pad = PadAt(2, 1);
        Assert.True(frog._characterTransform.Scale.X < 0);
        // The offset is mirrored along with the frog: a pad offset of (0.3, 1) would place it 0.3
        // to the left of the pad's position.
        Assert.Equal(
            pad.Position + pad.PlatformOffset with { X = -pad.PlatformOffset.X },
            frog._characterTransform.Position
        );
        Assert.False(PadAt(2, 2).IsOccupied);
        Assert.True(pad.IsOccupied);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("PlatformJump", seed: 1, seconds: 20);

    private static JumpCharacter JumpCharacter() => Scene.Find<JumpCharacter>()!;

    private static List<StandardJumpPlatform> Pads() => Scene.FindAll<StandardJumpPlatform>();

    /// <summary>
    /// `Single` throws when no pad or more than one has these coordinates, so a changed level
    /// layout shows up here first.
    /// </summary>
    private static StandardJumpPlatform PadAt(int row, int column) =>
        Pads().Single(pad => pad.RowColumnValues == (row, column));

    private static void Climb(TestApp app, IJumpPlatform pad)
    {
        var frog = JumpCharacter();
        app.Tap(((Component)pad).Object).Until(() => !frog.IsJumping).UntilStill();
    }
}
