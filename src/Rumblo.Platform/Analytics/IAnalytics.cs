namespace Rumblo.Platform.Analytics;

public interface IAnalytics
{
    enum Dependencies
    {
        Available,
        Unavailable,
    }

    /// <summary>Nothing is recorded until this is switched on.</summary>
    bool CollectionEnabled { get; set; }

    Task<Dependencies> CheckDependencies();

    /// <summary>Never fails towards its caller.</summary>
    void Log(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
