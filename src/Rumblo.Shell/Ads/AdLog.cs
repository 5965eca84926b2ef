/*
 * Turns an ad event into one log line, the subject followed by what happened, such as "Banner view
 * was clicked.", and logs the two failure kinds as errors.
 */
using Rumblo.Platform.Ads;

namespace Rumblo.Shell.Ads;

internal static class AdLog
{
    /// <param name="subject">How the line begins, such as "Banner view".</param>
    public static void Write(string subject, AdEvent happened)
    {
        // A new kind needs an arm of its own, as the last one words whatever is not listed as a
        // failure to open.
        var what = happened.Kind switch
        {
            AdEvent.Kinds.Loaded => $"loaded an ad with response : {happened.Detail}",
            AdEvent.Kinds.LoadFailed => $"failed to load an ad with error : {happened.Detail}",
            AdEvent.Kinds.Paid => $"paid {happened.Detail}.",
            AdEvent.Kinds.Impression => "recorded an impression.",
            AdEvent.Kinds.Clicked => "was clicked.",
            AdEvent.Kinds.Opened => "full screen content opened.",
            AdEvent.Kinds.Closed => "full screen content closed.",
            _ => $"failed to open full screen content with error : {happened.Detail}",
        };
        if (happened.Kind is AdEvent.Kinds.LoadFailed or AdEvent.Kinds.FailedToOpen)
            EngineLog.Error($"{subject} {what}");
        else
            EngineLog.Info($"{subject} {what}");
    }
}
