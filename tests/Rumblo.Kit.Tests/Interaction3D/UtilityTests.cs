/*
 * Checks small components one at a time: delayed event lists, checkpoints, flipping, rotation, hex
 * colours, stirring along a spline and sideways camera movement. Where an app is used, the test
 * builds just the objects it needs, drives the component by calls, time or touch, and reads back
 * its state or a list of recorded events. Checkpoints and colours need no app and are called
 * directly.
 */
namespace Rumblo.Kit.Tests.Interaction3D;

public sealed class UtilityTests
{
    [Fact]
    public void Listed_events_fire_after_their_delays_only_while_switched_on()
    {
        using var app = TestApp.Run(_ => { });
        var list = new SceneObject("Events").Add(
            new EventListManager { EventList = [new() { Delay = 0 }, new() { Delay = 3 }, new() { Delay = 2 }] }
        );
        var heard = new List<int>();
        foreach (var (i, entry) in list.EventList.Index())
            entry.Event.Add(() => heard.Add(i));

        list.InvokeEventAtIndex(0);
        Assert.Equal([0], heard);
        // Entry 2 waits its own 2 s, while "1_0.5" means entry 1 after 0.5 s instead of its own 3
        // s. The plain "1" adds nothing to the list within the time tested. Entry 0 has no delay,
        // but once disabled it does not fire again.
        list.InvokeEventAtIndex(2);
        list.InvokeEventAtIndexWithDelay("1_0.5");
        list.InvokeEventAtIndexWithDelay("1");
        list.DisableEvent(0);
        list.InvokeEventAtIndex(0);

        // The times are what is tested: each event after its own delay.
        app.Wait(0.55f);
        Assert.Equal([0, 1], heard);
        // 0.55 s and 1.5 s make 2.05 s, just past entry 2's delay.
        app.Wait(1.5f);
        Assert.Equal([0, 1, 2], heard);
    }

    [Fact]
    public void A_checkpoint_counts_once_and_the_last_one_completes_the_set()
    {
        var manager = new CheckpointManager { Checkpoints = [new(), new()] };
        var (reached, all) = (0, 0);
        manager.Checkpoints[0].OnReached.Add(() => reached++);
        manager.AllCheckpointsReached.Add(() => all++);

        manager.CheckpointReached(0);
        manager.CheckpointReached(0);
        // Checkpoint 0 is already reached, so these two calls are enough to finish a set of two,
        // and completion is reported just once.
        manager.NextCheckpointReached();
        manager.NextCheckpointReached();
        Assert.Equal((1, 1), (reached, all));

        // After the reset the next checkpoint is number 0 again, which raises its count to 2,
        // while the set is incomplete and its count stays at 1.
        manager.ResetAllCheckpoints();
        manager.NextCheckpointReached();
        Assert.Equal((2, 1), (reached, all));
    }

    [Fact]
    public void Flipping_mirrors_the_chosen_axes_from_the_first_scale()
    {
        using var app = TestApp.Run(root =>
        {
            var card = root.AddChild("Card");
            card.Transform.Scale = new Vector3(2, 3, 4);
            card.Add(new FlipObject { _x = true, _z = true });
        });
        var flip = app.Find("Card").Require<FlipObject>();

        // Flip works from the first scale, so a second call gives (-2, 3, -4) again and does not
        // undo the first. An even number of FlipAgain calls ends on that same scale.
        flip.Flip();
        flip.Flip();
        Assert.Equal(new Vector3(-2, 3, -4), flip.Transform.Scale);
        flip.FlipAgain();
        flip.FlipAgain();
        Assert.Equal(new Vector3(-2, 3, -4), flip.Transform.Scale);
        flip.RestoreOriginal();
        Assert.Equal(new Vector3(2, 3, 4), flip.Transform.Scale);
    }

    [Fact]
    public void A_reset_half_a_degree_from_the_start_stops_at_once_and_then_says_so()
    {
        using var app = TestApp.Run(root =>
            root.AddChild("Top").Add(new RotateObject { RotationSpeed = new Vector3(0, 6, 0), RotateOnStart = true })
        );
        var top = app.Find("Top").Require<RotateObject>();
        var heard = new List<string>();
        top.StopEvent.Add(() => heard.Add("stop"));
        top.ResetEvent.Add(() => heard.Add("reset"));
        app.Step(4);
        // The angle must be clearly off zero here, or the later check for 0 would pass without any
        // reset.
        Assert.InRange(top.Transform.LocalAngles.Y, 0.3f, 0.9f);

        top.ResetRotation();
        app.Step();
        Assert.Equal(["stop", "reset"], heard);
        Assert.Equal(0, top.Transform.LocalAngles.Y, 0.001f);
        Assert.False(top.IsRotating);
    }

