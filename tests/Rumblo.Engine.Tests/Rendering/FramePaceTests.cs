using Rumblo.Engine.Hosting;
using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Tests.Rendering;

public sealed class FramePaceTests
{
    [Theory]
    // Touched a moment ago: every frame is looked at.
    [InlineData(1.0, 1 / 60.0, true)]
    // Untouched for a while: at most 30 a second, then at most 12.
    [InlineData(5.0, 1 / 60.0, false)]
    [InlineData(5.0, 2 / 60.0, true)]
    [InlineData(20.0, 4 / 60.0, false)]
    [InlineData(20.0, 5 / 60.0, true)]
    public void A_screen_nobody_touches_is_looked_at_at_a_calmer_rate(double untouched, double sinceLooked, bool due)
    {
        var pace = new FramePace();
        pace.NoteInput(100);
        pace.NoteLooked(100 + untouched - sinceLooked);

        Assert.Equal(due, pace.IsDue(100 + untouched));
    }

    [Theory]
    [InlineData(1.0, FrameRecord.UnseenMove)]
    [InlineData(9.0, FrameRecord.UnseenMove)]
    [InlineData(11.0, FramePace.RestingMove)]
    public void After_a_long_rest_a_slow_drift_is_shown_in_larger_steps(double untouched, float unseenMove)
    {
        var pace = new FramePace();
        pace.NoteInput(100);

        Assert.Equal(unseenMove, pace.UnseenMove(100 + untouched));
    }

    [Fact]
    public void A_still_screen_is_looked_at_only_at_the_calm_rate_and_a_touch_brings_every_frame_back_at_once()
    {
        var pace = new FramePace();
        pace.NoteInput(0);

        // Nothing has changed for a long while, and yet the next look comes a twelfth of a second after the last.
        pace.NoteLooked(30);
        Assert.False(pace.IsDue(30 + 1 / 60.0));
        Assert.False(pace.IsDue(30 + 4 / 60.0));
        Assert.True(pace.IsDue(30 + 5 / 60.0));

        pace.NoteInput(30 + 1 / 60.0);
        Assert.True(pace.IsDue(30 + 1 / 60.0));
    }

    [Theory]
    // Still for a while and untouched: the window waits for input.
    [InlineData(20.0, 2.0, true)]
    // Not yet still for long enough, or touched a moment ago, or changed at the last look: every frame is stepped.
    [InlineData(20.0, 0.5, false)]
    [InlineData(2.0, 2.0, false)]
    [InlineData(20.0, 0.0, false)]
    public void A_screen_that_is_still_and_untouched_waits_for_input(double untouched, double stillFor, bool waits)
    {
        var (pace, now) = (new FramePace(), 100 + untouched);
        pace.NoteInput(100);
        for (var look = now - stillFor; look < now; look += 1 / 12.0)
            pace.NoteLooked(look, changed: look < now - stillFor + 1 / 24.0);
        pace.NoteLooked(now, changed: stillFor == 0);

        Assert.Equal(waits, pace.MayWaitForInput(now));
    }

    [Fact]
    public void A_change_seen_while_waiting_brings_every_frame_back_at_once()
    {
        var pace = new FramePace();
        for (var look = 10.0; look < 20; look += 0.5)
            pace.NoteLooked(look, changed: false);
        Assert.True(pace.MayWaitForInput(20));

        pace.NoteLooked(20, changed: true);
        Assert.False(pace.MayWaitForInput(20));
        Assert.False(pace.MayWaitForInput(20.9));
        pace.NoteLooked(21, changed: false);
        Assert.False(pace.MayWaitForInput(21.5));
        Assert.True(pace.MayWaitForInput(22));
    }
}
