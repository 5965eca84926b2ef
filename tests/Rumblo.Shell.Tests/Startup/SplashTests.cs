/*
 * Checks the way from the splash to home. The first launch keeps a picture of the splash in the
 * cache, and the next shows it while the video is still being prepared. Other tests time the
 * splash when the video or the modules fail to get ready, and return to it in a running app.
 */
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Tests.Startup;

public sealed class SplashTests
{
    [Fact]
    public void The_first_start_keeps_the_splash_and_the_next_shows_it_from_its_first_frame()
    {
        using var app = TestApp.Launch();
        Assert.Null(app.FindAll("Kept Splash").FirstOrDefault());
        var logo = app.Find("Logo").Require<VideoPlayer>();
        app.Until(() => logo.IsPrepared);
        // Taken as soon as the logo is prepared; the frame after it is when the kept picture must
        // be in the cache.
        var splash = app.Capture();
        app.Step();
        Assert.Single(Directory.GetFiles(app.PathOf("Cache"), "splash-*"));

        app.Relaunch();
        Assert.True(app.Shows("Kept Splash"));
        Assert.False(app.Find("Logo").Require<VideoPlayer>().IsPrepared);
        var first = app.Capture();
        // The average difference in green over all pixels may be at most 2 levels, so the pictures
        // need to look alike but not match exactly.
        Assert.InRange(first.Pixels.Zip(splash.Pixels).Average(pair => Math.Abs(pair.First.G - pair.Second.G)), 0, 2);
        app.UntilHome();
        Assert.Single(Directory.GetFiles(app.PathOf("Cache"), "splash-*"));
    }

    /// <summary>
    /// The last number is the least time in seconds. The video takes 2 and modules that never get
    /// ready add their longest wait; a video that stands still ends at its own limit. A file that
    /// is missing or is no video costs nothing.
    /// </summary>
    [Theory]
    [InlineData("Splash.reel", true, 1, 2)]
    [InlineData("Splash.reel", false, 1, SplashSceneHandler.LongestModuleWait + 2)]
    [InlineData("Splash.reel", true, 0, SplashSceneHandler.LongestVideoWait)]
    [InlineData("Missing.reel", true, 1, 0)]
    [InlineData("../texts/MainTable.en.json", true, 1, 0)]
    public void Neither_a_module_nor_the_video_keeps_the_child_from_home(
        string video,
        bool modulesGetReady,
        float speed,
        float seconds
    )
    {
        using var app = TestApp.Start();
        // The end stays NaN until the splash reports it, and NaN fails the range check, so a
        // report that never comes is caught.
        var (start, end) = (Time.RealNow, float.NaN);
        Scene.Load(
            new Template(
                "Splash",
                root =>
                    root.Add(
                            new SplashSceneHandler
                            {
                                VideoPlayer = root.Add(new VideoPlayer { Speed = speed }),
                                VideoName = video,
                                ModulesAreReady = () => modulesGetReady,
                            }
                        )
                        .OnSplashVideoEnd.Add(() => end = Time.RealNow)
            )
        );

        app.Step().UntilHome();

        Assert.InRange(end - start, seconds, seconds + 0.2f);
    }

    [Fact]
    public void A_second_visit_to_the_splash_leaves_the_first_shell_in_charge()
    {
        using var app = TestApp.Start();
        var shell = PluginManager.Instance;

        shell.SwitchScene(0);
        // Waits for the splash itself first, so that the home reached is the one after it.
        app.Until(() => Scene.Index == 0).UntilHome().Tap("Gear").AnswerGate();

        Assert.True(app.Shows("Settings"));
        Assert.Same(shell, Assert.Single(Scene.FindAll<PluginManager>()));
        // Coming back to the splash must not count as another launch.
        Assert.Equal(1, StoredSettings.GetInt("AppLaunchCounter"));
    }
}
