using Rumblo.Platform;

namespace Rumblo.Shell.Startup;

public static class InitGamingServices
{
    /// <param name="onSuccess">Runs when the start has ended, well or not: nothing a child does depends on it.</param>
    public static void Initialize(Action onSuccess, Action<string>? onError = null)
    {
        try
        {
            var start = Device.GamingServices.Start("production");
            PluginManager.Instance.WaitUntilAndInvoke(
                () => start.IsCompleted,
                () =>
                {
                    EngineLog.Info("Gaming services have been initialised.");
                    onSuccess();
                }
            );
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message);
            onError?.Invoke(exception.Message);
        }
    }
}
