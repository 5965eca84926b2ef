/*
 * Walks through the places where other apps are promoted: the home screen, the store, the video
 * panel and the more-apps screen. The tests launch with feeds from a loopback server, tap their
 * way through and compare the links opened and the events logged. A link opens only after the
 * parental gate is answered, so a tap is usually followed by AnswerGate, or by AnswerGateIfAsked
 * where the gate may not come. OpenedLinks and the events gather over a run, so the expected lists
 * cover all the taps before them.
 */
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Promotion.Feeds;
using Rumblo.Shell.Promotion.Store;

namespace Rumblo.Shell.Services.Tests.Promotion;

public sealed class PromotionScreenTests : IDisposable
{
    private static readonly string[] HomeParts = ["FloatingApps", "Signpost", "OpenStore", "OpenVideo"];

    private readonly LoopbackServer _server = new LoopbackServer().ServeFeeds();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Apps_appear_at_home_only_with_their_feeds_and_open_their_links()
    {
        // A window in which, without feeds, none may come.
        using var app = TestApp.Start().Wait(3);
        Assert.DoesNotContain(HomeParts, app.Shows);

        app.Relaunch(_server.Setup()).AtHomeWithFeeds().Screenshot("promotion-home");
        // The part is passed along as the message, so a failure names what is missing.
        Assert.All(HomeParts, part => Assert.True(app.Shows(part), part));
        app.Tap("FloatingApps/Content/App(Clone)").UntilStill();
        Assert.Equal(SystemBackHandler.PopUps.ParentalGate, SystemBackHandler.CurrentPopUp);
        // Leaving the gate unanswered must open nothing; the same icon is tapped again below with
        // the gate answered.
        app.Back().UntilStill();
        Assert.Empty(app.OpenedLinks);

        app.Tap("FloatingApps/Content/App(Clone)").AnswerGate();
        app.Tap(app.Find("Banner").ScreenPoint()).AnswerGate();
        // The test doesn't fix which app the banner shows, so it works it out from the last link
        // opened. Single throws if that link belongs to no known app.
        var shown = HouseApp.All.Append(HouseApp.Tintory).Single(house => app.OpenedLinks[^1] == _server.LinkTo(house));
        Assert.Equal([_server.LinkTo(HouseApp.All[0]), _server.LinkTo(shown)], app.OpenedLinks);
        // Two links were opened but one event is expected: the banner's tap is logged as
        // more_apps, the floating icon's is not.
        Assert.Equal([$"more_apps game_name={shown.Name} screen=home_screen_banner"], app.EventTexts("more_apps"));
    }

    [Fact]
    public void Only_web_and_store_links_of_a_feed_are_opened()
    {
        // The first four must be refused and the last two opened, which is why the check at the
        // end takes links[^2..].
        string[] links =
        [
            "file:///bin/sh",
            "/bin/sh",
            "ssh://host",
            "",
            "appshop://details?id=a",
            "https://example.com/a",
        ];
        var icons = new MoreAppData
        {
            moreApps = [.. links.Select(link => new MoreAppData.MoreApp(_server.UrlOf("icons/parrots.png"), link))],
        };
        var tiles = new WobbinStoreData
        {
            data =
            [
                .. links.Select(link => new WobbinStoreItemSerializable(appLink: link, blockHeight: 1, blockWidth: 1)),
                new(blockHeight: 1, blockWidth: 3),
            ],
        };
        _server.Answer(FeedPaths.Screen, Json.Write(icons));
        using var app = TestApp.Launch(_server.Setup()).AtHomeWithFeeds();
        // The store gets its tiles straight from this text and not from the server, so it has to
        // be set before the store is opened.
        WobbinStoreHandler.Current.testJson = new TextAsset(Json.Write(tiles));

        app.GoTo("Home").Tap("OpenStore").FindAll("Tile 1x1(Clone)").ForEach(tile => app.Tap(tile).AnswerGateIfAsked());
        app.GoTo("MoreApps").FindAll("App(Clone)").ForEach(icon => app.Tap(icon).AnswerGateIfAsked());

        // The two good links come twice, first from the store's tiles and then from the more-apps
        // icons.
        Assert.Equal([.. links[^2..], .. links[^2..]], app.OpenedLinks);
    }

    [Fact]
    public void The_store_shows_its_tiles_with_their_badges_and_closes_by_button_or_key()
    {
        using var app = TestApp
            .Launch(_server.Setup())
            .AtHomeWithFeeds()
            .Tap("OpenStore")
            .UntilStill()
            .Screenshot("promotion-store");
        var tiles = app.Find("Tiles/Content").Children;

        // The first two children of a tile aren't badges and are skipped. The names of the active
        // ones are joined, so a tile without a badge gives "" and one with two gives "NewTag
        // popular".
        Assert.Equal(
            ["NewTag popular", "trending", "favourite", "youtube", "", "NewTag"],
            tiles.Select(tile =>
                string.Join(' ', tile.Children.Skip(2).Where(badge => badge.Active).Select(badge => badge.Name))
            )
        );
        app.Tap(tiles[1]).AnswerGate().Back();
        Assert.Equal([_server.LinkTo(HouseApp.All[1])], app.OpenedLinks);
        Assert.True(Catalogue.IsAtHome);

        // Opens the store twice more, closing it once by its button and once by the back key. With
        // the opening at the top that makes the three events expected below.
        app.Tap("OpenStore").Tap("Back").GoTo("Home").Tap("OpenStore").Back().Tap("Play");
        Assert.Equal(Enumerable.Repeat("wobbin_store open_count=count", 3), app.EventTexts("wobbin_store"));
    }

