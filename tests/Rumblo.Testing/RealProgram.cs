using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Rumblo.Testing;

/// <summary>The program itself in a process of its own, with a fresh data folder and, unless told otherwise, no display.</summary>
public sealed class RealProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    public RealProgram(string[]? arguments = null, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Program).Assembly.Location, "--data-dir", DataFolder, .. arguments ?? []]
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
