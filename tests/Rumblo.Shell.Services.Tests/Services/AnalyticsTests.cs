/*
 * Checks the events that the app records, through their names, order and parameters, and two
 * helpers that shorten values for them. The event tests drive an app and read back what it has
 * recorded; the helper tests call AnalyticsHandler directly and need no app.
 */
using Rumblo.Shell.Analytics;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_sent_too_early_arrive_in_order_with_the_user_type_first()
    {
        using var app = TestApp.Start(
            new RunSetup().And(() =>
            {
                // Logged during setup, before the app is up, so both must be held and sent later,
                // ahead of the third.
                AnalyticsHandler.LogEvent("one", ("name", "Animal"), ("count", 2));
                AnalyticsHandler.LogEvent("two");
            })
        );
        AnalyticsHandler.LogEvent("three");

        Assert.Equal(["one name=Animal count=2", "two", "three"], app.EventTexts("one", "two", "three"));
        Assert.All(app.Events(), line => Assert.Equal(("user_type", "Free User"), line.Parameters[0]));
    }

    [Fact]
    public void Opens_pauses_and_quits_are_reported_with_their_counters()
    {
        using var app = TestApp.Start();
        // 61 seconds is just over a minute, which puts the session in the 1-5 group. Losing focus
        // gives the pause and the resume, and restarting gives the quit and the second open.
        app.Until(() => Time.Now > 61, 62).LoseFocus().Restart();

        Assert.Equal(
            [
                "first_app_open",
                "app_paused",
                "game_length",
                "app_resumed",
                "game_length",
                "app_quit",
                "game_length",
                "app_open",
            ],
            app.Events().Select(line => line.Name)
        );
        Assert.EndsWith(
            "app_open_counter=1 session_time_group=1-5 minutes average_play_duration=61 highest_play_duration=61",
            app.EventTexts("app_paused").Single()
        );
        // The counter is stored: it was 1 in the first run and goes on from there.
        Assert.Equal("2", app.Events("app_open").Single()["app_open_counter"]);
        Assert.Equal(61, StoredSettings.GetFloat("HighestPlayTimeInSeconds"));
    }

    [Theory]
    [InlineData(-1, "min_0_1")]
    [InlineData(59.9f, "min_0_1")]
    [InlineData(60, "min_1_5")]
    [InlineData(1799.9f, "min_25_30")]
    [InlineData(1800, "min_30_above")]
    public void A_bucket_ends_just_below_its_limit(float seconds, string bucket) =>
        Assert.Equal(bucket, AnalyticsHandler.GetTimeGroups(seconds));

    [Fact]
    public void Object_names_lose_their_decorations() =>
        Assert.Equal("GamesCar", AnalyticsHandler.CleanObjectName("Games/Car.prefab(Clone)"));
}
