/*
 * Plays the washing game by dragging the hose over mud patches, which shrink under the water until
 * their scale is 0.1 or less. Start opens the first round and waits until touches are shown and
 * the scene is still, because screen points read earlier could be out of date. Patches and IsDirty
 * are the shared measure of what is left to wash. WashAll plays a whole round, turning the toy
 * when no dirty patch faces the camera, and the other tests look at the finish, the water and a
 * half-washed patch.
 */
using Rumblo.Toys3D.Washing;

namespace Rumblo.Toys3D.Tests;

public sealed class WashingTests
{
    [Fact]
    public void Every_round_is_won_by_hosing_off_the_mud_turning_the_toy_to_reach_it() =>
        GamePlaying.PlayThrough(WashingGame.Game, (app, _) => WashAll(app));

    [Fact]
    public void The_hose_finishes_only_after_it_is_let_go_and_has_flown_out_and_held_it_turns_nothing()
    {
        using var app = Start();
        var pipe = Scene.Find<Pipe>()!;
        var completed = 0;
        pipe.OnGameComplete.Add(() => completed++);
        var turntable = Scene.FindObject("Rotator")!.Transform;

        var (hose, home) = (app.Find("Hose").ScreenPoint(), pipe.Transform.Position);
        app.Press(hose);
        var last = hose;
        foreach (var patch in Patches())
        {
            // Arguments are evaluated from left to right, so the slide starts at the old value of
            // last and ends at the new one, which is kept for the next patch.
            app.Slide(last, last = patch.Object.ScreenPoint(), 8).Until(() => !IsDirty(patch));
            Assert.True(patch.Transform.Scale.X <= 0.1f);
        }
        // Read before the sideways slide of 200 pixels, which must move the hose without turning
        // the toy.
        var angle = turntable.LocalAngles.Y;
        // The time is what is tested: held for a second after the last patch, the hose has not finished.
        app.Slide(last, last + new Vector2(-200, 0), 8).Wait(1);
        Assert.Equal((angle, 0), (turntable.LocalAngles.Y, completed));

        app.Release(last).Until(() => Vector3.Distance(home, pipe.Transform.Position) < 1e-3f);
        // The order is home first, then gone, then complete: back at its starting place, the hose
        // has reported nothing yet.
        Assert.Equal(0, completed);
        app.UntilGone(pipe.Object);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Let_go_in_the_frame_the_last_patch_goes_the_hose_flies_out_and_leaves_no_speck_of_mud()
    {
        using var app = Start();
        var pipe = Scene.Find<Pipe>()!;
        var hose = app.Find("Hose").ScreenPoint();
        app.Press(hose);
        var last = hose;
        foreach (var patch in Patches())
            app.Slide(last, last = patch.Object.ScreenPoint(), 8).Until(() => !IsDirty(patch));

        // Here the hose is let go as soon as the last patch is clean, without the second of
        // holding in the test before.
        app.Release(last).UntilGone(pipe.Object);
        app.UntilRoundIsOver();
        // A patch counts as clean at a scale of 0.1, which could still be seen, so its renderers
        // must be switched off as well.
        Assert.All(
            Patches(),
            patch => Assert.DoesNotContain(patch.Object.GetAllInChildren<MeshRenderer>(), look => look.Enabled)
        );
    }

    [Fact]
    public void Water_is_seen_splashing_around_the_hose_while_it_is_held_on_the_mud()
    {
        using var app = Start();
        var water = Scene.Find<Pipe>()!._waterParticleSystem!;
        var patch = Patches()[0];
        var around = patch.Object.ScreenPoint();
        // Pale pixels that are there before the hose comes are counted first, so that only the
        // increase is put down to water.
        var dry = WaterPixels(app, around);

        var hose = app.Find("Hose").ScreenPoint();
        app.Press(hose).Slide(hose, around, 8).Until(() => water.Count > 50);

        Assert.True(WaterPixels(app, around) > dry + 300, $"{WaterPixels(app, around)} watery pixels, {dry} before");
        app.Release(around).UntilNoTween(app.Find("Hose"));
        app.Until(() => water.Count == 0);
    }

    [Fact]
    public void Mud_half_washed_stays_half_washed_and_the_hose_can_be_taken_again()
    {
        using var app = Start();
        var patch = Patches()[0];
        var (hose, size) = (app.Find("Hose").ScreenPoint(), patch.Transform.Scale.X);

        // The time is what is tested: held over the mud for 0.4 s, of the second that washes it all.
        app.Press(hose).Move(hose + new Vector2(30, 0)).Move(patch.Object.ScreenPoint()).Wait(0.4f);
        app.Release(patch.Object.ScreenPoint()).UntilNoTween(app.Find("Hose"));
        var washed = patch.Transform.Scale.X;
        // If the mud shrinks evenly, 0.4 of the second leaves about 0.6 of its size; the range
        // leaves room on both sides of that.
        Assert.InRange(washed, 0.3f * size, 0.8f * size);
        // The water may touch neighbouring patches a little, but none may lose as much as 15% of
        // the first patch's starting size.
        Assert.All(Patches().Skip(1), other => Assert.True(other.Transform.Scale.X > 0.85f * size));

        app.Press(hose)
            .Move(hose + new Vector2(30, 0))
            .Move(patch.Object.ScreenPoint())
            .Until(() => patch.Transform.Scale.X < washed);
        Assert.True(patch.Transform.Scale.X < washed);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Washing", seed: 1, seconds: 30);

    private static TestApp Start()
    {
        // The app is handed over open, and the caller disposes of it.
        var app = TestApp.Start().GoToGame(WashingGame.Game).UntilRound("Washing_1");
        return app.Until(() => !Touches.AreHidden).UntilStill();
    }

    private static List<SphereCollider3D> Patches() =>
        [.. Scene.FindAll<SphereCollider3D>().Where(collider => collider.Name == "Mud")];

    /// <summary>Hoses every patch that faces the camera, and turns the toy by a swipe over its top when none does.</summary>
    private static void WashAll(TestApp app)
    {
        app.Until(() => !Touches.AreHidden);
        // A pass either washes what faces the camera or turns the toy once. Sixteen passes are the
        // limit, so mud that cannot be reached ends in the assertion below and not in an endless
        // loop.
        for (var turns = 0; Patches().Any(IsDirty) && turns < 16; turns++)
        {
            var facing = Patches().Where(patch => IsDirty(patch) && FacesCamera(patch)).ToList();
            if (facing.Count == 0)
            {
                var from = new Vector2(600, 900);
                app.Drag(from, from + new Vector2(300, 0)).UntilStill();
                // After a turn other patches face the camera, so the list is made anew before the
                // hose is taken.
                continue;
            }
            var hose = app.Find("Hose").ScreenPoint();
            app.Press(hose);
            var last = hose;
            foreach (var patch in facing)
                app.Slide(last, last = patch.Object.ScreenPoint(), 8).Until(() => !IsDirty(patch));
            // The hose sees that the toy is clean while it is still held.
            var pipe = Scene.Find<Pipe>()!;
            // With mud left on the far side this holds at once; otherwise it waits for the pipe to
            // notice that all is clean before letting go.
            app.Until(() => pipe.IsComplete || Patches().Any(IsDirty));
            app.Release(last).UntilNoTween(app.Find("Hose"));
        }
        // On failure the message gives the place, facing and screen point of each patch that is
        // still dirty.
        Assert.True(
            !Patches().Any(IsDirty),
            string.Join(
                " ",
                Patches()
                    .Where(IsDirty)
                    .Select(patch =>
                        $"{patch.Transform.Position} {patch.Transform.Forward} {patch.Object.ScreenPoint()}"
                    )
            )
        );
    }

    /// <summary>The pale blue and white pixels in a square about a point of the view, as water draws them.</summary>
    private static int WaterPixels(TestApp app, Vector2 around)
    {
        var picture = app.Capture();
        // The picture has two thirds of the view's resolution, so a view point of (600, 900) is
        // pixel (400, 600). The square reaches 100 pixels to each side and has to lie inside the
        // picture.
        var (cx, cy) = ((int)(around.X * 2 / 3), (int)(around.Y * 2 / 3));
        var count = 0;
        for (var x = cx - 100; x < cx + 100; x++)
        for (var y = cy - 100; y < cy + 100; y++)
            if (picture[x, y] is var pixel && pixel.B > 200 && pixel.B >= pixel.R + 20 && pixel.G > 180)
                count++;
        return count;
    }

    private static bool IsDirty(SphereCollider3D patch) => patch.Transform.Scale.X > 0.1f;

    /// <summary>
    /// The offset to the camera is not normalised, so 0.3 is a distance along the patch's forward
    /// direction and not an angle. Patches turned away give a negative value, and those seen
    /// edge-on stay near zero.
    /// </summary>
    private static bool FacesCamera(SphereCollider3D patch) =>
        Vector3.Dot(patch.Transform.Forward, Camera.Main.Transform.Position - patch.Transform.Position) > 0.3f;
}
