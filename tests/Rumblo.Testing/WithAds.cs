using Rumblo.Platform;
using Rumblo.Platform.Consent;
using Rumblo.Platform.Network;

namespace Rumblo.Testing;

/// <summary>Runs with banners and interstitials switched on, which are online without a network.</summary>
public static class WithAds
{
    /// <summary>No parent has been asked yet.</summary>
    public static RunSetup Unasked { get; } =
        new()
        {
            Config = new { HasBannerAds = true, HasInterstitialAds = true },
            BeforeFirstFrame = () => Device.Connectivity = new Online(),
        };

    public static RunSetup Allowed { get; } = Unasked.And(() => StoredSettings.Set(StoredConsent.Key, 1));

    /// <summary>The same run, with one more thing done before its first frame.</summary>
    public static RunSetup And(this RunSetup setup, Action more) =>
        setup with
        {
            BeforeFirstFrame = setup.BeforeFirstFrame + more,
        };

    private sealed class Online : IConnectivity
    {
        public Task<WebAnswer.Results> Probe(string address, float timeoutSeconds) =>
            Task.FromResult(WebAnswer.Results.Success);
    }
}
