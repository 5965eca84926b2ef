/*
 * Parses to apps that need two files each, so Media gives an icon and then a video per app: three
 * apps make six addresses.
 */
namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>The video feed.</summary>
public sealed record VideoMoreAppData : IFeedData
{
    public VideoMoreApp[] moreApps { get; set; } = [];

    public IReadOnlyList<object> Entries() => moreApps;

    public IEnumerable<string> Media() => moreApps.SelectMany(app => new[] { app.iconLink, app.videoLink });

    public sealed record VideoMoreApp(
        string appName = "",
        string videoLink = "",
        string iconLink = "",
        string storeLink = "",
        string appleAppId = "",
        string campaignParameter = ""
    );
}
