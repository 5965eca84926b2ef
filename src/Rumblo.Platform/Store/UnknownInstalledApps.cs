namespace Rumblo.Platform.Store;

/// <summary>A desktop keeps no list of apps that could be asked.</summary>
public sealed class UnknownInstalledApps : IInstalledApps
{
    public bool? Has(string packageId, string urlScheme) => null;
}
