/*
 * Checks the analytics dependencies, switches collection on, then waits briefly for the remote
 * settings before reporting success. CheckDependencies ends in either OnFailure or OnSuccess, and
 * the latter passes the caller's callback on to AwaitRemoteSettings. IsInitialized is therefore
 * true some time before that callback runs.
 */
using Rumblo.Platform;
using Rumblo.Platform.Analytics;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.RemoteSettings;

namespace Rumblo.Shell.Startup;

/// <summary>Switches analytics on, and gives the remote settings a moment to arrive.</summary>
public sealed class AnalyticsModuleInitializer : ModuleInitializerSingleton<AnalyticsModuleInitializer>
{
    private const float RemoteSettingsSeconds = 3;

    public override void Initialize(Action? onSuccess, Action? onFailure)
    {
        EngineLog.Info("Starting the analytics SDK.");
        StartRoutine(CheckDependencies(onSuccess, onFailure));
    }

    public override void OnSuccess(Action? onSuccessCallback)
    {
        EngineLog.Info("The analytics SDK is ready.");
        Device.Analytics.CollectionEnabled = true;
        AnalyticsHandler.OnAnalyticsReady();
        StartRoutine(AwaitRemoteSettings(onSuccessCallback));
    }

    private IEnumerator<Wait> CheckDependencies(Action? onSuccess, Action? onFailure)
    {
        var check = Device.Analytics.CheckDependencies();
        // Ends when the check does or when the time is up, whichever comes first.
        yield return Wait.Until(() => check.IsCompleted, TimeoutInSeconds);
        // Must be tested before Result is read, since reading it from an unfinished task would
        // block. A check that ended in an error also takes this branch.
        if (!check.IsCompletedSuccessfully)
            OnFailure("Timeout", onFailure);
        else if (check.Result != IAnalytics.Dependencies.Available)
            OnFailure($"Could not resolve all analytics dependencies: {check.Result}", onFailure);
        else
        {
            IsInitialized = true;
            OnSuccess(onSuccess);
        }
    }

    private static IEnumerator<Wait> AwaitRemoteSettings(Action? onSuccess)
    {
        // A fetch that has failed is not worth waiting for, and a slow one goes on in the background.
        var fetch = RemoteConfigHandler.InitializeRemoteConfig();
        // Success is reported however the wait ends: a fetch of 1 second holds it for about 1, and
        // one of 10 seconds for 3.
        yield return Wait.Until(() => !fetch.IsRunning, RemoteSettingsSeconds);
        onSuccess?.Invoke();
    }
}
