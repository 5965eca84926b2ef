/*
 * Checks how a CameraManager follows and turns towards its target, and how the TransformSequencers
 * of the Motion station play, loop and pause. The first tests build a rig and a target with Watch,
 * move the target by hand and count the callbacks; the others run the LabToolkit scene itself.
 * Callbacks are added before the motion they count is set off, since an event raised earlier would
 * be missed.
 */
using Rumblo.Lab.Toolkit;
using Rumblo.Lab.Toolkit.Controllers;

namespace Rumblo.Lab.Tests;

public sealed class ToolkitMotionTests
{
    /// <summary>
    /// The target is set on the rig before setUp runs, and both are at the origin for the step that
    /// follows, so a test starts with nothing to follow. The caller disposes of the app.
    /// </summary>
    private static (TestApp App, CameraManager Rig, SceneObject Target) Watch(Action<CameraManager> setUp)
    {
        CameraManager rig = null!;
        SceneObject target = null!;
        var app = TestApp.Run(root =>
        {
            target = root.AddChild("Target");
            rig = root.AddChild("Rig").Add(new CameraManager { CurrentTargetObj = target, TrackObject = true });
            setUp(rig);
        });
        return (app.Step(), rig, target);
    }

    /// <summary>
    /// With only X tracked, 0.9 is within one unit and 1.1 is beyond it. A target 5 up is far away,
    /// but not on the tracked axis, so the rig stays.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, false)]
    [InlineData(1.1f, 0, true)]
    [InlineData(0, 5, false)]
    public void The_camera_follows_only_a_target_beyond_one_unit_on_its_axes_and_stops_within_a_fifth(
        float x,
        float y,
        bool follows
    )
    {
        var (app, rig, target) = Watch(rig => rig.curtTrackAxis = AvailableTrackAxis.X);
        using var _ = app;
        var finished = 0;
        rig.OnTrackFinish.Add(() => finished++);

        target.Transform.Position = new Vector3(x, y, 0);
        app.Step(90);
        if (follows)
        {
            Assert.Equal(1, finished);
            // The difference keeps its sign, so the rig must stop short of the target and not run
            // past it: for a target at 1.1 it ends between 0.9 and 1.1. The count of 1 above shows
            // that arriving is reported once, not in each frame.
            Assert.InRange(x - rig.Transform.Position.X, 0, 0.2f);
        }
        else
            Assert.Equal((0, Vector3.Zero), (finished, rig.Transform.Position));
        Assert.Equal(0, rig.Transform.Position.Y);
    }

    [Fact]
    public void A_turn_about_y_alone_keeps_the_other_angles_at_zero_and_reports_each_frame_it_faces_the_target()
    {
        var (app, rig, target) = Watch(rig =>
            (rig.CameraBehaviour, rig.RotationAxis, rig.RotSpeed) = (AvailableBehaviours.Rotate, RotationOptions.Y, 6)
        );
        using var _ = app;
        var facing = 0;
        rig.OnRotationFinished.Add(() => facing++);

        target.Transform.Position = new Vector3(3, 2, 4);
        for (var i = 0; i < 30; i++)
        {
            app.Step();
            Assert.Equal((0, 0), (rig.Transform.Angles.X, rig.Transform.Angles.Z));
        }
        // Seen from the origin, the target lies at atan(3 / 4), about 36.9 degrees about y. Its
        // height of 2 must not tilt the rig.
        Assert.InRange(rig.Transform.Angles.Y, 30, 40);

        target.Transform.Position = new Vector3(3, 0, 4);
        app.Until(() => facing > 0).Step(10);
        // Until stops at the first report, and ten more steps bring the count to 10 or 11. Reports
        // during the thirty steps above, when the target was still raised, would push it past
        // that.
        Assert.InRange(facing, 10, 11);

        // On its target it has no way to face, and stays as it is.
        var before = rig.Transform.Rotation;
        target.Transform.Position = rig.Transform.Position;
        app.Step(5);
        Assert.Equal(before, rig.Transform.Rotation);
    }

    [Fact]
    public void The_parade_plays_once_a_box_at_a_time_the_loop_goes_on_and_the_waiting_box_holds()
    {
        using var app = TestApp.Open("LabToolkit").Tap("Station Motion").Settle();
        var sequencers = Scene.FindAll<TransformSequencer>();
        // The three are told apart by their place in the scene alone, so adding a sequencer before
        // them or reordering them changes what this test looks at.
        var (parade, looping, waiting) = (sequencers[0], sequencers[1], sequencers[2]);
        var boxes = app.FindAll("Parade Box");
        // Taken before the parade starts, as the boxes are later held against these places.
        Vector3[] rest = [.. boxes.Select(box => box.Transform.Position)];
        var (hops, ended) = (new List<int>(), 0);
        parade.OnSequenceEnd.Add(hops.Add);
        parade.OnSequenceListEnd.Add(() => ended++);
        Assert.False(parade.isActive);

        app.Tap("Parade");
        // The thirty steps after the end give a second round time to show itself: it would add to
        // hops, which must still be 0 to 7.
        app.Until(() => ended == 1).Step(30).Screenshot("lab-toolkit-motion");
        Assert.Equal(Enumerable.Range(0, 8), hops);
        foreach (var (box, start) in boxes.Zip(rest))
            Assert.InRange(Vector3.Distance(box.Transform.Position, start), 0, 0.3f);
        Assert.True(looping.isActive);

        var held = 0;
        waiting.OnSequenceEnd.Add(_ => held++);
        app.Tap("Hold");
        Assert.True(waiting.isPaused);
        // A window of three seconds in which the held box may not move on.
        app.Wait(3);
        Assert.Equal(0, held);
        // The same button pauses and resumes. The wait passes only when the held box ends its
        // entry after all.
        app.Tap("Hold").Until(() => held > 0);
        Assert.False(waiting.isPaused);
    }

    [Fact]
    public void The_spotter_keeps_up_with_the_rolling_ball_turning_about_y_alone()
    {
        using var app = TestApp.Open("LabToolkit").Tap("Station Motion").Settle();
        var (ball, spotter) = (app.Find("Ball"), app.Find("Spotter"));
        var facing = 0;
        spotter.Require<CameraManager>().OnRotationFinished.Add(() => facing++);
        for (var i = 0; i < 240; i++)
        {
            app.Step();
            Assert.Equal((0, 0), (spotter.Transform.Angles.X, spotter.Transform.Angles.Z));
            // Checked in each frame rather than at the end, so the spotter may not fall behind for
            // a while and catch up later.
            Assert.InRange(MathF.Abs(ball.Transform.Position.X - spotter.Transform.Position.X), 0, 2.5f);
        }
        // Exactly where it stood: following the ball must not move the spotter along z.
        Assert.Equal(-7, spotter.Transform.Position.Z);
    }
}
