namespace Rumblo.Shell.Startup;

/// <summary>Brings up one service for <see cref="TheInitializer"/>.</summary>
public abstract class ModuleInitializer : Component, IModuleInitializer
{
    public bool RequiresInternet { get; init; }
    public bool RetryOnFailure { get; init; } = true;
    public float TimeoutInSeconds { get; init; } = 10;

    /// <summary>The service is ready. A module can succeed without that, when it has nothing to start.</summary>
    public bool IsInitialized { get; protected set; }

    public abstract void Initialize(Action? onSuccess, Action? onFailure);

    public virtual void OnSuccess(Action? onSuccessCallback) => onSuccessCallback?.Invoke();

    public virtual void OnFailure(string failureReason, Action? onFailureCallback)
    {
        Log.ToConsole(failureReason);
        onFailureCallback?.Invoke();
    }

    /// <summary>Reports success once the service is ready, or failure at the time-out.</summary>
    protected void ReportWhenReady(Action? onSuccess, Action? onFailure, string timeoutReason = "Timeout")
    {
        StartRoutine(Report());

        IEnumerator<Wait> Report()
        {
            yield return Wait.Until(() => IsInitialized, TimeoutInSeconds);
            if (IsInitialized)
                OnSuccess(onSuccess);
            else
                OnFailure(timeoutReason, onFailure);
        }
    }
}
