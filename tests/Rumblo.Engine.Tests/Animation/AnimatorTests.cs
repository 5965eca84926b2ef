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
        _animator.AddState("Sleep", seconds: 1).WhenBool("tired", false, "Idle", atEnd: true);
        _animator.AnyState.WhenBool("tired", true, "Sleep");
    }

    [Fact]
    public void A_trigger_plays_its_state_once_with_its_events()
    {
        App.Wait(0.75f);
        _animator.SetTrigger("hop");
        App.Step();
        App.Wait(0.25f);
        Assert.True(_animator.IsPlaying("Hop") && _animator.IsPlaying(Animator.Hash("Hop")));
        Near.Equal(1, _height);

        App.Wait(1);
        Assert.True(_animator.IsPlaying("Idle"));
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
        Near.Equal(0.75f, _animator.Progress);

        App.Wait(0.3f);
        Assert.True(_animator.IsPlaying("Idle"));
    }

    [Fact]
    public void It_can_be_scrubbed_run_in_real_time_and_starts_afresh_when_reactivated()
    {
        _animator.Speed = 0;
        _animator.Play("Hop", progress: 0.25f);
        App.Wait(1);
        Near.Equal(1, _height);

        (Time.Scale, _animator.Speed, _animator.RealTime) = (0, 0.5f, true);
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

        Assert.Equal([0, 5, 6, -1], new[] { -1, 0.1f, 2.5f, 9 }.Select(curve.Evaluate));
        for (var t = 0f; t < 2.9f; t += 0.01f)
            Assert.InRange(curve.Evaluate(t + 0.01f), curve.Evaluate(t) - 1e-5f, 6.00001f);
    }
}
