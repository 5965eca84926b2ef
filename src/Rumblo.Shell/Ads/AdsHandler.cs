using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Ads;

/// <summary>
/// What screens and games tell about ads. Until a parent has consented and the ad network is ready every request is
/// ignored, and none is remembered.
/// </summary>
public sealed class AdsHandler : Component
{
    /// <summary>The strip of the view that a banner takes. No screen may put a button there.</summary>
    public static Rect BannerArea => new(View.Width / 2f - 320, View.Height - 100, 640, 100);

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static AdsHandler Instance =>
        Ours.Instance ?? throw new InvalidOperationException("The app has not started.");

    public bool IsChildDirected { get; set; } = true;
    public bool HasBannerAds { get; set; }
    public bool ShowBannerAtStart { get; set; }
    public bool HasInterstitialAds { get; set; }
    public float TimeBetweenInterstitialAdInSecs { get; set; } = 90;

    public BannerAdViewer? BannerAdViewer { get; set; }
    public InterstitialAdViewer? InterstitialAdViewer { get; set; }

    /// <summary>Goes back to false if the parent takes the consent back.</summary>
    public bool IsInitialized =>
        AdsModuleInitializer.IsReady && ConsentFormInitializer.Instance is { CanRequestAds: true };

    public bool IsBannerAdShowing => BannerAdViewer is { IsShowing: true };

    public Vector2 BannerSize =>
        BannerAdViewer is { } banner ? new(banner.GetWidthInPixels(), banner.GetHeightInPixels()) : Vector2.Zero;

    public void ShowBannerAd() => SetBannerVisibility(true);

    public void HideBannerAd() => SetBannerVisibility(false);

    public void SetBannerVisibility(bool visible)
    {
        if (HasBannerAds && IsInitialized)
            BannerAdViewer?.SetAdVisibility(visible);
    }

    public void LoadBannerAd()
    {
        if (HasBannerAds)
            BannerAdViewer?.ReloadAd();
    }

    public void LoadInterstitialAd()
    {
        if (HasInterstitialAds && IsInitialized)
            InterstitialAdViewer?.LoadInterstitialAd();
    }

    /// <summary>Only for behind the curtain. The viewer decides whether one is loaded and due.</summary>
    public void ShowInterstitialAd()
    {
        if (HasInterstitialAds && IsInitialized)
            InterstitialAdViewer?.ShowInterstitialAd();
    }

    protected override void OnCreated()
    {
        if (Ours.Instance.IsAlive())
        {
            Object.Destroy();
            return;
        }

        Ours.Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused && IsBannerAdShowing)
            ShowBannerAd();
    }

    private sealed class PerRun
    {
        public AdsHandler? Instance;
    }
}
