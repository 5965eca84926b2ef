/*
 * Tries the showroom's small controls as a child would: a kitten that hops, a crayon that is
 * dragged, and a video in a pop-up.
 */
using Rumblo.Shell.Controls;

namespace Rumblo.Shell.Tests.Showrooms;

public sealed class ShellShowroomTests
{
    [Fact]
    public void The_relays_pass_on_clicks_and_drags()
    {
        using var app = TestApp.Open("ShellShowroom");
        var (kitten, crayon) = (app.Find("Kitten").ScreenPoint(), app.Find("Crayon"));

        app.Tap(kitten).Tap(kitten).UntilStill().Tap(kitten);
        // Three taps make two hops: the second tap comes while the first hop is still going and
        // adds none.
        Assert.Equal(2, app.Heard.Count(sound => sound.Name == "shell/Hop"));

        app.Press(crayon.ScreenPoint()).Slide(crayon.ScreenPoint(), View.Center);
        // The middle of the view is the world's origin, so a crayon under the finger is at
        // distance 0. Once released, it comes to rest at X 6.
        Assert.Equal(0, crayon.Transform.Position2D.Length(), 0.01f);
        app.Release(View.Center).UntilStill();
        Assert.Equal(6, crayon.Transform.Position.X, 0.01f);
        Assert.Contains(app.Find("Feedback"), Scene.Find<CanvasIgnoreList>()!.Canvases);
    }

    [Fact]
    public void The_video_pop_up_plays_once_each_time_and_stays_until_it_is_closed()
    {
        using var app = TestApp.Open("ShellShowroom");

        for (var i = 0; i < 3; i++)
        {
            // The video's own clock is under test: a second in, and then past its end.
            app.Tap("Watch").Wait(1).Screenshot("video-pop-up");
            var player = Scene.Find<VideoPlayer>()!;
            Assert.InRange(player.Seconds, 0.9f, 1.1f);
            app.Wait(1.2f);
            // At its end the video stops and rewinds, but its component keeps running, so the
            // pop-up stays up for the tap on Close.
            Assert.True(player is { IsPlaying: false, Seconds: 0, IsRunning: true });
            app.Tap("Close");
        }
        app.Back().UntilHome();
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ShellShowroom", seed: 1, seconds: 20);
}
