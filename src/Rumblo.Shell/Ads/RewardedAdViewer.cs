using Rumblo.Platform.Ads;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Ads;

/// <summary>Keeps one rewarded ad loaded for its screen, from the moment ads are ready.</summary>
public sealed class RewardedAdViewer : Component
{
    private const string ADTestUnitId = "test/rewarded";

    /// <summary>Null uses the network's test unit.</summary>
    public string? OwnUnitId { get; init; }

    public float adFailedRetryDelay { get; init; } = 10;

    /// <summary>Raised when the ad has been watched to its end; closing it earns nothing.</summary>
    public EventList OnRewardEarned { get; } = new();

    private readonly FullScreenAdSlot _slot;

    public RewardedAdViewer() =>
        _slot = new(this, IFullScreenAd.Format.Rewarded)
        {
            UnitId = () => OwnUnitId ?? ADTestUnitId,
            RetryDelay = () => adFailedRetryDelay,
            OnRetry = LoadRewardedAd,
            OnClosed = LoadRewardedAd,
        };

    public bool IsAdLoaded => _slot.State == AdLoadState.Loaded;

    public void StartLoadingAd() => this.WaitUntilAndInvoke(() => AdsHandler.Instance.IsInitialized, LoadRewardedAd);

    public void LoadRewardedAd() => LoadRewardedAd(0);

    /// <returns>Whether an ad was shown.</returns>
    public bool ShowRewardedAd() => _slot.IsLoadedOr(LoadRewardedAd) && _slot.Show(Reward);

    protected override void OnFirstFrame() => StartLoadingAd();

    protected override void OnDestroyed() => _slot.Empty();

    private void LoadRewardedAd(float delay)
    {
        if (_slot.State != AdLoadState.Loading && InternetConnectivityInitializer.HasInternet)
            _slot.Load(delay);
    }

    private void Reward(string type, double amount)
    {
        EngineLog.Info(
            FormattableString.Invariant($"User has earned the reward. Reward type : {type} Reward amount : {amount}")
        );
        OnRewardEarned.Raise();
    }
}
