namespace Rumblo.Platform.Notifications;

public interface INotifications
{
    enum Permission
    {
        Allowed,
        Denied,
    }

    /// <summary>The id of the notification whose tap started the app, if one did.</summary>
    int? OpenedFrom { get; }

    void RegisterChannel(string id, string name, string description);

    Task<Permission> RequestPermission();

    /// <returns>Its id.</returns>
    int Schedule(Notification notification);

    void CancelAll();
}
