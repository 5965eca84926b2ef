/*
 * Hides the banner at first and fills it once the list may be shown, so a download that ends late
 * still brings it up.
 */
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Promotion.MoreApps;

/// <summary>The home screen's scroll banner, which appears as soon as the list is there.</summary>
public sealed class MoreAppsScrollHandler : SingletonComponent<MoreAppsScrollHandler>
{
    public required MoreAppsPanel Panel { get; init; }

    protected override void OnFirstFrame()
    {
        Panel.Hide();
        if (MoreAppsHandler.Instance is { } feeds)
            this.WaitUntilAndInvoke(() => feeds.CanShowMoreApps, () => Panel.Fill(feeds.GetMoreApps(), Report));
    }

    /// <summary>
    /// The feed gives these apps no name, so the icon's file name serves: "cat.png" is reported as
    /// "cat".
    /// </summary>
    private static void Report(MoreApp app) =>
        AnalyticsHandler.LogEvent(
            "more_apps",
            ("game_name", app.spriteName.Replace(".png", "")),
            ("screen", "home_screen_banner")
        );
}
