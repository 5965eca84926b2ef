/*
 * Offers three reminders with the same delay, from which LocalNotificationHandler can draw one.
 * The configured minutes are read anew each time Templates is read and cut to a whole number, so
 * 0.9 counts as 0 and, like a negative number, gives an empty list.
 */
namespace Rumblo.Shell.Reminders;

public static class ReminderPool
{
    /// <summary>Each falls due "ReminderMinutes" after the launch. With 0 there are none.</summary>
    public static IReadOnlyList<NotificationData> Templates =>
        (int)AppConfig.Number("ReminderMinutes") is > 0 and var minutes
            ?
            [
                Reminder("crayons", "The crayons miss you!", "Come and color a new picture.", minutes),
                Reminder("kitten", "The kitten wants to play!", "There are games and puzzles waiting.", minutes),
                Reminder("rainbow", "Time for a rainbow?", "Pick a page and paint it your way.", minutes),
            ]
            : [];

    /// <summary>
    /// Builds both text keys from one word: "kitten" gives "reminder-kitten-title" and
    /// "reminder-kitten-body".
    /// </summary>
    private static NotificationData Reminder(string key, string title, string body, int minutes) =>
        new()
        {
            localizedTitleKey = $"reminder-{key}-title",
            defaultTitle = title,
            localizedBodyKey = $"reminder-{key}-body",
            defaultBody = body,
            scheduleTimeInMinutes = minutes,
        };
}
