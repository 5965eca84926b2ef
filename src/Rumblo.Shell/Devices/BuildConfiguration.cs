namespace Rumblo.Shell.Devices;

/// <summary>How the app is packaged for a store. It names the signing key, and must never hold its passwords.</summary>
public abstract record BuildConfiguration
{
    public string appName { get; init; } = "";
    public string packageName { get; init; } = "";
    public string companyName { get; init; } = "Vessa Digital";
    public string keyStore { get; init; } = "";
    public string keyStoreAliasName { get; init; } = "";
    public bool useAPKExpansionFiles { get; init; }
    public IReadOnlyList<string> symbols { get; init; } = [];
}

public sealed record AndroidBuildConfiguration : BuildConfiguration
{
    public bool isGame { get; init; }
    public bool developmentBuild { get; init; }
}

public sealed record IOSBuildConfiguration : BuildConfiguration;
