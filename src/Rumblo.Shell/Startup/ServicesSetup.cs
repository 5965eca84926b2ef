/*
 * Adds the service components to the start-up object and hands TheInitializer the modules it has
 * to start, in order. AddServices puts them on the object, with AddAds building the group for ads
 * from the configuration. SplashScene passes AreFarEnough to the splash, which polls it: the
 * gaming services stand last in the list, so once they are ready, each module before them has had
 * its first turn.
 */
using Rumblo.Platform.Ads;
using Rumblo.Shell.Ads;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Rating;
using Rumblo.Shell.Reminders;

namespace Rumblo.Shell.Startup;

/// <summary>The services' share of the start-up object, set as the configuration says.</summary>
public static class ServicesSetup
{
    /// <summary>Offline there is nothing to wait for.</summary>
    public static bool AreFarEnough() =>
        !InternetConnectivityInitializer.HasInternet || GamingServicesInitializer.IsReady;

    internal static void AddServices(this SceneObject shell)
    {
        shell.Add(new AppUsageDataHandler());
        shell.Add(new ConsentForm());
        shell.Add(new RateUsDialogHandler());
        shell.Add(new LocalNotificationHandler { notificationDataPool = ReminderPool.Templates });
        // The list is filled before TheInitializer itself is added, so the modules are already on
        // the object when it starts them. Its order is the order of starting: the connectivity
        // probe has answered or timed out before a module that requires the internet is tried.
        shell.Add(
            new TheInitializer
            {
                ModuleInitializers =
                [
                    shell.Add(new InternetConnectivityInitializer()),
                    // Events are recorded offline too. The region comes with the remote settings, so ads wait for them.
                    shell.Add(new AnalyticsModuleInitializer()),
                    shell.Add(new ConsentFormInitializer { RequiresInternet = true }),
                    AddAds(shell),
                    shell.Add(new GamingServicesInitializer { RequiresInternet = true }),
                ],
            }
        );
    }

    /// <summary>
    /// Puts the ads handler on the object and returns only the module, which the caller must place
    /// in the list for it to be started.
    /// </summary>
    private static AdsModuleInitializer AddAds(SceneObject shell)
    {
        shell.Add(
            new AdsHandler
            {
                HasBannerAds = AppConfig.Switch("HasBannerAds"),
                ShowBannerAtStart = AppConfig.Switch("ShowBannerAtStart"),
                HasInterstitialAds = AppConfig.Switch("HasInterstitialAds"),
                TimeBetweenInterstitialAdInSecs = AppConfig.Number("TimeBetweenInterstitialAdInSecs"),
            }
        );
        // The viewers are added while the module's properties are being set, so both are on the
        // object before the module is.
        return shell.Add(
            new AdsModuleInitializer
            {
                RequiresInternet = true,
                BannerViewer = shell.Add(new NetworkBannerAdViewer { BannerAdPosition = IBannerView.Position.Top }),
                InterstitialViewer = shell.Add(new NetworkInterstitialAdViewer()),
            }
        );
    }
}
