namespace Rumblo.Shell.Devices;

/// <summary>One link for each store.</summary>
public sealed record PlatformSpecificURL
{
    public string googlePlayURL { get; init; } = "";
    public string appleAppStoreURL { get; init; } = "";
    public string amazonAppStoreURL { get; init; } = "";

    /// <summary>The desktop app is the Android edition in this.</summary>
    public string GetPlatformSpecificURL() => googlePlayURL;
}
