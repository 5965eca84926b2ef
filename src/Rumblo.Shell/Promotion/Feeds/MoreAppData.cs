/*
 * Parses to pairs of picture and store link, and gives the picture addresses as the media to be
 * cached.
 */
namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>The list feed, and the screen feed.</summary>
public sealed record MoreAppData : IFeedData
{
    public MoreApp[] moreApps { get; set; } = [];

    public IReadOnlyList<object> Entries() => moreApps;

    public IEnumerable<string> Media() => moreApps.Select(app => app.imageLink);

    public sealed record MoreApp(string imageLink = "", string storeLink = "");
}
