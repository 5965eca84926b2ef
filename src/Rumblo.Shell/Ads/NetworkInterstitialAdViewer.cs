/*
 * Puts the rules for interstitials around a FullScreenAdSlot, which does the loading and showing.
 * The slot calls back into the private LoadInterstitialAd after a failure or a close, so a new ad
 * is fetched without anyone asking.
 */
using Rumblo.Platform.Ads;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Ads;

/// <summary>Keeps one interstitial loaded, and shows it when asked unless the last was too recent.</summary>
public sealed class NetworkInterstitialAdViewer : InterstitialAdViewer
{
    private const string INTERSTITIAL_AD_TEST_UNIT_ID = "test/interstitial";
    private const float AD_FAILED_RETRY_DELAY = 10;
    private const float SecondsToFirstLoad = 2;
    private const float SecondsToReload = 5;

    /// <summary>Null uses the network's test unit.</summary>
    public string? OwnUnitId { get; init; }

    private readonly FullScreenAdSlot _slot;

    public NetworkInterstitialAdViewer() =>
        _slot = new(this, IFullScreenAd.Format.Interstitial)
        {
            UnitId = () => InterstitialADUnitId,
            RetryDelay = () => AD_FAILED_RETRY_DELAY,
            OnRetry = LoadInterstitialAd,
            OnClosed = () => LoadInterstitialAd(SecondsToReload),
        };

    public string InterstitialADUnitId => OwnUnitId ?? INTERSTITIAL_AD_TEST_UNIT_ID;
    public AdLoadState State => _slot.State;

    public override void LoadInterstitialAd()
    {
        if (InternetConnectivityInitializer.HasInternet)
            LoadInterstitialAd(SecondsToFirstLoad);
    }

    public override void ShowInterstitialAd()
    {
        // Comes before the check of the gap, so that even a request made too early starts a load
        // when the slot is empty.
        if (!_slot.IsLoadedOr(LoadInterstitialAd))
            return;

        var (elapsed, gap) = (
            Time.Now - LastInterstitialShownTime,
            AdsHandler.Instance.TimeBetweenInterstitialAdInSecs
        );
        // With a gap of 90 and an ad shown at 100, a request at 150 is refused and the ad stays
        // loaded; one at 190 passes. Only an ad really shown restarts the gap.
        if (elapsed < gap)
            EngineLog.Warning(
                FormattableString.Invariant(
                    $"Interstitial Ad is NOT shown as time passed since last ad is only {elapsed} secs < {gap} secs"
                )
            );
        else if (_slot.Show())
            LastInterstitialShownTime = Time.Now;
    }

    private void LoadInterstitialAd(float delay)
    {
        // The "or" belongs to the pattern, so HasInterstitialAds is needed for both states.
        if (State is AdLoadState.None or AdLoadState.Failed && AdsHandler.Instance.HasInterstitialAds)
            _slot.Load(delay);
    }
}