    [Fact]
    public void The_video_panel_plays_keeps_its_download_behind_the_gate_and_loads_again()
    {
        using var app = TestApp
            .Launch(_server.Setup())
            .AtHomeWithFeeds()
            .Tap("OpenVideo")
            // The video's own clock is under test.
            .Wait(2.5f)
            .Screenshot("promotion-video");
        // The panel was open for 2.5 seconds, so the range leaves half a second either way for a
        // late start or extra frames.
        Assert.InRange(app.Find("Screen/Video").Require<VideoPlayer>().Seconds, 2, 3);

        app.Tap("Download").UntilStill();
        Assert.Equal(SystemBackHandler.PopUps.ParentalGate, SystemBackHandler.CurrentPopUp);
        // The event is already logged with the gate still unanswered.
        Assert.Equal("interstitial_video_more_app", Assert.Single(app.Events("more_apps"))["location"]);

        // The first Back closes only the gate and the second leaves the panel, so the gate must be
        // gone before the second is sent.
        app.Back().Until(() => SystemBackHandler.CurrentPopUp != SystemBackHandler.PopUps.ParentalGate).UntilStill();
        app.Back().UntilHome();
        Assert.True(Catalogue.IsAtHome);
        // The button is gone right after the panel closes and returns later, which the next line
        // waits for before opening the panel a second time.
        Assert.False(app.Shows("VideoPanel") || app.Shows("OpenVideo"));
        app.UntilShows("OpenVideo").UntilStill().Tap("OpenVideo").UntilStill().Tap("Back").UntilStill().Tap("Play");
    }

    [Fact]
    public void A_video_that_cannot_be_played_leaves_the_apps_picture()
    {
        // Answer comes after ServeFeeds so that it replaces the good video with text; the app's
        // pictures are still served.
        _server.ServeFeeds(apps: [HouseApp.Tintory]).Answer("videos/tintory.reel", "not a video");

        using var app = TestApp.Launch(_server.Setup()).AtHomeWithFeeds().Tap("OpenVideo");
        app.Until(() => app.Log.Contains("can't be played")).UntilStill();

        // Reads one pixel 185 to the right of the poster's centre and 185 off it vertically. The
        // expected colour is cast to Color32 because a float colour would not equal the rounded
        // channels of a pixel.
        Assert.Equal(
            (Color32)HouseApp.Tintory.Color.Lighter(0.35f),
            app.ColorAt(app.Find("Poster").ScreenPoint() + new Vector2(185))
        );
        Assert.Contains("can't be played", app.Log);
    }

    [Fact]
    public void The_more_apps_screen_has_built_in_apps_until_its_feed_comes_and_leads_home()
    {
        // Pairs of name and link, parted by a space. The first link has a "=" of its own, so only
        // the first "=" of a pair may split it; the expected "?referrer=a" checks that.
        var links = "saucers=https://example.com/s?referrer=a wheels=https://example.com/w";
        using var app = TestApp.Launch(
            new RunSetup
            {
                Config = new
                {
                    OpenMoreAppsAtStart = true,
                    DefaultMoreApps = links,
                    CategoryScreenApps = links,
                },
            }
        );
        // The tap on parrots, which has no link in the setup, must add nothing to OpenedLinks.
        app.Until(() => app.Shows("DefaultApps"))
            .Settle()
            .Screenshot("more-apps-built-in")
            .Tap("parrots")
            .AnswerGateIfAsked()
            .Tap("saucers")
            .AnswerGateIfAsked();
        app.Tap("Play")
            .UntilHome()
            .Tap("Play")
            .Settle()
            .Screenshot("promotion-categories")
            .Tap("wheels")
            .AnswerGateIfAsked();
        Assert.Equal(["https://example.com/s?referrer=a", "https://example.com/w"], app.OpenedLinks);

        app.Relaunch(_server.Setup()).AtHomeWithFeeds().GoTo("MoreApps").Screenshot("more-apps");
        Assert.False(app.Shows("DefaultApps"));
        Assert.Equal(6, app.FindAll("App(Clone)").Count);
        app.Back();
        // The back key brings up the quit pop-up here; the way home is the Play button, used
        // above.
        Assert.Equal(SystemBackHandler.PopUps.ApplicationQuit, SystemBackHandler.CurrentPopUp);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("OpenStore")]
    [InlineData("OpenVideo")]
    public void A_monkey_finds_its_way_home_from_every_promotion(string button)
    {
        using var app = TestApp.Launch(_server.Setup()).AtHomeWithFeeds();
        // "Play" stands for the more-apps screen and is reached by GoTo; the other two names are
        // buttons to tap.
        _ = button == "Play" ? app.GoTo("MoreApps") : app.Tap(button);
        var monkey = new Monkey(app, seed: 3);
        // The monkey may close the app by itself, so the loop ends early when that happens.
        for (var i = 0; i < 12 && !App.IsClosing; i++)
            monkey.Act();
        monkey.GoHome();
    }
}
