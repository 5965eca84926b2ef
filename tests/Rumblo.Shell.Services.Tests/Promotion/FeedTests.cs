/*
 * Runs the app against a loopback server to check how the four promotion feeds are downloaded,
 * cached, replaced and refused. The usual path is to fill the cache with version 1 through Launch,
 * change or stop the server, relaunch over the same storage and call AssertState. That compares
 * the feeds that are ready with the stored versions, which are separate matters: a failed update
 * can leave version 1 stored and no feed ready.
 */
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Services.Tests.Promotion;

public sealed class FeedTests : IDisposable
{
    /// <summary>
    /// Compared as one string with Promoting.Ready, so the order of the words counts.
    /// </summary>
    private const string All = "list screen video store";
    /// <summary>
    /// There are three versions for four feeds, so the keys don't pair up with FeedFiles by index.
    /// </summary>
    private static readonly string[] VersionKeys = ["MoreAppsVersion", "VideoMoreAppVersion", "WobbinStoreVersion"];
    private static readonly string[] FeedFiles = [FeedPaths.List, FeedPaths.Screen, FeedPaths.Video, FeedPaths.Store];
    private static readonly HouseApp[] Old = [HouseApp.All[0]];
    /// <summary>
    /// Shares no app with Old, so a sprite name tells which version is on show.
    /// </summary>
    private static readonly HouseApp[] New = [HouseApp.All[1], HouseApp.All[2]];

    /// <summary>
    /// The spaces around the version are deliberate input: the tests expect a plain "1" to be
    /// stored. xUnit makes a new instance for each test case, so each has its own server.
    /// </summary>
    private readonly LoopbackServer _server = new LoopbackServer().ServeFeeds(" 1 ", Old);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Feeds_are_downloaded_once_mended_when_a_file_is_lost_and_replaced_by_a_new_version()
    {
        using var app = Launch();
        // The exact cache after a first run, in the order Cached returns it. The steps below pick
        // files by index: 2 is an icon, 4 a video and 6 a tile.
        string[] first =
        [
            "MoreApps/RumbloColoring-moreappstype2_Android.json",
            "MoreApps/RumbloColoring_Android.json",
            "MoreApps/parrots.png",
            "VideoMoreApp/1/parrots.png",
            "VideoMoreApp/1/parrots.reel",
            "VideoMoreApp/WobbinTv-Farm-MoreApps-Andriod.txt",
            "WobbinStore/1/parrots-2x2.png",
            "WobbinStore/WobbinStore_%20Cooking_Andriod.json",
        ];
        AssertState(All, "1");
        Assert.Equal(first, app.Cached());
        Assert.Equal((256, 256), PictureFormats.SizeOf(File.ReadAllBytes(app.PathOf("Storage", first[2]))));

        // Remembers how many requests came before, so that only those of the second run are
        // checked. With nothing new, it may ask for versions but not for feeds or pictures.
        var asked = _server.Requests.Count;
        app.Relaunch().UntilFeedsSettle();
        AssertState(All, "1");
        Assert.All(_server.Requests.Skip(asked), request => Assert.StartsWith("GET /versionInfo/", request));

        // The stored version still equals the server's here, so the files can come back only if
        // the app notices that they are missing.
        foreach (var lost in new[] { first[2], first[4], first[6] })
            File.Delete(app.PathOf("Storage", lost));
        app.Relaunch().UntilFeedsSettle();
        AssertState(All, "1");
        Assert.Equal(first, app.Cached());

        _server.ServeFeeds("2", New);
        app.Relaunch().UntilFeedsSettle();
        AssertState(All, "2");
        Assert.Equal(
            ["saucers.png", "teddies.png"],
            MoreAppsHandler.Current.GetMoreApps().Select(each => each.spriteName)
        );
        // Videos and tiles lie in a folder named after their version, which goes with the update.
        // Icons lie directly in MoreApps, where the old one stays.
        Assert.DoesNotContain(app.Cached(), name => name.Contains("/1/"));
        Assert.Contains("MoreApps/parrots.png", app.Cached());
    }

