/*
 * Keeps a single banner view and loads ads into it. ReloadAd restarts the LoadAd routine, which
 * waits for consent, the ad network and the internet, creates the view if there is none, and calls
 * Load; OnBannerEvent then notes a loaded ad or plans another ReloadAd after a failure. Visibility
 * is separate from loading: IsShowing holds what was asked, HasAd whether an ad has arrived.
 */
using Rumblo.Platform;
using Rumblo.Platform.Ads;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Ads;

/// <summary>Loads a banner once ads are ready and the device is online, and tries again for as long as that fails.</summary>
public sealed class NetworkBannerAdViewer : BannerAdViewer
{
    public enum BannerAdSizeEnum
    {
        Banner = 0,
        MediumRectangle = 2,
        LeaderBoard = 4,
        AdaptiveBanner = 5,
    }

    private const string BANNER_AD_TEST_UNIT_ID = "test/banner";

    /// <summary>Null uses the network's test unit.</summary>
    public string? OwnUnitId { get; init; }

    public IBannerView.Position BannerAdPosition { get; init; } = IBannerView.Position.Bottom;
    public BannerAdSizeEnum Format { get; init; }

    /// <summary>Of an adaptive banner; null is the whole view's.</summary>
    public int? CustomWidth { get; init; }

    private IBannerView? _bannerView;
    private Routine? _adLoadRoutine;

    public string BannerADUnitId => OwnUnitId ?? BANNER_AD_TEST_UNIT_ID;

    /// <summary>
    /// Format left unset is Banner, which takes the last arm, 640 by 100. An adaptive banner keeps
    /// that height and changes only the width.
    /// </summary>
    public Vector2 BannerAdSize =>
        Format switch
        {
            BannerAdSizeEnum.MediumRectangle => new(600, 500),
            BannerAdSizeEnum.LeaderBoard => new(1456, 180),
            BannerAdSizeEnum.AdaptiveBanner => new(CustomWidth ?? View.Width, AdsHandler.BannerArea.Height),
            _ => AdsHandler.BannerArea.Size,
        };

    public void StartLoadingAndShowAd()
    {
        // The view has to exist before SetAdVisibility, which does nothing without one.
        CreateBannerView();
        ReloadAd();
        SetAdVisibility(AdsHandler.Instance.ShowBannerAtStart);
    }

    public override void ReloadAd()
    {
        // Stops a routine that may still be waiting, so that repeated calls do not each go on to
        // load.
        _adLoadRoutine?.Stop();
        _adLoadRoutine = StartRoutine(LoadAd());
    }

    public override void DestroyAd()
    {
        if (_bannerView is null)
            return;
        EngineLog.Info("Destroying banner ad.");
        _bannerView.Destroy();
        (_bannerView, IsShowing, HasAd) = (null, false, false);
    }

    /// <summary>
    /// Without a view the argument is not evaluated either, so IsShowing stays as it was.
    /// </summary>
    public override void SetAdVisibility(bool visible) => _bannerView?.SetVisible(IsShowing = visible);

    public override float GetWidthInPixels() => _bannerView?.Size.X ?? 0;

    public override float GetHeightInPixels() => _bannerView?.Size.Y ?? 0;

    private IBannerView CreateBannerView()
    {
        EngineLog.Info("Creating banner view");
        DestroyAd();
        _bannerView = Device.Ads.CreateBanner(BannerADUnitId, BannerAdSize, BannerAdPosition);
        _bannerView.OnEvent.Add(OnBannerEvent);
        return _bannerView;
    }

    private IEnumerator<Wait> LoadAd()
    {
        EngineLog.Info("Checking whether the ad SDK is initialized...");
        yield return Wait.Until(() => AdsHandler.Instance.IsInitialized);
        EngineLog.Info("The ad SDK is initialized.");
        EngineLog.Info("Checking internet connection...");
        // Consent is checked again, as it can be taken back while the device is offline.
        yield return Wait.Until(() => InternetConnectivityInitializer.HasInternet && AdsHandler.Instance.IsInitialized);
        EngineLog.Info("Internet connection reachable.");
        if (!AdsHandler.Instance.HasBannerAds)
            yield break;

        var view = _bannerView ?? CreateBannerView();
        EngineLog.Info("Loading banner ad...");
        view.Load();
    }

    private void OnBannerEvent(AdEvent happened)
    {
        AdLog.Write("Banner view", happened);
        if (happened.Kind == AdEvent.Kinds.Loaded)
            HasAd = true;
        // There is no limit to these retries. HasAd is left alone, so an ad that came earlier
        // still counts.
        if (happened.Kind == AdEvent.Kinds.LoadFailed)
            this.Invoke(ReloadAd, RETRY_DELAY_AFTER_ERROR);
    }
}
