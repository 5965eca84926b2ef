/*
 * Describes the tween library by its visible effect on an object. A test starts tweens on the
 * stage's Thing, lets engine time pass, and compares the pose with a value worked out by hand;
 * callbacks are noted by name in a shared list, which shows their order and number. Single tweens
 * come first, then loops, punches, sequences and routines, and at last the memory that running
 * tweens use. Most expected values depend on the ease, so changing the default ease breaks several
 * of them.
 */
namespace Rumblo.Engine.Tests.Tweening;

// Tweens are made of time: each wait is the moment at which a tween is looked at.
public sealed class TweenTests : StageTest
{
    private readonly List<string> _calls = [];

    private float X => Pose.Position.X;

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_leap()
    {
        // Neighbouring thousandths may differ by 0.05 at most, which leaves room for steep eases
        // but not for a jump.
        foreach (var ease in Enum.GetValues<Ease>())
            for (var i = 0; i < 1000; i++)
                Near.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), within: 0.05f);

        // OutBack is past 1 here because it overshoots before it settles. InOutCubic gives 4 ×
        // 0.25³ = 0.0625.
        Near.Equal(1.0877f, Ease.OutBack.At(0.5f));
        Near.Equal(0.7656f, Ease.OutBounce.At(0.5f));
        Near.Equal(0.0625f, Ease.InOutCubic.At(0.25f));
    }

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_eases_out_and_ends_on_time()
    {
        var tween = Pose.MoveXTo(12, seconds: 1).Delay(0.5f).Then(Note("done"));
        // Moved after the tween was made but before its delay is over, so the start must be read
        // as 4. At 1 s half of the tween has run, and the default ease is then at 0.75: 4 + 0.75 ×
        // 8 = 10. Y isn't touched.
        Pose.Position = new Vector3(4, 7, 0);

        App.Wait(1);
        Near.Equal(new Vector3(10, 7, 0), Pose.Position);
        App.Wait(0.5f);
        Assert.Equal(12, X);
        Assert.True(tween.IsComplete);
        App.Wait(1);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void The_later_tween_wins_its_axes_for_good_and_the_earlier_still_calls_back()
    {
        Pose.MoveTo(new Vector3(10, 10, 0), seconds: 2).Then(Note("earlier"));
        App.Wait(0.25f);
        // Takes over x alone. The earlier tween goes on with y and must not take x back once this
        // one has ended.
        Pose.LocalMoveXTo(-3, seconds: 0.25f);

        App.Wait(2);
        Near.Equal(new Vector3(-3, 10, 0), Pose.Position);
        Assert.Equal(["earlier"], _calls);
    }

    [Fact]
    public void Tweens_and_sequences_end_silently_with_their_target()
    {
        var other = new SceneObject("Other");
        Pose.ScaleTo(0, seconds: 1).Then(Note("tween"));
        // The sequence belongs to Other, which lives on, but contains a tween of Thing. Destroying
        // Thing ends it before its call at 0.5 s.
        other.Sequence().AppendInterval(0.5f).AppendCall(Note("step")).Append(Pose.MoveXTo(1, 0.1f));

        App.Step();
        Thing.Destroy();
        App.Wait(2);
        Assert.Empty(_calls);
        Assert.False(other.IsTweening);
    }

    [Fact]
    public void Only_real_time_tweens_move_while_time_stands_still()
    {
        Time.Scale = 0;
        // Even a tween of no duration waits for game time, so x stays 0.
        Pose.MoveXTo(5, seconds: 0);
        Pose.MoveYTo(5, seconds: 0.5f).InRealTime();

        App.Wait(1);
        Assert.Equal(new Vector3(0, 5, 0), Pose.Position);
    }

    [Theory]
    [InlineData(LoopStyle.Restart, 1, 4)]
    [InlineData(LoopStyle.YoYo, 3, 0)]
    [InlineData(LoopStyle.Incremental, 5, 16)]
    public void Loops_repeat_in_their_style(LoopStyle style, float inSecondPass, float atEnd)
    {
        var tween = Pose.MoveXTo(4, seconds: 1).Ease(Ease.Linear).Loop(4, style).OnLoop(Note("loop"));

        // This is a quarter into the second pass. Restart is at 1 again, YoYo is on its way back
        // at 4 - 1 = 3, and Incremental goes on from 4 to 5.
        App.Wait(1.25f);
        Near.Equal(inSecondPass, X);
        tween.Complete();
        Near.Equal(atEnd, X);
        // Four passes have three changes between them. Only one has happened by 1.25 s, so
        // Complete must call back for the other two.
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void A_tween_can_be_paused_killed_by_target_and_restarted()
    {
        var tween = Pose.MoveXTo(4, seconds: 1).Ease(Ease.Linear).Then(Note("done"));
        App.Wait(0.25f);
        tween.Pause();
        App.Wait(1);
        tween.Resume();
        App.Wait(0.25f);
        Pose.Box.KillTweens();
        App.Wait(1);
        // Two quarters of a second ran, before and after the pause, which is half the way to 4.
        Near.Equal(2, X);
        Assert.Empty(_calls);

        // A killed tween can still be started again: it returns to its first value at once and
        // keeps its callback.
        tween.Restart();
        Assert.Equal(0, X);
        App.Wait(1);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void From_jumps_at_once_and_a_speed_sets_the_duration()
    {
        Pose.Position = new Vector3(1, 0, 0);
        // Relative turns 6 into 1 + 6 = 7, and From makes that the start, taken before the delay.
        // Six units at speed 3 last 2 s; after the delay of 1 s, one second has run, so x is 7 - 3
        // = 4.
        Pose.MoveXTo(6, seconds: 0).Relative().From().AtSpeed(3).Ease(Ease.Linear).Delay(1);
        Assert.Equal(7, X);

        App.Wait(2);
        Near.Equal(4, X);
    }

    /// <summary>
    /// From 350 to 30 is 40 degrees through zero, so half way is 370, read as 10. At exactly 180
    /// both ways are equally long, and the turn goes upwards.
    /// </summary>
    [Theory]
    [InlineData(Turn.Shortest, 350, 30, 10)]
    [InlineData(Turn.Shortest, 0, 180, 90)]
    [InlineData(Turn.Beyond360, 0, 540, 270)]
    public void Turns_take_the_way_that_was_asked_for(Turn turn, float from, float to, float halfWay)
    {
        Pose.LocalAngle = from;
        Pose.RotateTo(to, seconds: 1, turn).Ease(Ease.Linear);

        App.Wait(0.5f);
        Near.Equal(halfWay, Pose.LocalAngle, within: 0.01f);
    }

    [Fact]
    public void Jumps_peak_half_way_and_paths_keep_an_even_pace()
    {
        var walker = new SceneObject("Walker").Transform;
        // Half way the straight line is at (2, 1), and the height of 3 lifts that to y = 4.
        Pose.JumpTo(new Vector3(4, 2, 0), height: 3, seconds: 1);
        // The walker's own place at the origin counts as the start: 1 unit to the first point and
        // 7 up make 8. Half of that is 4, so 3 of the climb is done. The repeated point adds no
        // length.
        walker.MoveAlong([new(1, 0, 0), new(1, 0, 0), new(1, 7, 0)], seconds: 1).Ease(Ease.Linear);

        App.Wait(0.5f);
        Near.Equal(new Vector3(2, 4, 0), Pose.Position);
        Near.Equal(new Vector3(1, 3, 0), walker.Position);
    }

    [Fact]
    public void A_punch_swings_out_in_full_then_back_by_its_elasticity()
    {
        Pose.PunchScale(0.6f, seconds: 0.6f, vibrato: 5, elasticity: 0.5f);

        App.Wait(0.1f);
        Near.Equal(1.6f, Pose.Scale.X);
        App.Wait(0.2f);
        // The way back reaches 0.2 below the resting size of 1, less than the 0.6 outwards, as
        // elasticity halves it and the swings fade.
        Near.Equal(0.8f, Pose.Scale.X);
    }

    [Fact]
    public void Drumming_on_a_growing_thing_leaves_it_at_its_full_size()
    {
        Pose.ScaleTo(2, seconds: 1).From(0);
        // The taps overlap each other and the growth. A punch that took the size at its own start
        // for the resting one would bring the object back to that and leave it too small.
        for (var tap = 0; tap < 8; tap++)
        {
            App.Wait(0.1f);
            Pose.PunchScale(0.5f, seconds: 0.3f);
            Pose.ShakePosition(1, seconds: 0.3f);
            Pose.PunchRotation(-30, seconds: 0.3f);
        }

        App.Wait(1);
        Near.Equal(new Vector3(2), Pose.Scale);
        Near.Equal(Vector3.Zero, Pose.Position);
        Near.Equal(Vector3.UnitX, Pose.Right);
    }

    [Fact]
    public void A_sequence_keeps_its_order_on_every_pass()
    {
        Pose.Sequence()
            .AppendCall(Note("begin"))
            .Append(Pose.MoveXTo(2, 0.5f))
            .Join(Pose.MoveYTo(2, 0.25f).Then(Note("joined")))
            .AppendInterval(0.5f)
            .Append(Pose.MoveXTo(4, 1).Relative().Ease(Ease.Linear))
            .InsertCall(0.75f, Note("inserted"))
            .Loop(2)
            .Then(Note("end"));

        // One pass lasts 0.5 + 0.5 + 1 = 2 s, so this is 1.5 s into the second. Its first move has
        // set x to 2 again, and half of the relative 4 makes 4; the end is 6.
        App.Wait(3.5f);
        Near.Equal(new Vector3(4, 2, 0), Pose.Position);
        App.Wait(0.5f);
        Assert.Equal(["begin", "joined", "inserted", "begin", "joined", "inserted", "end"], _calls);
        Assert.Equal(6, X);
    }

    [Fact]
    public void A_yo_yo_sequence_retraces_its_steps()
    {
        Pose.Sequence().Append(Pose.MoveXTo(2, 0.5f)).Append(Pose.MoveXTo(10, 0.5f)).Loop(2, LoopStyle.YoYo);

        // The second pass runs backwards, so 1.75 s mirrors 0.25 s of the first. There the move to
        // 2 is half through and eased to 0.75, which gives 1.5.
        App.Wait(1.75f);
        Near.Equal(1.5f, X);
        App.Wait(0.25f);
        Assert.Equal(0, X);
    }

    [Fact]
    public void A_routine_waits_for_a_fade_that_leaves_the_colour_alone()
    {
        var sprite = Thing.Add(new SpriteRenderer { Color = new Color(1, 0.5f, 0) });
        var routine = sprite.StartRoutine(Fade());

        App.Wait(0.4f);
        Assert.True(routine.IsRunning);
        App.Wait(0.2f);
        Assert.False(routine.IsRunning);
        // Only the alpha has changed; red, green and blue are as they were set.
        Assert.Equal(new Color(1, 0.5f, 0, 0), sprite.Color);

        IEnumerator<Wait> Fade()
        {
            yield return Wait.For(sprite.FadeTo(0, seconds: 0.5f));
        }
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        Pose.PunchScale(0.1f, seconds: 0.2f).Forever();
        Pose.Sequence().Append(Pose.MoveXTo(1, 0.1f)).AppendCall(() => { }).Append(Pose.RotateTo(90, 0.1f)).Forever();
        // Lets each loop go round several times first, so that memory taken once at the start
        // isn't counted.
        App.Wait(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Advances the tweens directly rather than through whole frames, so nothing else the
        // engine does can add to the count.
        for (var frame = 0; frame < 60; frame++)
            TweenRunner.Advance();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Gives a callback that adds the name when it is called, not when it is made.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);
}
