namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>A promoted app whose icon is in the cache.</summary>
public sealed record MoreApp(
    string spriteName,
    string storeLink,
    string appleAppId = "",
    string campaignParameter = ""
);
