namespace Rumblo.Platform.Notifications;

/// <param name="FireTime">In local time.</param>
public sealed record Notification(string Title, string Body, DateTime FireTime)
{
    /// <summary>Null lets the platform choose.</summary>
    public int? Id { get; init; }

    public string ChannelId { get; set; } = "";
    public string SmallIcon { get; set; } = "";
    public string LargeIcon { get; set; } = "";
    public bool HidesOnTap { get; set; } = true;
}
