namespace Rumblo.Platform.Ads;

/// <param name="Detail">The response, the error, or the amount paid in millionths and its currency.</param>
public readonly record struct AdEvent(AdEvent.Kinds Kind, string Detail = "")
{
    public enum Kinds
    {
        Loaded,
        LoadFailed,
        Paid,
        Impression,
        Clicked,
        Opened,
        Closed,
        FailedToOpen,
    }
}
