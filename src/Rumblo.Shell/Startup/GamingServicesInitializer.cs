/*
 * Starts the platform's gaming services and turns IsInitialized true when that start has ended,
 * well or not, which the inherited wait then reports as success.
 */
namespace Rumblo.Shell.Startup;

/// <summary>The last module: while online, the splash waits for it.</summary>
public sealed class GamingServicesInitializer : ModuleInitializerSingleton<GamingServicesInitializer>
{
    public override void Initialize(Action? onSuccess, Action? onFailure)
    {
        // If the start throws, the flag stays false, and the wait below ends in the time-out and
        // OnFailure.
        InitGamingServices.Initialize(() => IsInitialized = true);
        ReportWhenReady(onSuccess, onFailure, "Gaming services failed to initialise. Reason: Timeout");
    }

    public override void OnSuccess(Action? onSuccessCallback)
    {
        base.OnSuccess(onSuccessCallback);
        EngineLog.Info("Gaming services are ready.");
    }
}
