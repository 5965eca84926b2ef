/*
 * Plays the stall game by dragging a finger, and checks when a swipe launches, which character it
 * launches and what becomes of it. Launches hooks a new list to the game handler's OnLaunched, so
 * it has to be called once the round is open and before the swipe to be counted. FlingAt makes one
 * swipe at one target and waits for its outcome, and the play-through repeats it until the round
 * is no longer in play.
 */
using Rumblo.Arcade.SwipeShoot;

namespace Rumblo.Arcade.Tests;

public sealed class SwipeShootTests
{
    private static readonly Vector2 Middle = new(960, 250);

    [Fact]
    public void Every_round_is_won_by_flinging_pom_poms_at_everything_on_the_stall() =>
        GamePlaying.PlayThrough(
            SwipeShootGame.Game,
            (app, _) =>
            {
                var round = app.Round;
                app.Until(
                    () =>
                    {
                        // FlingAt runs the app itself, so one check of this condition can last a
                        // whole fling. Once all targets are popped, the check just waits for the
                        // round to end.
                        if (Scene.FindAll<StallTarget>().Find(target => !target.IsPopped) is { } target)
                            FlingAt(app, target);
                        return !round.IsInPlay;
                    },
                    60
                );
            }
        );

    /// <summary>
    /// The two lengths stand on either side of the limit: exactly 50 must not launch, so the limit
    /// itself is excluded.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    public void Only_a_swipe_longer_than_fifty_pixels_launches(float length, int launches)
    {
        using var app = Open("SwipeShoot_1");
        var launched = Launches();

        app.Drag(Middle, Middle + new Vector2(length, 0), frames: 3);

        Assert.Equal(launches, launched.Count);
    }

    [Fact]
    public void A_tap_after_a_long_swipe_launches_nothing_and_a_leftward_launch_turns_the_eyes()
    {
        using var app = Open("SwipeShoot_1");
        var launched = Launches();

        app.Drag(Middle, Middle + new Vector2(-300, 40), frames: 4);
        // The tap lands 500 pixels from where the swipe ended. Were anything left of that swipe,
        // the tap would read as a long one and launch a second character.
        app.Tap(Middle + new Vector2(200, 0)).Step(2);

        var character = Assert.Single(launched).Require<SwipeToShoot_Object>();
        Assert.Equal(180, character.eyesTransform.LocalAngles.Z, precision: 3);
        Assert.True(character.Object.Require<Body2D>().Velocity.X < 0);

        app.Drag(Middle, Middle + new Vector2(300, 40), frames: 4);
        // A launch to the right must leave the eyes unturned, even after one to the left turned
        // them.
        Assert.Equal(Quaternion.Identity, launched[^1].Require<SwipeToShoot_Object>().eyesTransform.LocalRotation);
    }

    [Fact]
    public void The_fifty_first_launch_takes_the_first_character_again_and_the_sounds_come_in_turn()
    {
        using var app = Open("SwipeShoot_1");
        var launched = Launches();

        for (var i = 0; i < 51; i++)
        {
            // Each swipe starts 25 pixels farther right, from 300 to 1550, so the place of a
            // launch tells which swipe made it.
            var from = new Vector2(300 + i * 25, 200);
            app.Drag(from, from + new Vector2(0, -120), frames: 2);
        }

        Assert.Equal(51, launched.Count);
        Assert.Equal(50, launched.Distinct().Count());
        Assert.Same(launched[0], launched[50]);
        // The character used again must set off from the last swipe's start, not from where its
        // first flight left it. The 0.6 leaves room for the flight since the launch.
        var start = Camera.Main.ScreenToWorld(new Vector2(300 + 50 * 25, 200));
        Assert.InRange(Vector2.Distance(start, launched[50].Transform.Position2D), 0, 0.6f);

        string[] launches = ["stall/Launch1", "stall/Launch2", "stall/Launch3"];
        // Other sounds are filtered out, and four are taken because the fourth shows the turn
        // going back to the first.
        var heard = app.Heard.Select(sound => sound.Name).Where(launches.Contains).Take(4);
        Assert.Equal(["stall/Launch1", "stall/Launch2", "stall/Launch3", "stall/Launch1"], heard);
    }

    [Fact]
    public void A_character_that_leaves_the_view_is_put_away()
    {
        using var app = Open("SwipeShoot_1");
        var launched = Launches();

        app.Drag(new Vector2(200, 500), new Vector2(100, 500), frames: 3);
        var character = Assert.Single(launched);
        app.UntilGone(character, 3);

        // Put away means switched off but kept, so the character can be launched again.
        Assert.False(character.IsDestroyed);
        Assert.True(Camera.Main.WorldToViewport(character.Transform.Position).X < 0.02f);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("SwipeShoot", seed: 1, seconds: 20);

    private static TestApp Open(string round) => TestApp.Open(round).UntilRound(round).Settle();

    private static List<SceneObject> Launches()
    {
        List<SceneObject> launched = [];
        Scene.Find<SwipeToShootGameHandler>()!.OnLaunched.Add(launched.Add);
        return launched;
    }

    /// <summary>Swipes from the foot of the stall at a target, until it pops or the pom-pom flies out of sight.</summary>
    private static void FlingAt(TestApp app, StallTarget target)
    {
        // The swipe starts straight below the target and covers 15 percent of the way to it. That
        // has to be more than 50 pixels to launch, so a target must stand over 333 pixels above
        // the start.
        var at = Camera.Main.WorldToScreen(target.Transform.Position);
        var from = new Vector2(at.X, 120);
        var launched = Launches();
        app.Drag(from, Vector2.Lerp(from, at, 0.15f), frames: 3);
        // The wait also ends when the swipe launched nothing, since there would be no pom-pom to
        // wait for.
        app.Until(() => target.IsPopped || launched.Count == 0 || !launched[^1].IsActiveInScene);
    }
}
