/*
 * Drives the dance game through TestApp with simulated taps and stepped time, then reads the scene
 * to judge the result. Tests that need a later round either end round 1 by hand or go straight to
 * the round by name. They find bubbles afresh through Bubbles(), and the play-through uses
 * IsReachable to pick one worth tapping. Taps wait until Touches.AreHidden is false, since before
 * that the round is not ready for a finger.
 */
using Rumblo.Toys3D.Dance;

namespace Rumblo.Toys3D.Tests;

public sealed class DanceTests
{
    [Fact]
    public void Every_round_is_won_by_tapping_bubbles_until_the_stars_are_full() =>
        GamePlaying.PlayThrough(
            DanceGame.Game,
            (app, _) =>
            {
                app.Until(() => !Touches.AreHidden);
                var stars = Scene.Find<StarProgressPanel>()!;
                // The 60 passes bound the loop, so a round whose stars stop filling ends in a
                // failure instead of running on. A pass either taps one reachable bubble and waits
                // for it to go, or waits for one to come into reach or the round to finish.
                for (
                    var tries = 0;
                    tries < 60 && app.Round.IsInPlay && stars.CurrentProgress < stars.TargetStars;
                    tries++
                )
                {
                    if (Bubbles().FirstOrDefault(IsReachable) is { } bubble)
                        app.Tap(bubble.ScreenPoint()).UntilGone(bubble);
                    else
                        app.Until(() => Bubbles().Any(IsReachable) || !app.Round.IsInPlay);
                }
            }
        );

    [Fact]
    public void A_tapped_bubble_makes_the_bear_do_its_move_and_the_fixed_row_fills_again()
    {
        using var app = TestApp.Start().GoToGame(DanceGame.Game).UntilRound("Dance_1").Until(() => !Touches.AreHidden);
        var bear = ChangeAnimationClip.Instance!;
        Assert.Equal(3, Bubbles().Count);
        var (first, second) = (Bubbles()[0], Bubbles()[1]);
        // Read before the taps, because a tapped bubble drops out of the scene: three bubbles less
        // two taps leaves the single one checked below.
        var secondMove = second.Require<Rumblo.Toys3D.Dance.InputHandler>().animationClip;

        // The second tap lands one step after the first, while that first move has barely begun,
        // so the bear must drop it for the later one.
        app.Tap(first.ScreenPoint()).Step().Tap(second.ScreenPoint()).Step();
        Assert.Equal((secondMove, ChangeAnimationClip.MoveState), (bear.Playing, bear.animator.State!.Name));
        Assert.Single(Bubbles());

        app.Until(() => Bubbles().Count == 3);
        Assert.Equal(3, Bubbles().Count);
        app.Until(() => bear.animator.State!.Name == "Idle");
        Assert.Equal("Idle", bear.animator.State!.Name);
    }

    [Fact]
    public void Drifting_bubbles_leave_past_their_line_and_the_pool_only_grows()
    {
        using var app = TestApp.Start().GoToGame(DanceGame.Game).UntilRound("Dance_1");
        // Ends round 1 without playing it, since the drifting bubbles under test belong to round
        // 2.
        app.Round.EndGame();
        app.UntilRound("Dance_2");
        var spawner = Spawner.Instance!;
        Assert.True(spawner.Pool.Count >= 5);

        var sizes = new List<int>();
        // Looked at every half second for six: the time is what is tested.
        for (var i = 0; i < 12; i++)
        {
            app.Wait(0.5f);
            sizes.Add(spawner.Pool.Count);
            // A bubble may overshoot the 1.9 line by at most 0.05 before it has to be out of the
            // list.
            Assert.All(Bubbles(), bubble => Assert.True(bubble.Transform.Position.Y <= 1.9f + 0.05f));
        }
        // Sorting leaves the list unchanged only if no size was smaller than the one before: 5, 5,
        // 6 passes and 6, 5 fails.
        Assert.Equal(sizes.Order(), sizes);
    }

    [Theory]
    [InlineData("Dance_2")]
    [InlineData("Dance_3")]
    public void Drifting_bubbles_keep_clear_of_the_back_button_and_the_stars(string round)
    {
        using var app = TestApp.Start().GoTo(round).UntilRound(round).Until(() => !Touches.AreHidden);
        Rect[] bars = [OnScreen.Rect(app.Find("Back")), OnScreen.Rect(app.Find("Stars"))];

        // Watched for ten seconds, long enough for bubbles from every spawn point to cross the screen: the time is
        // what is tested.
        for (var frame = 0; frame < 600; frame += 5)
        {
            app.Step(5);
            foreach (var bubble in Bubbles().Where(bubble => bubble.Active))
            {
                var middle = Camera.Main.WorldToScreen(bubble.Transform.Position);
                // Projecting a point 0.65 to the side of the middle turns the bubble's world
                // radius into pixels at its present depth.
                var rim = Camera.Main.WorldToScreen(bubble.Transform.Position + new Vector3(0.65f, 0, 0));
                var radius = Vector2.Distance(middle, rim);
                foreach (var bar in bars)
                {
                    // Clamping gives the point of the bar closest to the bubble's middle. A middle
                    // inside the bar clamps to itself, so the distance is 0 and the check fails.
                    var nearest = Vector2.Clamp(middle, bar.Min, bar.Max);
                    Assert.True(
                        Vector2.Distance(nearest, middle) > radius,
                        $"A bubble at {middle} runs under the bar {bar.Min}..{bar.Max}."
                    );
                }
            }
        }
    }

    [Theory]
    [InlineData("Dance_2")]
    [InlineData("Dance_3")]
    public void Moving_bubbles_go_slowly_enough_for_small_hands(string round)
    {
        using var app = TestApp.Start().GoTo(round).UntilRound(round).Until(() => !Touches.AreHidden);
        app.Until(() => Bubbles().Any(bubble => bubble.Active && bubble.Require<DanceMoveImage>().IsMoving));
        var bubble = Bubbles().First(bubble => bubble.Active && bubble.Require<DanceMoveImage>().IsMoving);
        var from = bubble.ScreenPoint();

        // Half a second of drift: the time is what is tested. A hundred pixels a second of a 1280-wide window is
        // as quick as a four-year-old's finger follows.
        app.Wait(0.5f);
        var pace = Vector2.Distance(from, bubble.ScreenPoint()) / 0.5f;
        // The upper limit grows with the window: 100 pixels a second at 1280 wide, 150 at 1920.
        // The lower limit of 20 catches a bubble that claims to move but stands still.
        Assert.InRange(pace, 20, 100 * View.Size.X / 1280);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Dance", seed: 1, seconds: 30);

    private static List<SceneObject> Bubbles() => [.. Scene.FindAll<DanceMoveImage>().Select(bubble => bubble.Object)];

    /// <summary>
    /// The limits are fixed view pixels and exclusive, so a bubble at X 80 is still out of reach.
    /// </summary>
    private static bool IsReachable(SceneObject bubble) =>
        Camera.Main.WorldToScreen(bubble.Transform.Position) is var at
        && at.X is > 80 and < 1840
        && at.Y is > 80 and < 950;
}
