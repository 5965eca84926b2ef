using Rumblo.Platform;
using Rumblo.Platform.Analytics;
using Rumblo.Shell.Startup;

namespace Rumblo.Shell.Analytics;

/// <summary>The only way to send an event. Events wait in memory until the analytics module is ready.</summary>
public static class AnalyticsHandler
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static string UserType => StoredSettings.GetString("UserType", "Free User");

    /// <summary>As in <c>LogEvent("category_click", ("category_name", name))</c>. "user_type" is put in front.</summary>
    public static void LogEvent(string eventName, params AnalyticsParameter[] parameters)
    {
        if (AnalyticsModuleInitializer.IsReady)
            Device.Analytics.Log(eventName, [("user_type", UserType), .. parameters]);
        else
            Ours.EventQueue.Add(new(eventName, parameters));
    }

    public static void OnAnalyticsReady()
    {
        var waiting = Ours.EventQueue.ToArray();
        Ours.EventQueue.Clear();
        foreach (var (eventName, parameters) in waiting)
            LogEvent(eventName, parameters);
    }

    /// <summary>Durations are only ever sent as these buckets.</summary>
    public static string GetTimeGroups(float seconds) =>
        seconds switch
        {
            < 60 => "min_0_1",
            < 300 => "min_1_5",
            < 600 => "min_5_10",
            < 900 => "min_10_15",
            < 1200 => "min_15_20",
            < 1500 => "min_20_25",
            < 1800 => "min_25_30",
            _ => "min_30_above",
        };

    public static string CleanObjectName(string name) =>
        name.Replace(".prefab", "").Replace("(Clone)", "").Replace("/", "");

    private sealed record AnalyticsEvent(string EventName, AnalyticsParameter[] Parameters);

    private sealed class PerRun
    {
        public readonly List<AnalyticsEvent> EventQueue = [];
    }
}
