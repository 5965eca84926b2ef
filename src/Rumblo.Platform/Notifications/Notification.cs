namespace Rumblo.Platform.Notifications;

/// <param name="FireTime">In local time.</param>
public sealed record Notification(string Title, string Body, DateTime FireTime)
{
    /// <summary>Null lets the platform choose.</summary>
    public int? Id { get; init; }

    public string ChannelId { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public bool HidesOnTap { get; init; } = true;
}
