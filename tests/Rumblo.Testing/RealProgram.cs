using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Rumblo.Testing;

/// <summary>The program itself in a process of its own, with a fresh data folder and, unless told otherwise, no display.</summary>
public sealed class RealProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    /// <param name="prepare">Fills the data folder before the program starts.</param>
    /// <param name="program">The program's file, when not the one that was built.</param>
    public RealProgram(
        string[]? arguments = null,
        Dictionary<string, string?>? environment = null,
        Action<string>? prepare = null,
        string? program = null
    )
    {
        prepare?.Invoke(DataFolder);
        var start = new ProcessStartInfo(
            "dotnet",
            [program ?? BuiltProgram, "--data-dir", DataFolder, .. arguments ?? []]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        if (OperatingSystem.IsLinux())
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        _process = Process.Start(start)!;
    }

    /// <summary>The program as it was built for the tests.</summary>
    public static string BuiltProgram => typeof(Program).Assembly.Location;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("rumblo-").FullName;
    public int Id => _process.Id;

    public Match WaitForLog(Regex pattern)
    {
        var log = Path.Combine(DataFolder, "log.txt");
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience && !_process.HasExited; Thread.Sleep(50))
            if (File.Exists(log) && pattern.Match(TestApp.ReadShared(log)) is { Success: true } match)
                return match;
        throw new TimeoutException(
            $"The log never said {pattern}. {(_process.HasExited ? _process.StandardError.ReadToEnd() : "")}"
        );
    }

    /// <summary>Waits, while the program runs, until something is so, such as a file it writes.</summary>
    public void WaitUntil(Func<bool> done)
    {
        for (var clock = Stopwatch.StartNew(); !done(); Thread.Sleep(50))
            if (clock.Elapsed > Patience || _process.HasExited)
                throw new TimeoutException(
                    $"It never came to be. {(_process.HasExited ? _process.StandardError.ReadToEnd() : "")}"
                );
    }

    public (int Code, string Output, string Errors) WaitForExit() =>
        _process.WaitForExit(Patience)
            ? (_process.ExitCode, _process.StandardOutput.ReadToEnd(), _process.StandardError.ReadToEnd())
            : throw new TimeoutException("The program is still running.");

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
