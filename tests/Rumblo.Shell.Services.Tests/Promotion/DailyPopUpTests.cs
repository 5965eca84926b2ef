/*
 * Checks on which days the two promotional pop-ups come, by relaunching the app under chosen dates
 * over the same stored settings. Visit waits for the feeds and the home screen and then leaves
 * three seconds for a pop-up to appear. "Dark" stands for either pop-up, so its absence rules out
 * both. The order of the launches matters, since each builds on the dates stored by the ones
 * before.
 */
using Rumblo.Platform;
using Rumblo.Platform.Store;
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Promotion.Daily;

namespace Rumblo.Shell.Services.Tests.Promotion;

public sealed class DailyPopUpTests : IDisposable
{
    private readonly LoopbackServer _server = new LoopbackServer().ServeFeeds(apps: [HouseApp.Tintory]);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Each_pop_up_comes_once_a_day_never_on_the_first_and_the_video_only_after_a_game()
    {
        // 23.995 hours is 23:59:42, so the 20 seconds waited below carry the run past midnight.
        using var app = TestApp.Launch(On(day: 10, hour: 23.995));
        // Past midnight, into a new day; each Wait(3) after going home is a window in which no pop-up may come.
        Assert.False(Visit(app).Wait(20).GoTo("Animal_1").GoTo("Home").Wait(3).Shows("Dark"));
        Assert.False(Visit(app.Relaunch(On(day: 10))).Shows("Dark"));

        // Midnight sharp on the next date is enough; a full 24 hours need not have passed.
        Visit(app.Relaunch(On(day: 11, hour: 0))).UntilShows("AnimatedPopUp").UntilStill().Screenshot("daily-animated");
        Assert.True(app.Shows("AnimatedPopUp"));
        Assert.False(app.Tap("ClosePopUp").UntilStill().GoTo("Home").Wait(3).Shows("Dark"));
        // The video's date is still that of the first day, so showing the animated pop-up has not
        // used up the video's turn. It is due, but waits for a game.
        Assert.Equal("2027-03-10", StoredSettings.GetString(TintoryPopUp.PopUpKeyVideo));

        Assert.True(
            app.GoTo("Animal_1")
                .GoTo("Home")
                .UntilShows("VideoPopUp")
                .UntilStill()
                .Screenshot("daily-video")
                .Shows("VideoPopUp")
        );
        app.Back().UntilStill();
        Assert.True(Catalogue.IsAtHome);

        Assert.False(Visit(app.Relaunch(On(day: 11))).GoTo("Animal_1").GoTo("Home").Wait(3).Shows("Dark"));
        Assert.True(Visit(app.Relaunch(On(day: 12))).Shows("AnimatedPopUp"));
    }

    [Fact]
    public void There_is_none_without_a_feed_or_with_the_app_installed()
    {
        // An old date makes the pop-up due, so that its absence comes from the missing feed and
        // not from the first-day rule.
        using var app = TestApp.Launch(
            new RunSetup().And(() => StoredSettings.Set(TintoryPopUp.PopUpKeyAnimated, "2027-01-01"))
        );
        Assert.False(Visit(app).Shows("Dark"));

        Assert.False(Visit(app.Relaunch(On(day: 11).And(() => Device.InstalledApps = new Everything()))).Shows("Dark"));
        // A pop-up that was held back must leave its stored date alone.
        Assert.Equal("2027-01-01", StoredSettings.GetString(TintoryPopUp.PopUpKeyAnimated));
    }

    // A window in which a pop-up that is due comes, and one that isn't must not.
    private static TestApp Visit(TestApp app) => app.UntilFeedsSettle().Until(() => app.Shows("Play")).Wait(3);

    private RunSetup On(int day, double hour = 12) =>
        _server.Setup() with
        {
            Date = new DateTime(2027, 3, day).AddHours(hour),
        };

    private sealed class Everything : IInstalledApps
    {
        public bool? Has(string packageId, string urlScheme) => true;
    }
}
