/*
 * Checks how the animator moves between states, fires timed events, drives tracks and applies root
 * motion, and how a smooth curve is evaluated. The constructor builds one small machine that most
 * tests share: a looping Idle, a Hop entered by a trigger, and a Sleep entered from any state by a
 * flag. A test sets a trigger or flag, lets time pass, and compares the state, height or position
 * with the value worked out for that moment.
 */
namespace Rumblo.Engine.Tests.Animation;

// States and their events come at times: each wait is the moment at which the animator is looked at.
public sealed class AnimatorTests : StageTest
{
    private readonly Animator _animator;
    private readonly List<string> _events = [];
    private float _height;

    public AnimatorTests()
    {
        _animator = Thing.Add(new Animator());
        _animator
            .AddState("Idle", seconds: 0.5f)
            .Looping()
            .Event(0, () => _events.Add("breath"))
            .WhenTrigger("hop", "Hop");
        _animator
            .AddState("Hop", seconds: 1)
            .Track(Curve.Linear((0, 0), (0.5f, 2), (1, 0)), height => _height = height)
            .Event(1, () => _events.Add("landed"))
            .Then("Idle");
        // Sleep is left only when "tired" is false and its second is over, whereas the switch into
        // it from any state does not wait for an end.
        _animator.AddState("Sleep", seconds: 1).WhenBool("tired", false, "Idle", atEnd: true);
        _animator.AnyState.WhenBool("tired", true, "Sleep");
    }

    [Fact]
    public void A_trigger_plays_its_state_once_with_its_events()
    {
        // Idle lasts 0.5 s, so 0.75 s gives two breaths, at 0 and at 0.5. A quarter second into
        // the hop the height is halfway to 2.
        App.Wait(0.75f);
        _animator.SetTrigger("hop");
        App.Step();
        App.Wait(0.25f);
        Assert.True(_animator.IsPlaying("Hop") && _animator.IsPlaying(Animator.Hash("Hop")));
        Near.Equal(1, _height);

        App.Wait(1);
        Assert.True(_animator.IsPlaying("Idle"));
        // The height is exactly 0, which needs the track to be applied at its very end although
        // the frames run past it.
        Assert.Equal(0, _height);
        Assert.Equal(["breath", "breath", "landed", "breath"], _events);
    }

    [Fact]
    public void A_standing_condition_lets_its_state_play_and_an_exit_waits_for_the_end()
    {
        _animator.SetBool("tired", true);
        App.Step();
        App.Wait(0.5f);
        _animator.SetBool("tired", false);
        App.Wait(0.25f);
        // The flag stayed true for half a second. Had it restarted Sleep in each frame, the
        // progress would be far below 0.75.
        Near.Equal(0.75f, _animator.Progress);

        App.Wait(0.3f);
        // 0.75 s and 0.3 s together pass the end of the one-second state, which lets the pending
        // exit happen.
        Assert.True(_animator.IsPlaying("Idle"));
    }

    [Fact]
    public void It_can_be_scrubbed_run_in_real_time_and_starts_afresh_when_reactivated()
    {
        // At speed 0 the state stands still, yet its track is still applied: progress 0.25 gives
        // height 1.
        _animator.Speed = 0;
        _animator.Play("Hop", progress: 0.25f);
        App.Wait(1);
        Near.Equal(1, _height);

        (Time.Scale, _animator.Speed, _animator.RealTime) = (0, 0.5f, true);
        // Playing the state that is already on does not rewind it. It goes on from 0.25, and 0.5 s
        // at half speed adds 0.25, which reaches the peak of 2 at 0.5.
        _animator.Play("Hop");
        App.Wait(0.5f);
        Near.Equal(2, _height);

        Thing.Active = false;
        Thing.Active = true;
        Assert.True(_animator.IsPlaying("Idle"));
    }

    [Fact]
    public void A_smooth_curve_meets_its_keys_and_stays_between_them()
    {
        var curve = new Curve((0, 0), (0.1f, 5), (2, 6), (3, 6), (4, -1));

        // Outside its keys the curve holds the first or last value, and between the two equal keys
        // at 2 and 3 it stays flat.
        Assert.Equal([0, 5, 6, -1], new[] { -1, 0.1f, 2.5f, 9 }.Select(curve.Evaluate));
        // The keys up to 3 do not fall, so each sample may not drop below the one before, nor rise
        // above 6. The small margins allow for rounding.
        for (var t = 0f; t < 2.9f; t += 0.01f)
            Assert.InRange(curve.Evaluate(t + 0.01f), curve.Evaluate(t) - 1e-5f, 6.00001f);
    }

    [Fact]
    public void Root_motion_moves_the_object_in_its_own_axes_only_while_it_is_on_and_a_loop_goes_on_from_each_lap()
    {
        var dancer = Thing.AddChild("Dancer");
        var animator = dancer.Add(new Animator());
        animator.AddState("Stand");
        animator.AddState("Step", seconds: 1).RootMotion(t => new Vector3(0, 0, 2 * t), t => 90 * t).Then("Stand");
        animator.AddState("Walk", seconds: 1).Looping().RootMotion(t => new Vector3(0, 0, 3 * t));

        App.Step();
        animator.Play("Step");
        App.Wait(1.2f);
        // With root motion off the state plays to its end and the dancer has not moved.
        Near.Equal(Vector3.Zero, dancer.Transform.LocalPosition);

        animator.ApplyRootMotion = true;
        animator.Play("Step");
        App.Wait(1.2f);
        Assert.True(animator.IsPlaying("Stand"));
        // Two units walked while turning a quarter: an arc of radius 4 / pi.
        Near.Equal(new Vector3(4 / MathF.PI, 0, 4 / MathF.PI), dancer.Transform.LocalPosition, 0.05f);
        Near.Equal(90, dancer.Transform.LocalAngles.Y, 0.01f);

        (dancer.Transform.LocalPosition, dancer.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        animator.Play("Walk");
        App.Wait(2.5f);
        // Two and a half laps of 3 units make 7.5. A loop that jumped back at each lap would stand
        // at 1.5.
        Near.Equal(7.5f, dancer.Transform.LocalPosition.Z, 0.1f);
    }
}
