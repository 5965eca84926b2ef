namespace Rumblo.Shell.Ads;

public abstract class InterstitialAdViewer : Component
{
    /// <summary>Starts at the time of creation, so that the first ad too comes after a whole gap.</summary>
    public float LastInterstitialShownTime { get; protected set; }

    public abstract void LoadInterstitialAd();

    public abstract void ShowInterstitialAd();

    protected override void OnCreated() => LastInterstitialShownTime = Time.Now;
}
