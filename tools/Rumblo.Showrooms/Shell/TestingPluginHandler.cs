/*
 * Forwards each call to the shared PluginManager instance with fixed sample texts. The callbacks
 * handed over only write a line to EngineLog, so the log is where a press can be checked.
 */
namespace Rumblo.Showrooms.Shell;

/// <summary>Opens each of the shell's dialogs with sample texts, for developers.</summary>
public static class TestingPluginHandler
{
    public static void OpenParentalGate() =>
        PluginManager.Instance.ShowParentalGate(() => EngineLog.Info("After access"));

    public static void ShowSettings() => PluginManager.Instance.ShowSettings();

    /// <summary>
    /// Takes no callback, unlike the pop-ups with buttons, so this one leaves nothing in the log.
    /// </summary>
    public static void ShowPopUpWithNoButton() =>
        PluginManager.Instance.ShowPopUpWithNoButton("Please wait..", "Processing your request");

    public static void ShowPopUpWithSingleButton() =>
        PluginManager.Instance.ShowPopUpWithSingleButton(
            "Success",
            "Your request has been processed.",
            "Continue",
            () => EngineLog.Info("Button clicked!!!")
        );

    public static void ShowPopUpWithDoubleButton() =>
        PluginManager.Instance.ShowPopUpWithDoubleButton(
            "Notice",
            "New update available",
            "Download",
            () => EngineLog.Info("Download Clicked"),
            "Cancel",
            () => EngineLog.Info("Cancel Clicked")
        );
}
