namespace Rumblo.Testing;

/// <summary>How a test's run differs from a plain first launch.</summary>
public sealed record RunSetup
{
    /// <summary>Settings laid over appsettings.json, as an object such as <c>new { FeedBaseUrl = url }</c>.</summary>
    public object? Config { get; init; }

    public int Seed { get; init; } = 1;
    public DateTime Date { get; init; } = new(2027, 3, 10, 9, 30, 0);

    /// <summary>Runs once the data folder is open, before the first frame.</summary>
    public Action? BeforeFirstFrame { get; init; }

    /// <summary>A scene to run in place of the app's.</summary>
    public Template? Scene { get; init; }
}
