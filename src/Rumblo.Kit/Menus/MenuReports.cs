using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;

namespace Rumblo.Kit.Menus;

/// <summary>What the three games screens all tell the services.</summary>
internal static class MenuReports
{
    public static void Back(string screen) => AnalyticsHandler.LogEvent("back_button", ("from_screen", screen));

    public static void GameChosen(string name) =>
        AnalyticsHandler.LogEvent(
            "sub_category_selected",
            ("sub_category_name", AnalyticsHandler.CleanObjectName(name))
        );

    /// <summary>Here the bucket is the parameter's name, and the game its value.</summary>
    public static void TimeSpent(string game, float since) =>
        AnalyticsHandler.LogEvent(
            "time_spent",
            (AnalyticsHandler.GetTimeGroups(Time.Now - since), AnalyticsHandler.CleanObjectName(game))
        );

    public static void ShowInterstitial() => AdsHandler.Instance.ShowInterstitialAd();
}