    [Theory]
    [InlineData("broken off")]
    [InlineData("no picture")]
    [InlineData("hanging")]
    public void A_download_that_fails_half_way_leaves_the_old_cache_for_a_run_offline(string failure)
    {
        using var app = Launch();
        _server.ServeFeeds("2", New);
        // One icon and one tile fail, and that is enough to leave no feed ready in this run and
        // each stored version at 1.
        foreach (var path in new[] { "icons/teddies.png", "tiles/teddies-2x1.png" })
            _ = failure switch
            {
                "broken off" => _server.Fail(path),
                "no picture" => _server.Answer(path, "<html>"),
                _ => _server.Hang(path),
            };

        // The short timeout lets the hanging case give up, so that the feeds can settle.
        app.Relaunch(_server.Setup(timeout: 2)).UntilFeedsSettle();
        AssertState("", "1");

        // Stopping the server makes the next run an offline one. The class's own Dispose stops it
        // again after the test, so it must bear being disposed twice.
        _server.Dispose();
        app.Relaunch().UntilFeedsSettle();
        // The screen feed is missing because it isn't read from the cache offline.
        AssertState("list video store", "1");
        Assert.Equal("parrots.png", Assert.Single(MoreAppsHandler.Current.GetMoreApps()).spriteName);
    }

    [Fact]
    public void A_version_or_file_name_that_is_a_path_touches_nothing()
    {
        using var app = Launch();
        // A file outside the promotion cache, which must still hold the same text at the end.
        SafeFile.Write(app.PathOf("Animal_1", "Animal_1_thumbnail.png"), "the child's picture");
        var cached = app.Cached();

        foreach (var version in new[] { "../..", "..", ".", "../MoreApps", "..\\..", "", app.DataFolder })
        {
            _server.ServeFeeds(version, New);
            app.Relaunch().UntilFeedsSettle();
            // A refused version has the same outcome as being offline: the cache of version 1 is
            // used and the screen feed stays away.
            AssertState("list video store", "1");
            Assert.Equal(cached, app.Cached());
        }

        foreach (
            var link in new[]
            {
                _server.UrlOf("icons/.."),
                _server.UrlOf("x/..\\icons\\parrots.png"),
                "file://" + app.PathOf("Storage", "MoreApps", "parrots.png"),
            }
        )
        {
            // The version is a good one this time, so only the file names taken from the links can
            // stop the update. ServeFeeds has to come before the Answer calls, which put the bad
            // feed in place of the good ones.
            _server.ServeFeeds("3", Old);
            // The same link goes into each field, and the 1x1 tile has a matching block size, so
            // the link is the one thing left to refuse.
            var entry = new AnyEntry(link, link, link, link, blockWidth: 1, blockHeight: 1);
            var feed = Json.Write(new AnyFeed([entry], [entry], [new WobbinStoreDimensionsBlock("1x1", 9, 9)]));
            Array.ForEach(FeedFiles, path => _server.Answer(path, feed));
            app.Relaunch().UntilFeedsSettle();
            AssertState("", "1");
            Assert.Equal(cached, app.Cached());
        }

        _server.ServeFeeds("4", Old);
        // Now the stored version is the path. An update removes the old version's folder, and
        // VideoMoreApp/../MoreApps would lead to the icons.
        app.Relaunch(
                _server.Setup().And(() => Array.ForEach(VersionKeys, key => StoredSettings.Set(key, "../MoreApps")))
            )
            .UntilFeedsSettle();
        AssertState(All, "4");
        Assert.Contains("MoreApps/parrots.png", app.Cached());
        Assert.Equal("the child's picture", File.ReadAllText(app.PathOf("Animal_1", "Animal_1_thumbnail.png")));
    }

    [Theory]
    [InlineData("{ \"moreApps\": [")]
    [InlineData("{}")]
    [InlineData("""{ "moreApps": [null], "data": [null] }""")]
    public void An_unusable_feed_shows_nothing_and_the_screen_feed_still_comes(string text)
    {
        using var app = Launch();
        _server.ServeFeeds("2", Old);
        // The screen feed is left out and so keeps its good answer, the only one among the four.
        foreach (var path in FeedFiles.Except([FeedPaths.Screen]))
            _server.Answer(path, text);

        app.Relaunch().UntilFeedsSettle();

        AssertState("screen", "1");
        // Unlike a failed picture, an unusable feed costs the videos and tiles their old cache,
        // although the stored versions stay at 1.
        Assert.All(app.Cached(), name => Assert.StartsWith("MoreApps/", name));
    }