    /// <summary>
    /// Hex 80 is 128, and 128 / 255 rounds to 0.502. With six digits alpha is 1; with eight the
    /// last pair supplies it.
    /// </summary>
    [Theory]
    [InlineData("FF8000", 1, 0.502f, 0, 1)]
    [InlineData("FF800080", 1, 0.502f, 0, 0.502f)]
    public void Hex_colours_are_read_with_or_without_alpha(string hex, float r, float g, float b, float a)
    {
        var color = ChangeParticleEffectColor.GetColorFromHex(hex);
        Assert.Equal((r, g, b, a), (color.R, MathF.Round(color.G, 3), color.B, MathF.Round(color.A, 3)));
    }

    [Fact]
    public void Stirring_backwards_past_the_start_wraps_to_just_before_the_end()
    {
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            var pot = root.AddChild("Pot");
            pot.Add(new BoxCollider2D { Size = new Vector2(20, 12) });
            var spoon = root.AddChild("Spoon").Transform;
            // Nine points 45 degrees apart at radius 3: the last, at 360, falls on the first and
            // closes the loop.
            var circle = Enumerable.Range(0, 9).Select(i => new Vector3(Vector2.FromAngle(i * 45) * 3, 0));
            pot.Add(
                new MixingHandler
                {
                    ObjectToMove = spoon,
                    Spline = new Spline(circle),
                    IsMovable = true,
                    Speed = 0.1f,
                }
            );
        });
        var mixing = app.Find("Pot").Require<MixingHandler>();
        var middle = View.Size / 2;

        // Counter-clockwise round the middle.
        app.Press(middle + new Vector2(300, 0)).Slide(middle + new Vector2(300, 0), middle + new Vector2(0, 300), 4);

        // A small move backwards from the start ends near 1 instead of going below 0.
        Assert.Equal(0.99f, mixing.RelativeDistance, 0.02f);
    }

    /// <summary>
    /// From 12 the nearest stop, 10, is 2 away and pulls the camera in; from 36 the nearest, 30, is
    /// 6 away and out of reach, so it stays. The swipe is 30 pixels in 12 frames, too short for the
    /// finger itself to move the camera.
    /// </summary>
    [Theory]
    [InlineData(12, 0.2f, 30, 10)]
    [InlineData(36, 0.2f, 30, 36)]
    public void A_released_camera_settles_on_a_stop_within_5_and_stays_short_of_a_far_one_after_a_slow_swipe(
        float toX,
        float dragSeconds,
        float pixels,
        float endX
    )
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var mover = Camera.Main.Object.Add(
            new CameraHorizontalMovement
            {
                _cameraMoveSpeed = 0.01f,
                _cameraMinX = 0,
                _cameraMaxX = 100,
                _cameraStopPositions = [0, 10, 20, 30],
            }
        );
        mover.Transform.Position = new Vector3(toX, 0, -10);
        app.Step();

        // A short, timed swipe: its speed decides whether the camera glides.
        var from = new Vector2(900, 500);
        app.Press(from)
            .Slide(from, from + new Vector2(-pixels, 0), (int)(dragSeconds * 60))
            .Release(from + new Vector2(-pixels, 0));
        app.UntilNoTween(mover.Object);

        Assert.Equal(endX, mover.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_finger_less_than_100_pixels_from_where_it_landed_moves_no_camera()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var mover = Camera.Main.Object.Add(new CameraHorizontalMovement { _cameraMaxX = 100 });
        app.Step();

        // The finger travels 99 pixels and is not lifted, so only the drag itself could move the
        // camera. The upper bound of 100 leaves it room to do so.
        app.Press(new Vector2(900, 500))
            .Slide(new Vector2(900, 500), new Vector2(801, 500), 6)
            .UntilNoTween(mover.Object);

        Assert.Equal(0, mover.Transform.Position.X);
    }
}
