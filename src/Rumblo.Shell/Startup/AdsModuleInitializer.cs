/*
 * Decides whether the ad SDK may start, starts it, and hands the viewers to AdsHandler. Initialize
 * depends on ConsentFormInitializer having finished, except where the region rules ads out.
 * OnNetworkReady marks the module ready, and OnSuccess then begins loading the kinds of ad that
 * are in use.
 */
using Rumblo.Platform;
using Rumblo.Shell.Ads;

namespace Rumblo.Shell.Startup;

/// <summary>Starts the ad network, but only where the region and the parent allow it.</summary>
public sealed class AdsModuleInitializer : ModuleInitializerSingleton<AdsModuleInitializer>
{
    public required NetworkBannerAdViewer BannerViewer { get; init; }
    public required InterstitialAdViewer InterstitialViewer { get; init; }

    public override void Initialize(Action? onSuccess, Action? onFailure)
    {
        // Tested before consent because in this region ConsentFormInitializer reports success
        // without becoming initialized, which the next test would take for a failure.
        if (PluginManager.CountryIsRussia())
            Skip("Ad initialisation is off in this region.");
        else if (ConsentFormInitializer.Instance is not { IsInitialized: true } consent)
            OnFailure("Consent form not Initialized.", onFailure);
        else if (!consent.CanRequestAds)
            Skip("The ad SDK was not started, because consent cannot request ads.");
        else
        {
            EngineLog.Info("Starting the ad SDK.");
            Device.Ads.Initialize(AdsHandler.Instance.IsChildDirected, OnNetworkReady);
            ReportWhenReady(onSuccess, onFailure);
        }

        void Skip(string why)
        {
            // Calls the caller's callback and not this class's OnSuccess, so start-up carries on
            // while no ad is loaded and IsInitialized stays false.
            onSuccess?.Invoke();
            EngineLog.Info(why);
        }
    }

    public override void OnSuccess(Action? onSuccessCallback)
    {
        var ads = AdsHandler.Instance;
        if (ads.HasBannerAds)
        {
            // A kind of ad that is not in use is neither loaded nor handed over, so AdsHandler
            // does not get that viewer from here.
            BannerViewer.StartLoadingAndShowAd();
            ads.BannerAdViewer = BannerViewer;
        }
        if (ads.HasInterstitialAds)
        {
            InterstitialViewer.LoadInterstitialAd();
            ads.InterstitialAdViewer = InterstitialViewer;
        }
        EngineLog.Info("The ad SDK is ready.");
        onSuccessCallback?.Invoke();
    }

    public override void OnFailure(string failureReason, Action? onFailureCallback)
    {
        EngineLog.Info($"The ad SDK failed to initialise: {failureReason}");
        onFailureCallback?.Invoke();
    }

    private void OnNetworkReady(IReadOnlyDictionary<string, bool> adapters)
    {
        EngineLog.Info($"The ad SDK has started with {adapters.Count} adapters.");
        foreach (var (name, ready) in adapters)
            EngineLog.Info($"Adapter: {name} {(ready ? "is initialized" : "not ready")}.");
        // Set whatever the adapters reported; one that is not ready is only logged.
        IsInitialized = true;
    }
}
