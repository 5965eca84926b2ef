namespace Rumblo.Shell.Ads;

public abstract class BannerAdViewer : Component
{
    protected const float RETRY_DELAY_AFTER_ERROR = 10;

    /// <summary>What was last asked of an existing banner, whether or not an ad has loaded into it.</summary>
    public bool IsShowing { get; protected set; }

    /// <summary>An ad has come into the banner, so that it is seen whenever the banner is shown.</summary>
    public bool HasAd { get; protected set; }

    public abstract void ReloadAd();

    public abstract void DestroyAd();

    public abstract void SetAdVisibility(bool visible);

    public abstract float GetWidthInPixels();

    public abstract float GetHeightInPixels();
}
