namespace Rumblo.Platform.Notifications;

/// <summary>
/// Keeps pending notifications in a file, and shows those that fall due while the app runs. Nothing on a desktop
/// shows them while it is closed.
/// </summary>
public sealed class StoredNotifications(Action<Notification> show) : INotifications
{
    public const string FileName = "notifications.json";

    private readonly List<Notification> _pending = [];
    private Task _storing = Task.CompletedTask;
    private Alarm? _alarm;
    private int _lastId;

    public int? OpenedFrom => null;

    public void RegisterChannel(string id, string name, string description) { }

    public Task<INotifications.Permission> RequestPermission() => Task.FromResult(INotifications.Permission.Allowed);

    public int Schedule(Notification notification)
    {
        var id = notification.Id ?? ++_lastId;
        _pending.RemoveAll(old => old.Id == id);
        _pending.Add(notification with { Id = id });
        Store();
        _alarm ??= Lasting.Object("Notifications").Add(new Alarm(this));
        return id;
    }

    public void CancelAll()
    {
        _pending.Clear();
        Store();
    }

    /// <summary>Off the main thread and in order: this happens while the first frame is waited for.</summary>
    private void Store()
    {
        var (before, path, pending) = (_storing, DataFolder.PathOf(FileName), _pending.ToArray());
        _storing = Worker.Run(() =>
        {
            before.Wait();
            Json.TrySave(path, pending, indented: true);
        });
    }

    private void ShowDue()
    {
        if (_pending.Find(static pending => pending.FireTime <= Time.LocalNow) is not { } due)
            return;
        _pending.Remove(due);
        Store();
        show(due);
    }

    private sealed class Alarm(StoredNotifications notifications) : Component
    {
        protected override void Update() => notifications.ShowDue();
    }
}
