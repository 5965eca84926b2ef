namespace Rumblo.Testing;

/// <summary>A date that moves with the run's clock.</summary>
internal sealed class SteppedCalendar(DateTime start) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(start, TimeSpan.Zero).AddSeconds(Time.RealNow);
}
