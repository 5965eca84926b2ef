namespace Rumblo.Platform.Store;

public interface IInstalledApps
{
    /// <returns>Null when the device can't tell.</returns>
    bool? Has(string packageId, string urlScheme);
}
