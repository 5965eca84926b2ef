/*
 * Holds the texts, delay and options that LocalNotificationHandler turns into a scheduled
 * notification.
 */
namespace Rumblo.Shell.Reminders;

/// <summary>One reminder that the app may schedule.</summary>
public sealed record NotificationData
{
    /// <summary>
    /// When false, customID is ignored and the notification is scheduled with a null id.
    /// </summary>
    public bool useCustomID { get; init; }
    public int customID { get; init; }
    public string defaultTitle { get; init; } = "";
    public string localizedTitleKey { get; init; } = "";
    public string defaultBody { get; init; } = "";
    public string localizedBodyKey { get; init; } = "";
    /// <summary>
    /// Counted from the moment of scheduling: 90 at 10:00 means 11:30.
    /// </summary>
    public int scheduleTimeInMinutes { get; init; }
    public bool useCustomIcon { get; init; }
    public string customLargeIconID { get; init; } = "";
    public bool hideNotificationOnClick { get; init; } = true;
}
