/*
 * Points the app's promotion feeds at a LoopbackServer and waits for the outcome. A test passes
 * what Setup returns to TestApp, calls UntilFeedsSettle or AtHomeWithFeeds, and then reads Ready
 * or Cached, which look at the handlers and the data folder as they stand at that moment.
 */
using Rumblo.Shell.Promotion.Feeds;
using Rumblo.Shell.Promotion.Store;
using Rumblo.Shell.Promotion.Videos;

namespace Rumblo.Testing;

/// <summary>A run with the sample feeds served on loopback, and waits for what they bring.</summary>
public static class Promoting
{
    public static RunSetup Setup(this LoopbackServer server, float timeout = 20) =>
        new()
        {
            Config = new
            {
                FeedBaseUrl = server.UrlOf(),
                FeedTimeoutSeconds = timeout,
                StoreScheme = "appshop",
            },
        };

    /// <summary>Which feeds can be shown.</summary>
    public static string Ready =>
        string.Join(
            ' ',
            new (string Name, bool IsReady)[]
            {
                ("list", MoreAppsHandler.Current.CanShowMoreApps),
                ("screen", MoreAppsHandler.Current.CanShowMoreAppScreen),
                ("video", InterstitialMoreAppsHandler.Current.CanLoad),
                ("store", WobbinStoreHandler.Current.CanLoad),
            }
                .Where(feed => feed.IsReady)
                .Select(feed => feed.Name)
        );

    /// <summary>
    /// Waits in real time, since the server's answers don't come by the run's stepped clock. The
    /// pattern on Instance is false for null, and &amp;&amp; keeps the other two handlers from
    /// being asked before the first exists and has settled.
    /// </summary>
    public static TestApp UntilFeedsSettle(this TestApp app) =>
        app.UntilInRealTime(() =>
            MoreAppsHandler.Instance is { IsSettled: true }
            && InterstitialMoreAppsHandler.Current.IsSettled
            && WobbinStoreHandler.Current.IsSettled
        );

    /// <summary>A home screen that was built after the feeds had come.</summary>
    public static TestApp AtHomeWithFeeds(this TestApp app) => app.UntilFeedsSettle().UntilHome().GoTo("Home");

    /// <summary>
    /// Relative paths with forward slashes in ordinal order compare alike on each system. No folder
    /// gives an empty array.
    /// </summary>
    public static string[] Cached(this TestApp app) =>
        Directory.Exists(app.PathOf("Storage"))
            ?
            [
                .. Directory
                    .GetFiles(app.PathOf("Storage"), "*", SearchOption.AllDirectories)
                    .Select(path => Path.GetRelativePath(app.PathOf("Storage"), path).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];
}
