namespace Rumblo.Platform.Ads;

/// <summary>A loaded ad that can be shown once. The game stands still while it is open.</summary>
public interface IFullScreenAd
{
    enum Format
    {
        Interstitial,
        Rewarded,
    }

    EventList<AdEvent> OnEvent { get; }
    bool CanShow { get; }

    /// <param name="onReward">Is given the reward's type and amount, once it has been earned.</param>
    void Show(Action<string, double>? onReward = null);

    void Destroy();
}
