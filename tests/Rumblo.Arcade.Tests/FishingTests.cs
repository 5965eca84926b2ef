/*
 * Checks the fishing game from the cast to the catch. Most tests build a bare scene with Rig and
 * Fish, call CatchFish directly and follow the manager through its stages: the hook travels to the
 * fish, OnHooked fires, the line reels in, and OnFishCatchSuccess reports the fish. Handlers must
 * be added before CatchFish is called, so that no event is missed. Whole rounds are played in the
 * real game by CatchUntilWon, which taps fish on the screen.
 */
using Rumblo.Arcade.Fishing;
using Rumblo.Kit.Events;

namespace Rumblo.Arcade.Tests;

public sealed class FishingTests
{
    /// <summary>
    /// The rod's tip in the world. Rig puts the line's parent here, so local positions on the line
    /// are offsets from this point.
    /// </summary>
    private static readonly Vector3 Tip = new(0, 3, 0);

    [Fact]
    public void Every_round_is_won_by_tapping_fish_as_they_swim() =>
        GamePlaying.PlayThrough(
            FishingGame.Game,
            (app, round) =>
            {
                CatchUntilWon(app);
                // The sounds are checked in the first round only, after its fish have been caught.
                if (round == 1)
                    foreach (var sound in new[] { "fishing/Cast", "fishing/Plop", "fishing/Tick", "fishing/Splash" })
                        app.UntilHeard(sound);
            }
        );

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Fishing", seed: 1, seconds: 20);

    [Fact]
    public void The_cast_swings_the_line_out_in_a_wave_that_ends_near_the_fish()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var manager = Rig(points: 3, hookSpeed: 3);
        var fish = Fish(new Vector3(6, -3, 0));
        List<Vector3> atHook = [];
        // The positions are copied at the moment of hooking, because the points do not stay there
        // once the line is reeled in.
        manager.OnHooked.Add(() => atHook.AddRange(manager._splinePoints.Select(point => point.Position)));

        manager.CatchFish(fish.Transform);
        app.Until(() => atHook.Count > 0, 10, "the hook at the fish");

