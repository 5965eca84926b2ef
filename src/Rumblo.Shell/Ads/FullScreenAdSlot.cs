/*
 * Runs the life of one full-screen ad: Load starts Request, which waits, empties the slot and asks
 * the network; Receive keeps the ad that comes, and OnAdEvent reacts to closing and failures. The
 * slot does not reload by itself but calls OnClosed or OnRetry, and the owner answers with Load.
 * Load does not look at State, so the owner must check it first to avoid two requests at once.
 */
using System.Globalization;
using Rumblo.Platform;
using Rumblo.Platform.Ads;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Ads;

/// <summary>Holds one interstitial or rewarded ad, and counts the failures that slow its reloading down.</summary>
/// <param name="owner">Runs the waits; once it is gone, answers are dropped.</param>
internal sealed class FullScreenAdSlot(Component owner, IFullScreenAd.Format format)
{
    private const int QuickRetries = 5;
    private const int MAX_AD_FAILED_RETRY_COUNT = 20;

    /// <summary>
    /// Read at each request, not at construction, so an owner can pass it before its own init
    /// properties are set.
    /// </summary>
    public required Func<string> UnitId { get; init; }
    public required Func<float> RetryDelay { get; init; }

    /// <summary>Is given the seconds to wait before the next try.</summary>
    public required Action<float> OnRetry { get; init; }
    public required Action OnClosed { get; init; }

    private IFullScreenAd? _ad;
    private int _adFailedRetryCounter;

    public AdLoadState State { get; private set; }

    private string Subject => $"{format} ad";

    public void Load(float delay)
    {
        EngineLog.Info($"Loading the {Subject.ToLowerInvariant()}.");
        // Set before the wait, so that the delay counts as loading too and IsLoadedOr does not
        // start a second load.
        State = AdLoadState.Loading;
        owner.StartRoutine(Request(delay));
    }

    /// <summary>Whether an ad is loaded. If none is on its way either, <paramref name="load"/> is run.</summary>
    public bool IsLoadedOr(Action load)
    {
        EngineLog.Info($"Inside Show{format}Ad");
        if (State == AdLoadState.Loaded)
            return true;

        if (State == AdLoadState.Loading)
            EngineLog.Warning($"{Subject} is not ready yet.");
        else
        {
            EngineLog.Warning($"{Subject} is not loaded yet. Loading Now!!");
            load();
        }
        return false;
    }

    public bool Show(Action<string, double>? onReward = null)
    {
        // Consent may have been taken back since the ad was loaded.
        if (_ad is not { CanShow: true } || !AdsHandler.Instance.IsInitialized)
        {
            EngineLog.Warning($"{Subject} is not ready yet.");
            return false;
        }

        EngineLog.Info($"Showing {Subject.ToLowerInvariant()}.");
        _ad.Show(onReward);
        return true;
    }

    public void Empty()
    {
        _ad?.Destroy();
        _ad = null;
    }

    private IEnumerator<Wait> Request(float delay)
    {
        yield return Wait.Seconds(delay);

        // Nothing is asked of the network without consent, whoever wants the ad.
        yield return Wait.Until(() => AdsHandler.Instance.IsInitialized);
        Empty();
        Device.Ads.Load(format, UnitId(), Receive);
    }

    private void Receive(IFullScreenAd? ad, string description)
    {
        // An answer can come after the owner is gone, and the ad is then destroyed instead of
        // being kept.
        if (owner.IsDestroyed)
            ad?.Destroy();
        else if (ad is null)
            OnAdEvent(new(AdEvent.Kinds.LoadFailed, description));
        else
        {
            (_ad, State, _adFailedRetryCounter) = (ad, AdLoadState.Loaded, 0);
            EngineLog.Info($"{Subject} loaded with response : {description}");
            ad.OnEvent.Add(OnAdEvent);
        }
    }

    private void OnAdEvent(AdEvent happened)
    {
        AdLog.Write(Subject, happened);
        if (happened.Kind == AdEvent.Kinds.Closed)
        {
            // State changes before the callback, because the interstitial viewer starts a load
            // only from None or Failed.
            State = AdLoadState.None;
            PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
            OnClosed();
        }
        else if (happened.Kind is AdEvent.Kinds.LoadFailed or AdEvent.Kinds.FailedToOpen)
        {
            State = AdLoadState.Failed;
            if (BackOff(++_adFailedRetryCounter) is { } delay)
                OnRetry(delay);
        }
    }

    /// <returns>Null when it is time to give up.</returns>
    private float? BackOff(int failures)
    {
        // With a RetryDelay of 10, failures 1 to 5 wait 10 seconds, the 6th 20 and the 20th 160;
        // the 21st gives null. State then stays Failed, so IsLoadedOr can still start a load, and
        // only a loaded ad sets the count back to 0.
        if (failures <= QuickRetries)
            return RetryDelay();

        var name = format == IFullScreenAd.Format.Rewarded ? "Reward Ad" : "Ad";
        var delay = RetryDelay() + (failures - QuickRetries) * 10;
        EngineLog.Info(
            $"{name} Failed Retry Delay is increased to {delay.ToString(CultureInfo.InvariantCulture)} secs as ad has failed consequently {failures} times"
        );
        if (failures <= MAX_AD_FAILED_RETRY_COUNT)
            return delay;

        EngineLog.Info(
            $"{name} has failed {failures} times. Ad Failed Retry Delay is set to -999f so that it will never be called again"
        );
        return null;
    }
}
