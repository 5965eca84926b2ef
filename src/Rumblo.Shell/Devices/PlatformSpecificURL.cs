namespace Rumblo.Shell.Devices;

/// <summary>One link for each store.</summary>
public sealed record PlatformSpecificURL
{
    public string googlePlayURL { get; set; } = "";
    public string appleAppStoreURL { get; set; } = "";
    public string amazonAppStoreURL { get; set; } = "";

    /// <summary>The desktop app is the Android edition in this.</summary>
    public string GetPlatformSpecificURL() => googlePlayURL;
}
