using Rumblo.Shell.Promotion.Feeds;

namespace Rumblo.Shell.Promotion.Store.Authoring;

/// <summary>Shows the author of a store feed how the app reads it.</summary>
public static class WobbinStoreSerializer
{
    /// <summary>Logs the first tile.</summary>
    public static void Deserialize(string json) =>
        EngineLog.Info($"{Json.Parse<WobbinStoreData>(json).data.FirstOrDefault()}");
}
