using System.Globalization;
using Rumblo.Platform;

namespace Rumblo.Shell.Analytics;

/// <summary>Counts launches and play time, and reports each open, pause, resume and quit.</summary>
public sealed class AppUsageDataHandler : SingletonComponent<AppUsageDataHandler>
{
    /// <summary>
    /// Opens are counted, and play times are seconds. A play time need not be whole, and is kept as a float: its top is the
    /// largest float as the file writes it.
    /// </summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange>
        {
            [nameof(AppOpenCounter)] = SettingRange.Count,
            [nameof(AveragePlayTimeInSeconds)] = Seconds,
            [nameof(HighestPlayTimeInSeconds)] = Seconds,
        };

    private static SettingRange Seconds =>
        new(
            0,
            double.Parse(float.MaxValue.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
            Whole: false
        );

    public static int AppOpenCounter
    {
        get => StoredSettings.GetInt(nameof(AppOpenCounter));
        private set => StoredSettings.Set(nameof(AppOpenCounter), value);
    }

    public static float AveragePlayTimeInSeconds
    {
        get => StoredSettings.GetFloat(nameof(AveragePlayTimeInSeconds));
        private set => StoredSettings.Set(nameof(AveragePlayTimeInSeconds), value);
    }

    public static float HighestPlayTimeInSeconds
    {
        get => StoredSettings.GetFloat(nameof(HighestPlayTimeInSeconds));
        private set => StoredSettings.Set(nameof(HighestPlayTimeInSeconds), value);
    }

    public static int SessionDuration => (int)Time.Now;

    public static string SessionGroup =>
        SessionDuration switch
        {
            < 60 => "0-60 seconds",
            < 300 => "1-5 minutes",
            < 900 => "5-15 minutes",
            < 1500 => "15-25 minutes",
            < 2100 => "25-35 minutes",
            < 2700 => "35-45 minutes",
            < 3600 => "45-60 minutes",
            _ => "60+ minutes",
        };

    protected override void OnFirstFrame()
    {
        App.OnQuitting.Add(() => ReportUsage("app_quit"));
        // The count stops at its top rather than wrap to a number below 0, which it could never hold.
        AppOpenCounter = int.Min(AppOpenCounter, int.MaxValue - 1) + 1;
        if (AppOpenCounter == 1)
            AnalyticsHandler.LogEvent(
                "first_app_open",
                ("app_installer_name", AppInfo.InstallerName),
                ("install_mode", AppInfo.InstallMode)
            );
        else
            AnalyticsHandler.LogEvent(
                "app_open",
                ("app_name", AppInfo.ProductName),
                ("app_version", AppInfo.Version),
                ("app_open_counter", AppOpenCounter)
            );
    }

    protected override void OnPauseChanged(bool paused) => ReportUsage(paused ? "app_paused" : "app_resumed");

    private static void ReportUsage(string eventName)
    {
        HighestPlayTimeInSeconds = MathF.Max(HighestPlayTimeInSeconds, SessionDuration);

        // Not a true mean, but the figure that the reports expect.
        AveragePlayTimeInSeconds = (AveragePlayTimeInSeconds + SessionDuration) / Math.Max(1, AppOpenCounter);
        AnalyticsHandler.LogEvent(
            eventName,
            ("app_name", AppInfo.ProductName),
            ("app_version", AppInfo.Version),
            ("app_open_counter", AppOpenCounter),
            ("session_time_group", SessionGroup),
            ("average_play_duration", (double)AveragePlayTimeInSeconds),
            ("highest_play_duration", (double)HighestPlayTimeInSeconds)
        );
        AnalyticsHandler.LogEvent("game_length", ("length", SessionGroup));
    }
}
