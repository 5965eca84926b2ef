/*
 * Drives the runner game in a test app and checks its obstacles, camera, grass and finger
 * gestures. The tests that run the course share one cycle: Next picks the nearest obstacle ahead,
 * Pass swipes up or down by that obstacle's name, and a wait lets the runner get clear before Next
 * is asked again. The others look at single frames, reading pixels, vertical speed or screen
 * positions. Kid and Input find the runner afresh on each call, so the only shared fields are two
 * constants, the finger's resting point and the speed one jump adds.
 */
using Rumblo.Toys3D.Runner;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class RunnerTests
{
    /// <summary>
    /// Swipes are laid out around this point, so a drag of 300 runs from y 390 to y 690.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    // The rise that a jump of the game's height gives: √(0.9 × 29.43).
    private static readonly float Impulse = MathF.Sqrt(0.9f * 3 * 9.81f);

    [Fact]
    public void Every_round_is_won_by_jumping_the_logs_and_sliding_under_the_branches() =>
        GamePlaying.PlayThrough(
            RunnerGame.Game,
            (app, _) =>
            {
                app.Until(() => !Touches.AreHidden);
                while (app.Round.IsInPlay)
                {
                    // The round may end while no obstacle is near, so each wait also stops on
                    // that; without it the wait would run to its limit of 10. A null from Next
                    // fails the pattern and simply keeps the wait going.
                    app.Until(() => !app.Round.IsInPlay || Next(app) is { Ahead: < 1.2f }, 10);
                    // Asked again after the wait, because the wait may have ended with the round
                    // and not with an obstacle.
                    if (Next(app) is not { } next || !app.Round.IsInPlay)
                        break;
                    Pass(app, next.Obstacle);
                    // Waiting until the runner is 2 beyond the obstacle keeps the next turn from
                    // finding the same one and swiping at it twice.
                    app.Until(
                        () => !app.Round.IsInPlay || Kid(app).Position.Z > next.Obstacle.Transform.Position.Z + 2,
                        5
                    );
                }
            }
        );

    [Fact]
    public void The_camera_never_goes_through_the_leaves_of_an_arch_the_runner_slides_under()
    {
        using var app = TestApp.Open("Runner_3").Until(() => !Touches.AreHidden);
        var camera = Camera.Main;
        // Counts only branches. Logs are jumped just to keep the run going, and the loop stops at
        // three branches or when the round ends.
        var arches = 0;
        while (app.Round.IsInPlay && arches < 3)
        {
            app.Until(() => !app.Round.IsInPlay || Next(app) is { Ahead: < 1.2f }, 10);
            if (Next(app) is not { } next || !app.Round.IsInPlay)
                break;
            Pass(app, next.Obstacle);
            if (next.Obstacle.Name == "Branch")
                arches++;
            // Until the camera, which follows some way behind, is well past it too.
            for (
                var frame = 0;
                app.Round.IsInPlay && camera.Transform.Position.Z < next.Obstacle.Transform.Position.Z + 2;
                frame++
            )
            {
                // Caps the loop, which has no time limit of its own: 600 steps are ten seconds at
                // sixty frames a second.
                Assert.True(frame < 600, "The runner did not get past.");
                app.Step();
                var eye = camera.Transform.Position;
                foreach (
                    var leaves in next
                        .Obstacle.GetAllInChildren<MeshRenderer>()
                        .Where(part => part.Object.Name == "Leaves")
                )
                {
                    var box = leaves.Bounds;
                    // The box is grown on each side by the near distance and 0.05 more, since an
                    // eye just outside the leaves would still have them cut open by the near
                    // plane.
                    var near = new Vector3(camera.Near + 0.05f);
                    Assert.False(
                        new Bounds(box.Min - near, box.Max + near).Contains(eye),
                        $"The camera at {eye} is in the leaves at {box.Min}..{box.Max}."
                    );
                }
            }
        }
        // A round that ended early would skip the checks above and pass for nothing, so at least
        // one branch must have been met.
        Assert.True(arches > 0, "No arch came.");
    }

    [Fact]
    public void The_meadow_beside_the_road_runs_on_without_a_seam()
    {
        using var app = TestApp.Open("Runner_1").Until(() => !Touches.AreHidden);
        // Whatever stands on or over the grass would make colour steps of its own, so it is hidden
        // before the pixels are compared.
        foreach (var name in new[] { "Tree", "Flower", "Hand Tutorial" })
        foreach (var thing in app.FindAll(name))
            thing.Active = false;

        // Looked at as the runner goes, so that the joins of the road's stretches pass under the eye.
        for (var look = 0; look < 6; look++)
        {
            // Six looks, twelve steps apart, cover 72 steps of running.
            app.Step(12);
            var picture = app.Capture();
            foreach (var x in new[] { 60, 1180 })
                for (var y = 20; y < 440; y++)
                {
                    // Each pixel is compared only with the one in the next row, so a slow change
                    // of shade down the picture passes and a sudden edge does not.
                    var (a, b) = (picture[x, y], picture[x, y + 1]);
                    // The three channel differences are added up: a change of 3, 4 and 4 gives 11
                    // and passes, while 4, 4 and 4 gives 12 and fails.
                    var step = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                    Assert.True(step < 12, $"The grass changes from {a} to {b} between rows {y} and {y + 1} at {x}.");
                }
        }
    }

    [Fact]
    public void A_log_holds_the_runner_until_it_jumps_and_a_branch_until_it_slides_and_each_lights_a_star_once_passed()
    {
        using var app = TestApp.Start().GoToGame(RunnerGame.Game).UntilRound("Runner_1");
        app.Round.EndGame();
        app.UntilRound("Runner_2").Until(() => !Touches.AreHidden);
        // Cleared while the progress is still 0, so that from here on the number of ticks heard
        // equals the number of stars lit. The last check of the loop rests on that.
        app.Heard.Clear();
        var seen = new HashSet<string>();
        var stars = Scene.Find<StarProgressPanel>()!;
        Assert.Equal((8, 0), (stars.TargetStars, stars.CurrentProgress));

        // Runs until both a log and a branch have been met. A kind that comes again before the
        // other is still held and passed, but the wrong swipe is not tried a second time.
        while (seen.Count < 2)
        {
            UntilHeld(app);
            var (obstacle, _) = Next(app)!.Value;
            var held = Kid(app).Position.Z;
            // The time is what is tested: a runner held by an obstacle stays held.
            app.Wait(1);
            Assert.Equal(held, Kid(app).Position.Z, 0.01f);

            if (seen.Add(obstacle.Name))
            {
                // The other way over does not get past.
                Swipe(app, obstacle.Name == "Log" ? -300 : 300);
                var animator = app.Find("Kid").Require<Animator>();
                // The three steps let the wrong move begin first; a runner still standing in its
                // run state could otherwise meet the condition at once.
                app.Step(3).Until(() => Input(app).IsGrounded && animator.State?.Name == "Run", 5);
                Assert.True(
                    Kid(app).Position.Z < obstacle.Transform.Position.Z,
                    $"{obstacle.Name} was passed the wrong way"
                );
            }
            // Counted just before the pass, so that the pass must add exactly one tick.
            var ticks = app.Heard.Count(sound => sound.Name == "toys3d/Tick");
            Pass(app, obstacle);
            app.Until(() => Kid(app).Position.Z > obstacle.Transform.Position.Z + 3, 5);
            Assert.Equal(ticks + 1, app.Heard.Count(sound => sound.Name == "toys3d/Tick"));
            Assert.Equal(ticks + 1, stars.CurrentProgress);
        }
    }

    /// <summary>
    /// The rows at 100 and 101 pixels pin the limit from both sides. Only a downward swipe beyond
    /// it slides, and in the air that same swipe does nothing, whereas a tap there jumps again.
    /// </summary>
    public static TheoryData<string, float, bool, int, int> Gestures =>
        new()
        {
            // How the finger moves (up is positive), whether the runner is in the air, and the jumps and slides heard.
            { "tap", 0, false, 1, 0 },
            { "short swipe up", 100, false, 1, 0 },
            { "swipe up", 101, false, 1, 0 },
            { "short swipe down", -100, false, 1, 0 },
            { "swipe down", -101, false, 0, 1 },
            { "swipe down in the air", -101, true, 0, 0 },
            { "tap in the air", 0, true, 1, 0 },
        };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_swipe_of_more_than_a_hundred_pixels_down_slides_on_ground_and_anything_else_jumps(
        string gesture,
        float rise,
        bool inTheAir,
        int jumps,
        int slides
    )
    {
        using var app = TestApp.Open("Runner_1");
        var input = Input(app);
        app.Until(() => !Touches.AreHidden && input.IsGrounded);
        if (inTheAir)
        {
            // Falling at more than half a jump's speed, so that a whole impulse more does not carry it past the top.
            app.Tap(Middle).Until(() => input.VerticalSpeed < -Impulse * 0.6f);
            Assert.False(input.IsGrounded);
        }
        // The handlers are added after the tap that put the runner in the air, so that this first
        // jump is not counted.
        var (heardJumps, heardSlides) = (0, 0);
        input.OnJump.Add(() => heardJumps++);
        input.OnSlide.Add(() => heardSlides++);

        app.Press(Middle).Move(Middle + new Vector2(30, rise / 2));
        // Read between the move and the release, so the speed check also shows that a jump comes
        // on the release: an impulse given earlier would already be in this value, and the sum
        // below would be one impulse too high.
        var before = input.VerticalSpeed;
        app.Release(Middle + new Vector2(60, rise));

        Assert.True((heardJumps, heardSlides) == (jumps, slides), $"{gesture}: {heardJumps} {heardSlides}");
        // Within two frames' pull of 9.81 / 60 each, a jump adds its impulse to the speed that there was.
        Assert.Equal(before + jumps * Impulse, input.VerticalSpeed, 0.4f);
    }

    [Fact]
    public void Taps_at_six_a_second_keep_the_runner_and_the_road_under_it_in_view_and_it_lands_soon_after()
    {
        using var app = TestApp.Open("Runner_2");
        var input = Input(app);
        app.Until(() => !Touches.AreHidden && input.IsGrounded);
        // Cleared away, so that the runner only ever goes up and down on the open road.
        foreach (var tile in app.FindAll("Tile"))
        foreach (var name in new[] { "Log", "Branch" })
            tile.Find(name)!.Active = false;
        var camera = Camera.Main;
        // Both are written by the check that runs each frame. The frame count is set back to 0
        // after the last tap, so that it then measures the landing alone.
        var (highest, frames) = (0f, 0);

        app.CheckEveryFrame(() =>
        {
            var feet = Kid(app).Position;
            highest = MathF.Max(highest, feet.Y);
            frames++;
            // The head is taken as 1.5 above the feet, and both points must fall inside the view
            // for the whole runner to count as seen.
            foreach (var (what, at) in new[] { ("feet", feet), ("head", feet + new Vector3(0, 1.5f, 0)) })
                Assert.True(
                    View.Rect.Contains(camera.WorldToScreen(at)),
                    $"The runner's {what} at {at} is out of view at {camera.WorldToScreen(at)}."
                );
            var road = new Vector3(0, 0, feet.Z);
            Assert.True(
                View.Rect.Contains(camera.WorldToScreen(road)),
                $"The road under the runner at {feet} is out of view at {camera.WorldToScreen(road)}."
            );
        });
        // Ten frames a tap at sixty frames a second.
        for (var tap = 0; tap < 12; tap++)
            app.Tap(Middle).Step(6);
        // Shows that the taps did lift the runner; one that stayed on the road would pass the view
        // checks without testing them.
        Assert.True(highest > 1, $"The runner rose only to {highest}.");
        // One jump's fall from the top, and a little more.
        frames = 0;
        // The limit of 2 is looser than the sixty frames allowed below, so a slow landing fails
        // with its own message.
        app.Until(() => input.IsGrounded, 2);
        Assert.True(frames < 60, $"The runner took {frames} frames to land.");
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Runner", seed: 1, seconds: 30);

    private static Transform Kid(TestApp app) => app.Find("Kid").Transform;

    private static PlayerInput Input(TestApp app) => app.Find("Kid").Require<PlayerInput>();

    /// <summary>The nearest obstacle that the runner has not yet got past, and how far ahead of its front it stands.</summary>
    private static (SceneObject Obstacle, float Ahead)? Next(TestApp app)
    {
        // The runner's front lies 0.32 beyond its centre, and the obstacle's near face 0.32 before
        // its own. With the runner at 10 and an obstacle at 12, Ahead is 12 - 0.32 - 10.32 = 1.36.
        var z = Kid(app).Position.Z + 0.32f;
        // An obstacle stays in the list until Ahead falls to -0.6, which is when the runner's
        // centre is 0.04 short of the obstacle's. The cast to a nullable pair makes an empty list
        // give null; without it the result would be a pair with a null obstacle and a distance of
        // 0, which looks like a hit.
        return app.FindAll("Log")
            .Concat(app.FindAll("Branch"))
            .Select(obstacle => (Obstacle: obstacle, Ahead: obstacle.Transform.Position.Z - 0.32f - z))
            .Where(each => each.Ahead > -0.6f)
            .OrderBy(each => each.Ahead)
            .Cast<(SceneObject, float)?>()
            .FirstOrDefault();
    }

    private static void UntilHeld(TestApp app)
    {
        // NaN makes the first comparison false whatever the position is, so at least two readings
        // are needed before the runner can count as held.
        var last = float.NaN;
        app.Until(
            () =>
            {
                // Held means near an obstacle, on the ground and moved by less than 0.0001 since
                // the last reading. Standing still alone would not tell what stopped it.
                var (z, was) = (Kid(app).Position.Z, last);
                last = z;
                return Next(app) is { Ahead: < 0.3f } && Input(app).IsGrounded && MathF.Abs(z - was) < 1e-4f;
            },
            10
        );
    }

    /// <summary>Up over a log, down under a branch.</summary>
    private static void Pass(TestApp app, SceneObject obstacle) => Swipe(app, obstacle.Name == "Log" ? 300 : -300);

    /// <summary>
    /// Spreads the stroke over six frames with its middle on the resting point. A negative rise
    /// swaps the ends, so the finger goes down.
    /// </summary>
    private static void Swipe(TestApp app, float rise) =>
        app.Drag(Middle - new Vector2(0, rise / 2), Middle + new Vector2(0, rise / 2), frames: 6);
}
