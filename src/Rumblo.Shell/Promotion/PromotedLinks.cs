using Rumblo.Platform;

namespace Rumblo.Shell.Promotion;

/// <summary>Links to the maker's other apps.</summary>
public static class PromotedLinks
{
    /// <summary>
    /// Opens http, https and "StoreScheme" only, for with another scheme a feed could start any program; and only
    /// for a grown-up, as every way out of the app.
    /// </summary>
    public static void Open(string address)
    {
        if (
            Uri.TryCreate(address, UriKind.Absolute, out var link)
            && (
                link.Scheme is "http" or "https"
                || link.Scheme.Equals(AppConfig.Text("StoreScheme"), StringComparison.OrdinalIgnoreCase)
            )
        )
            PluginManager.Instance.LeaveApp(() => Device.Links.Open(address));
        else
            EngineLog.Warning($"\"{address}\" is neither a web link nor a store link, and is not opened.");
    }

    /// <summary>A setting written as "name=address name=address".</summary>
    public static IEnumerable<(string Name, string Address)> Table(string setting) =>
        AppConfig
            .Text(setting)
            .Split(' ')
            .Select(pair => pair.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .Select(pair => (pair[0], pair[1]));
}