    [Theory]
    [InlineData("{ \"moreApps\": [")]
    [InlineData("{}")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "moreApps": [], "data": [] }""")]
    public void A_kept_feed_that_cannot_be_used_is_set_aside_and_not_read_again_offline(string text)
    {
        using var app = Launch();
        _server.Dispose();
        string[] feeds = [.. app.Cached().Where(name => Path.GetExtension(name) is ".json" or ".txt")];
        // Makes sure that the filter found the four feed files, as the loop below would otherwise
        // damage too few.
        Assert.Equal(4, feeds.Length);
        foreach (var feed in feeds)
            File.WriteAllText(app.PathOf("Storage", feed), text);

        app.Relaunch().UntilFeedsSettle();

        // Offline, the more-apps screen's feed is never read.
        var read = feeds.Where(feed => !feed.Contains("moreappstype2"));
        AssertState("", "1");
        // The unusable text is kept unchanged under the added ending ".damaged", so the next run
        // finds nothing to complain of.
        Assert.All(read, feed => Assert.Equal(text, File.ReadAllText(app.PathOf("Storage", feed + ".damaged"))));
        app.Relaunch().UntilFeedsSettle();
        Assert.DoesNotContain("Could not read", app.Log);
    }

    [Theory]
    [InlineData("2x1", 100)]
    [InlineData("2x2", 1_000_000)]
    [InlineData("2x2", -1)]
    public void A_tile_without_a_sensible_size_keeps_the_store_shut(string block, int side)
    {
        // The tile is 2x2. The cases give it a size for another block only, one far too large and
        // a negative one.
        var tile = new WobbinStoreItemSerializable(
            imageURL: _server.UrlOf("icons/parrots.png"),
            blockHeight: 2,
            blockWidth: 2
        );
        _server.Answer(
            FeedPaths.Store,
            Json.Write(new WobbinStoreData { blockDimensions = [new(block, side, side)], data = [tile] })
        );

        using var app = Launch();

        Assert.Equal("list screen video", Promoting.Ready);
        // A size out of range is reported just like a missing one.
        Assert.Contains("Block dimension not found for 2x2", app.Log);
    }

    [Fact]
    public void The_child_plays_on_while_the_server_hangs()
    {
        // Three stages hang: a version query, a feed and a picture. The timeout of 600 keeps them
        // hanging for longer than the test needs.
        _server.Hang(FeedPaths.MoreAppsVersion).Hang(FeedPaths.Video).Hang("tiles/parrots-2x2.png");

        // Start is used in place of Launch, which would wait for feeds that can't settle.
        using var app = TestApp.Start(_server.Setup(timeout: 600)).Tap("Play").Settle();

        Assert.True(app.Shows("Shelves"));
        // Shows that the download was still pending while the child went on, so the test didn't
        // pass by the server having answered.
        Assert.False(MoreAppsHandler.Current.IsSettled);
    }

    private static void AssertState(string ready, string version)
    {
        Assert.Equal(ready, Promoting.Ready);
        Assert.All(VersionKeys, key => Assert.Equal(version, StoredSettings.GetString(key)));
    }

    /// <summary>
    /// Returns only when the feeds have settled, so callers may read the cache or change the server
    /// at once.
    /// </summary>
    private TestApp Launch() => TestApp.Launch(_server.Setup()).UntilFeedsSettle();

    /// <summary>An entry that serves as an icon, a video and a tile alike.</summary>
    internal sealed record AnyEntry(
        string imageLink,
        string iconLink,
        string videoLink,
        string imageURL,
        int blockWidth,
        int blockHeight
    );

    /// <summary>A feed that serves as every one of them.</summary>
    internal sealed record AnyFeed(AnyEntry[] moreApps, AnyEntry[] data, WobbinStoreDimensionsBlock[] blockDimensions);
}
