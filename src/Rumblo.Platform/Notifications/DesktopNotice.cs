/*
 * Builds a command line for osascript on macOS or notify-send elsewhere, starts it and goes on
 * without waiting for it to end.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Rumblo.Platform.Notifications;

/// <summary>Shows a notification through the desktop's own program for it. Texts go as arguments, never as code.</summary>
public static class DesktopNotice
{
    /// <summary>
    /// The title and body arrive as argv items 1 and 2, so quotes in them can't break the script.
    /// </summary>
    private const string MacScript =
        "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    public static void Show(Notification notification)
    {
        EngineLog.Info($"Notification: {notification.Title} {notification.Body}");
        var icon = Content.PathOf($"art/notifications/{notification.LargeIcon}.svg");
        // The "--" ends the options, so a title that starts with a dash is still read as text.
        var start = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", MacScript, notification.Title, notification.Body])
            : new ProcessStartInfo(
                "notify-send",
                ["--app-name", AppInfo.ProductName, "--icon", icon, "--", notification.Title, notification.Body]
            );
        try
        {
            // Dispose releases only the handle; the started program runs on.
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception)
        {
            EngineLog.Warning($"The notification can't be shown: {start.FileName} is not installed.");
        }
    }
}
