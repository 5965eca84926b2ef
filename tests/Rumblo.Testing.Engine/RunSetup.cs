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

    /// <summary>
    /// Files of the content folder in another form, by their path in it: the run reads a copy of the folder with these
    /// in place of the files that ship.
    /// </summary>
    public IReadOnlyDictionary<string, byte[]> ContentChanges { get; init; } = new Dictionary<string, byte[]>();

    /// <summary>A scene to run in place of the app's.</summary>
    public Template? Scene { get; init; }
}
