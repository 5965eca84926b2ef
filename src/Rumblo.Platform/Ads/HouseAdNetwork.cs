/*
 * Stands in for an ad provider by answering requests itself after a delay. Banners and full screen
 * ads both go through Request, which decides between success and failure, and Later runs each
 * answer on a clock that is created at first use.
 */
namespace Rumblo.Platform.Ads;

/// <summary>
/// Ads from our own art, which lead nowhere and send nothing. "AdLoadSeconds" makes them slow to load, and
/// "AdsFailToLoad" makes them fail.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private const string Source = "House";

    private Clock? _clock;
    /// <summary>
    /// Counts full screen ads that loaded, and gives each its number, by which it picks its poster.
    /// Failed loads and banners don't use one up.
    /// </summary>
    private int _served;

    public float LoadSeconds { get; set; } = AppConfig.Number("AdLoadSeconds");
    public bool FailsToLoad { get; set; } = AppConfig.Switch("AdsFailToLoad");

    public void Initialize(bool childDirected, Action<IReadOnlyDictionary<string, bool>> onReady) =>
        Later(0, () => onReady(new Dictionary<string, bool> { [Source] = true }));

    public IBannerView CreateBanner(string unitId, Vector2 size, IBannerView.Position position) =>
        new HouseBanner(this, unitId, size, position);

    public void Load(IFullScreenAd.Format format, string unitId, Action<IFullScreenAd?, string> onAnswer) =>
        Request(
            unitId,
            answer =>
                onAnswer(
                    answer.Kind == AdEvent.Kinds.Loaded ? new HouseFullScreenAd(format, _served++) : null,
                    answer.Detail
                )
        );

    /// <summary>
    /// The delay is fixed when the request is made, but FailsToLoad is read only when the answer is
    /// due.
    /// </summary>
    internal void Request(string unitId, Action<AdEvent> onAnswer) =>
        Later(
            LoadSeconds,
            () =>
                onAnswer(
                    FailsToLoad
                        ? new(AdEvent.Kinds.LoadFailed, $"No ad for {unitId}.")
                        : new(AdEvent.Kinds.Loaded, $"{Source} ad for {unitId}.")
                )
        );

    /// <summary>
    /// Runs in real time, so answers still arrive while an open ad holds the game's time.
    /// </summary>
    private void Later(float seconds, Action action) =>
        (_clock ??= Lasting.Object("Ads").Add(new Clock())).Invoke(action, seconds, realTime: true);

    private sealed class Clock : Component;
}