        (float Share, float Sway)[] expected = [(0.7f, -1), (0.85f, 1), (1, -1)];
        // The three points sit at 70, 85 and 100 percent of the way to the fish, swayed left,
        // right and left. With the tip at (0, 3), the fish at (6, -3) and a sway of 0.5, the first
        // is at x 4.2 - 0.5 = 3.7 and y -1.2.
        foreach (var (point, (share, sway)) in atHook.Zip(expected))
        {
            var along = Tip + (fish.Transform.Position - Tip) * share;
            Assert.Equal(along.X + sway * manager._sway, point.X, precision: 3);
            Assert.Equal(along.Y, point.Y, precision: 3);
        }
    }

    [Fact]
    public void The_pull_grows_by_a_twentieth_a_second_and_is_kept_for_the_next_fish()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var manager = Rig(points: 3);
        // The fish starts over 1,200 away, so that it is still being reeled in after a full second
        // and is not yet within catching distance.
        var far = Fish(new Vector3(900, -900, 0));

        manager.CatchFish(far.Transform);
        app.Until(() => manager.IsReeling, 10, "the reel");
        // One second of reeling is the behaviour itself.
        app.Wait(1);
        Assert.Equal(0.05f, manager.PullFactor, precision: 2);

        // From then on each frame takes at least a twentieth of the way that is left.
        var before = Vector3.Distance(far.Transform.Position, Tip);
        app.Step();
        // One minus the ratio of the distances is the share of the remaining way covered in this
        // frame, which must match a pull just over 0.05.
        Assert.InRange(1 - Vector3.Distance(far.Transform.Position, Tip) / before, 0.05f, 0.06f);

        // Reset rehangs the line but must leave the pull as it is; the second reel would otherwise
        // start from nought and fail the last check.
        manager.Reset();
        var near = Fish(Tip + new Vector3(1, -5, 0));
        manager.CatchFish(near.Transform);
        app.Until(() => manager.IsReeling, 10, "the second reel");
        Assert.True(manager.PullFactor >= 0.05f);
    }

    [Fact]
    public void A_fish_within_two_of_the_tip_is_caught_on_the_first_frame_of_reeling_and_runs_its_sequence()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var manager = Rig(points: 3);
        // An offset of (0.5, -1.5) is about 1.58 from the tip, inside the catching distance of 2
        // before any reeling.
        var fish = Fish(Tip + new Vector3(0.5f, -1.5f, 0));
        var sequenced = 0;
        var sequence = new EventList();
        sequence.Add(() => sequenced++);
        fish.Add(new EventSequence { sequenceEvents = [sequence] });
        List<(Transform Fish, float Pull)> caught = [];
        manager.OnFishCatchSuccess.Add(which => caught.Add((which, manager.PullFactor)));

        manager.CatchFish(fish.Transform);
        app.Until(() => caught.Count > 0, 10, "the catch");

        var (which, pull) = Assert.Single(caught);
        Assert.Same(fish.Transform, which);
        // The pull grows by 0.05 × Time.Delta a frame, so this upper bound allows one frame of
        // growth, with one percent to spare for rounding.
        Assert.InRange(pull, 0, 0.05f * Time.Delta * 1.01f);
        Assert.Equal(1, sequenced);
        Assert.False(manager.IsReeling);
        Assert.Equal(FishingGameManager.ActiveState, manager._fishingRodAnimator.State!.Name);
    }

    [Fact]
    public void A_swimming_fish_is_caught_and_a_second_fish_is_refused_while_the_catch_runs()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var manager = Rig(points: 3);
        var swimmer = Fish(new Vector3(2, -2, 0), swimming: 4);
        var other = Fish(new Vector3(-3, -2, 0), swimming: 4);
        List<Transform> caught = [];
        manager.OnFishCatchSuccess.Add(caught.Add);
        // Lets both fish swim for a frame first, so that the catch has to stop a fish that is
        // already moving.
        app.Step();

        manager.CatchFish(swimmer.Transform);
        app.Step();
        // Called one frame into the first catch. The refusal must leave this fish swimming and
        // must not keep it waiting for a later turn.
        manager.CatchFish(other.Transform);
        app.Until(() => caught.Count > 0, 10, "the catch");
        app.Until(() => Vector3.Distance(swimmer.Transform.Position, Tip) < 2, 5, "the fish at the tip");

        Assert.Same(swimmer.Transform, Assert.Single(caught));
        Assert.False(swimmer.Get<SwimmingFish>()!.IsSwimming);
        Assert.True(other.Get<SwimmingFish>()!.IsSwimming);
        Assert.True(Vector3.Distance(swimmer.Transform.Position, Tip) < 2);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Reset_hangs_every_control_point_evenly_below_the_tip(int points)
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var manager = Rig(points);
        var fish = Fish(Tip + new Vector3(4, -4, 0));
        // Reset is called from inside the success event, while the catch is still finishing, so
        // whatever the catch does afterwards must not undo it.
        manager.OnFishCatchSuccess.Add(_ => manager.Reset());
        manager.CatchFish(fish.Transform);
        app.Until(() => !manager.IsCatching, 10, "the catch and the reset");
        // Frames after the reset in which nothing of the catch may move the points again.
        app.Step(10);

        // The line hangs 2 long and the points divide it evenly: three points lie at -0.5, -1 and
        // -1.5, two at about -0.67 and -1.33. The last point is at -2, and so is the hook.
        foreach (var (i, point) in manager._splinePoints.Index())
            Assert.Equal(new Vector3(0, -2f * (i + 1) / (points + 1), 0), point.LocalPosition);
        Assert.Equal(new Vector3(0, -2, 0), manager._lastPoint.LocalPosition);
        Assert.Equal(2, manager._hookController.Distance, precision: 3);
        Assert.False(manager._hookController.IsPlaying);
    }

    [Fact]
    public void The_line_is_drawn_down_to_the_hook_only()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var manager = Rig(points: 3);
        app.Step();
        var hanging = manager._lineRenderer.Points.Count;

        // Distance is how far along the line the hook is. At 0 the hook is at the tip, and one
        // point is all that is left to draw.
        manager._hookController.Distance = 0;
        app.Step();
        Assert.Single(manager._lineRenderer.Points);

        manager._hookController.Distance = 1;
        app.Step();
        var points = manager._lineRenderer.Points;
        // With the hook halfway down, fewer points are drawn than for the full line, and the last
        // lies at the hook's depth of 1 or up to 0.15 above it.
        Assert.InRange(points.Count, 2, hanging - 1);
        Assert.InRange(points[^1].Y, Tip.Y - 1, Tip.Y - 0.85f);
    }

    /// <summary>
    /// Builds a rod, line and hook with a given number of control points. The hook does not play on
    /// its own, so it waits for a cast, and the default speed of 16 keeps the tests that do not
    /// study the cast short.
    /// </summary>
    private static FishingGameManager Rig(int points, float hookSpeed = 16)
    {
        var rig = new SceneObject("Rig", Scene.Root);
        var rod = rig.AddChild("Rod").Add(new Animator());
        foreach (
            var state in new[]
            {
                FishingGameManager.ActiveState,
                FishingGameManager.ReelOutState,
                FishingGameManager.ReelInState,
            }
        )
            rod.AddState(state, seconds: 1);
        var lineAndHook = rig.AddChild("Line And Hook", Tip.X, Tip.Y);
        var manager = rig.Add(
            new FishingGameManager
            {
                _splinePoints =
                [
                    .. Enumerable.Range(0, points).Select(i => lineAndHook.AddChild("Point " + i).Transform),
                ],
                _firstPoint = lineAndHook.AddChild("First").Transform,
                _lastPoint = lineAndHook.AddChild("Last").Transform,
                _sway = 0.5f,
                _lineRenderer = lineAndHook.AddChild("Line").Add(new LineRenderer()),
                _hookController = lineAndHook
                    .AddChild("Hook")
                    .Add(new SplineController { Speed = hookSpeed, PlayOnEnable = false }),
                _fishingRodAnimator = rod,
                _lineAndHook = lineAndHook.Transform,
            }
        );
        // The control points are created without positions of their own, so Reset has to hang them
        // before a test casts the line.
        manager.Reset();
        return manager;
    }

    /// <summary>
    /// With the default swimming speed of 0 the fish gets no SwimmingFish and stays where it is
    /// put, which the tests on exact distances need.
    /// </summary>
    private static SceneObject Fish(Vector3 at, float swimming = 0)
    {
        var fish = new SceneObject("Fish", Scene.Root);
        fish.Transform.Position = at;
        if (swimming > 0)
            fish.Add(
                new SwimmingFish
                {
                    speed = swimming,
                    leftBank = -8,
                    rightBank = 8,
                }
            );
        return fish;
    }

    /// <summary>Taps the fish nearest the jetty whenever the line is free, until the stars are full.</summary>
    private static void CatchUntilWon(TestApp app)
    {
        var manager = Scene.Find<FishingGameManager>()!;
        var round = app.Round;
        for (var tries = 0; round.IsInPlay; tries++)
        {
            Assert.True(tries < 60, "The round was not won in 60 taps.");
            // Of the fish still swimming within 8 of the middle, takes the one farthest left.
            // MinBy gives null when there is none, and the loop then lets a frame pass and looks
            // again.
            var next = Scene
                .FindAll<SwimmingFish>()
                .Where(fish => fish.IsSwimming && MathF.Abs(fish.Transform.Position.X) < 8)
                .MinBy(fish => fish.Transform.Position.X);
            if (next is null)
            {
                app.Step();
                continue;
            }
            app.Tap(next.Object.ScreenPoint());
            // A tap during a catch would be refused, so the loop waits for the line to be free.
            // The winning catch may end the round first, which also ends the wait.
            app.Until(() => !manager.IsCatching || !round.IsInPlay, 15, "the catch");
        }
    }
}
