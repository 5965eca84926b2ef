/*
 * Fetches settings in a routine and passes them on to RemoteConfigValues, where they are read and
 * kept for later runs. After a successful fetch, the server's values are held first, then one
 * value per known key is copied, and only then is the fetch marked complete. After a failure
 * nothing is copied or marked.
 */
using Rumblo.Platform;
using Rumblo.Platform.RemoteSettings;

namespace Rumblo.Shell.RemoteSettings;

/// <summary>Fetches the remote settings. A failure is only logged, and the known values stand.</summary>
public static class RemoteConfigHandler
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static Routine InitializeRemoteConfig() => PluginManager.Instance.StartRoutine(FetchDataAsync());

    /// <summary>The server's value, or the default when it has none.</summary>
    public static string FetchValue(string key) =>
        Ours.Activated?.GetValueOrDefault(key) ?? RemoteConfigValues.GetDefaults().GetValueOrDefault(key, "");

    private static IEnumerator<Wait> FetchDataAsync()
    {
        EngineLog.Info("Fetching data...");
        var fetch = Device.RemoteSettings.Fetch();
        yield return Wait.For(fetch);
        FetchComplete(fetch);
    }

    private static void FetchComplete(Task<RemoteFetch> fetch)
    {
        // Reading Result of a failed or cancelled task would throw, so an empty result stands in
        // for it.
        var result = fetch.IsCompletedSuccessfully ? fetch.Result : new();
        EngineLog.Info(
            fetch.IsCanceled ? "Fetch canceled."
            : result.Values is null ? "Fetch encountered an error."
            : "Fetch completed successfully!"
        );
        if (result.Values is null)
        {
            EngineLog.Info(
                result.ThrottledUntil is { } until
                    ? $"Fetch throttled until {until:u}"
                    : "Fetch failed for unknown reason"
            );
            return;
        }

        // Must be set before the loop, since FetchValue reads it.
        Ours.Activated = result.Values;
        EngineLog.Info($"Remote data loaded and ready (last fetch time {Time.LocalNow:s}).");
        // Goes by the keys of the defaults: a key missing on the server gets its default, and one
        // that only the server knows is not copied.
        foreach (var key in RemoteConfigValues.GetDefaults().Keys)
            RemoteConfigValues.AddActualValue(key, FetchValue(key));
        // Set last, because GetString then reads the copied values without a fallback.
        RemoteConfigValues.FetchComplete = true;
    }

    private sealed class PerRun
    {
        /// <summary>
        /// Null until a fetch has succeeded in this run.
        /// </summary>
        public IReadOnlyDictionary<string, string>? Activated;
    }
}
