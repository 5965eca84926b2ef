namespace Rumblo.Platform.Ads;

/// <summary>A provider of ads. All its answers and events come on the main thread.</summary>
public interface IAdNetwork
{
    /// <param name="onReady">Is told the name of each source of ads, and whether it is ready.</param>
    void Initialize(bool childDirected, Action<IReadOnlyDictionary<string, bool>> onReady);

    /// <summary>The banner is hidden and empty until it is told otherwise.</summary>
    /// <param name="size">In pixels of the view.</param>
    IBannerView CreateBanner(string unitId, Vector2 size, IBannerView.Position position);

    /// <param name="onAnswer">Is given the ad and its description, or null and the error.</param>
    void Load(IFullScreenAd.Format format, string unitId, Action<IFullScreenAd?, string> onAnswer);
}
