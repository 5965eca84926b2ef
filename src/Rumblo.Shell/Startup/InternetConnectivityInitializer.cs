using Rumblo.Platform;
using Rumblo.Platform.Network;

namespace Rumblo.Shell.Startup;

/// <summary>Keeps <see cref="HasInternet"/> up to date for the whole run. With no address to probe the app is offline.</summary>
public sealed class InternetConnectivityInitializer : ModuleInitializerSingleton<InternetConnectivityInitializer>
{
    private const float ProbeSeconds = 3;
    private const float SecondsBetweenProbes = 30;

    private Routine? _probing;

    public InternetConnectivityInitializer() => TimeoutInSeconds = ProbeSeconds;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>True until a probe says otherwise.</summary>
    public static bool HasInternet
    {
        get => Ours.HasInternet;
        private set => Ours.HasInternet = value;
    }

    private static string WEB_REQUEST_TARGET => AppConfig.Text("ConnectivityProbeUrl");

    public override void Initialize(Action? onSuccess, Action? onFailure)
    {
        _probing ??= StartRoutine(KeepProbing());
        ReportWhenReady(onSuccess, onFailure);
    }

    private IEnumerator<Wait> KeepProbing()
    {
        while (true)
        {
            var probe = Device.Connectivity.Probe(WEB_REQUEST_TARGET, ProbeSeconds);
            if (!probe.IsCompleted)
                yield return Wait.For(probe);

            // A server that answers with an error has still been reached.
            HasInternet = probe.Result is WebAnswer.Results.Success or WebAnswer.Results.ProtocolError;
            IsInitialized = true;
            if (WEB_REQUEST_TARGET.Length > 0)
                EngineLog.Info($"Web request to {WEB_REQUEST_TARGET} resulted in {probe.Result}.");
            yield return Wait.RealSeconds(SecondsBetweenProbes);
        }
    }

    private sealed class PerRun
    {
        public bool HasInternet = true;
    }
}
