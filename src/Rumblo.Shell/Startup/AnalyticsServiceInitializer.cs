/*
 * Runs the dependency check, switches collection on, pauses, and only then announces analytics and
 * begins fetching the remote settings. The caller gets no callback and can only watch
 * IsInitialized.
 */
using Rumblo.Platform;
using Rumblo.Platform.Analytics;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.RemoteSettings;

namespace Rumblo.Shell.Startup;

/// <summary>Starts analytics and remote settings on request, outside the queue of modules.</summary>
public sealed class AnalyticsServiceInitializer : SingletonComponent<AnalyticsServiceInitializer>
{
    private const float SettlingSeconds = 2;

    public bool IsInitialized { get; private set; }

    public void Initialize() => StartRoutine(Start());

    private IEnumerator<Wait> Start()
    {
        var check = Device.Analytics.CheckDependencies();
        // Has no time limit, so Result is complete when it is read below.
        yield return Wait.For(check);
        if (check.Result != IAnalytics.Dependencies.Available)
        {
            EngineLog.Error($"Could not resolve all analytics dependencies: {check.Result}");
            yield break;
        }

        // True before the pause, and so before OnAnalyticsReady has been called.
        IsInitialized = Device.Analytics.CollectionEnabled = true;
        yield return Wait.Seconds(SettlingSeconds);
        AnalyticsHandler.OnAnalyticsReady();
        RemoteConfigHandler.InitializeRemoteConfig();
    }
}
