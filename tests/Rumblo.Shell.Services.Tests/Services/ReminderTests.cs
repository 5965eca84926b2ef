/*
 * Checks the reminder that a launch leaves behind and the event sent when a launch came from one.
 * The first test reads the stored notifications from the app's folder, and the second puts Tapped
 * in place of the device's notifications.
 */
using Rumblo.Platform;
using Rumblo.Platform.Notifications;

namespace Rumblo.Shell.Services.Tests.Services;

public sealed class ReminderTests
{
    [Fact]
    public void Each_launch_leaves_one_reminder_timed_from_that_launch()
    {
        var evening = new DateTime(2027, 3, 10, 18, 0, 0);
        // The second launch has a later date, so a reminder left over from the first would show as
        // a second entry or a wrong time.
        using var app = TestApp.Start().Restart(new RunSetup { Date = evening });

        var reminder = Assert.Single(Json.Load<List<Notification>>(app.PathOf(StoredNotifications.FileName))!);

        Assert.Equal(evening.AddDays(1), reminder.FireTime, TimeSpan.FromSeconds(1));
        Assert.NotEmpty(reminder.Title);
        Assert.True(Content.Exists($"art/notifications/{reminder.LargeIcon}.svg"));
    }

    [Fact]
    public void A_launch_from_the_reminder_is_reported()
    {
        using var app = TestApp.Start(new RunSetup().And(() => Device.Notifications = new Tapped()));

        Assert.Equal(["notification_clicked notification_id=7"], app.EventTexts("notification_clicked"));
    }

    private sealed class Tapped : INotifications
    {
        public int? OpenedFrom { get; private set; } = 7;

        public void RegisterChannel(string id, string name, string description) { }

        public Task<INotifications.Permission> RequestPermission() => Task.FromResult(INotifications.Permission.Denied);

        public int Schedule(Notification notification) => 8;

        /// <summary>
        /// Forgets the opening notification, so the event is only sent if the app reads OpenedFrom
        /// before it cancels the old reminders.
        /// </summary>
        public void CancelAll() => OpenedFrom = null;
    }
}
