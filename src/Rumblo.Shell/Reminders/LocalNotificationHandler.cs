/*
 * Works through its steps once, on the first frame: it registers the channel, asks for permission,
 * logs the notification that opened the app, clears what is pending and schedules one new
 * reminder. CreateNewNotification turns a template into a platform notification, with texts in the
 * user's language and a due time counted from now. The permission request runs as a routine of its
 * own, so scheduling doesn't wait for the answer.
 */
using Rumblo.Platform;
using Rumblo.Platform.Notifications;
using Rumblo.Shell.Analytics;
using Rumblo.Shell.Localization;

namespace Rumblo.Shell.Reminders;

/// <summary>At every launch, replaces the pending reminder with one drawn from its pool.</summary>
public sealed class LocalNotificationHandler : SingletonComponent<LocalNotificationHandler>
{
    /// <summary>
    /// Used both to register the channel and to schedule on it, so the two always match.
    /// </summary>
    private const string DefaultChannelId = "default_id";
    private const string DefaultChannelName = "Default Channel";
    private const string DefaultSmallIcon = "sm_icon_0";
    private const string DefaultLargeIcon = "lg_icon_0";

    public required IReadOnlyList<NotificationData> notificationDataPool { get; init; }

    protected override void OnFirstFrame()
    {
        var notifications = Device.Notifications;
        notifications.RegisterChannel(DefaultChannelId, DefaultChannelName, "Channel for General notifications");
        StartRoutine(RequestNotificationPermission());
        // Null when no notification opened the app, and then nothing is logged.
        if (notifications.OpenedFrom is { } id)
        {
            EngineLog.Info("App is opened from notification.");
            AnalyticsHandler.LogEvent("notification_clicked", ("notification_id", id));
        }

        // Must come before the new reminder is scheduled, which it would otherwise cancel too. It
        // also runs with an empty pool, so reminders from earlier launches don't linger.
        notifications.CancelAll();
        // An empty pool has nothing to draw from, so no reminder is scheduled.
        if (notificationDataPool.Count > 0)
            CreateNewNotification(notificationDataPool.GetRandomElement());
    }

    /// <returns>Its id.</returns>
    public int CreateNewNotification(NotificationData template) =>
        Device.Notifications.Schedule(
            new Notification(
                LocalizationManager.GetLocalizedText(template.localizedTitleKey, template.defaultTitle),
                LocalizationManager.GetLocalizedText(template.localizedBodyKey, template.defaultBody),
                Time.LocalNow.AddMinutes(template.scheduleTimeInMinutes)
            )
            {
                Id = template.useCustomID ? template.customID : null,
                ChannelId = DefaultChannelId,
                SmallIcon = DefaultSmallIcon,
                LargeIcon = template.useCustomIcon ? template.customLargeIconID : DefaultLargeIcon,
                HidesOnTap = template.hideNotificationOnClick,
            }
        );

    /// <summary>A refusal is only logged: whether a notification shows is the platform's decision.</summary>
    public IEnumerator<Wait> RequestNotificationPermission()
    {
        EngineLog.Info("Requested Perms");
        var request = Device.Notifications.RequestPermission();
        // The answer is read only once the request has ended.
        yield return Wait.For(request);
        EngineLog.Info($"Notification Permission Status: {request.Result}");
    }
}
