namespace Rumblo.Platform.Store;

/// <summary>The pages at "StoreUrl" and "StoreReviewUrl". Without an address nothing is seen.</summary>
public sealed class WebStore : IStore
{
    /// <summary>Its review is a page in the browser.</summary>
    public bool ReviewStaysInApp => false;

    public void OpenAppPage() => Open("StoreUrl");

    public Task<string?> RequestReview() => Task.FromResult(Open("StoreReviewUrl") ? null : "StoreNotFound");

    private static bool Open(string setting) =>
        AppConfig.Text(setting) is { Length: > 0 } address && Device.Links.Open(address);
}
