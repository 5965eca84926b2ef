using System.Diagnostics;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// The real program in a window of its own, opened on one screen, with no sound device and on the display if there is
/// one, for what only a whole process shows: its start, its CPU and its memory.
/// </summary>
internal sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly string _dataFolder;

    /// <param name="screen">Anything that <c>open</c> takes, or null for the package as it starts by itself.</param>
    /// <param name="dataFolder">A data folder to use and keep, or null for a fresh one that goes with the program.</param>
    /// <param name="frameProbe">A file to note the first frames in, as <see cref="Rumblo.Engine.Hosting.FrameProbe"/> does.</param>
    public RunningProgram(string? screen, string? dataFolder = null, string? frameProbe = null)
    {
        (_dataFolder, OwnsDataFolder) = dataFolder is null
            ? (Directory.CreateTempSubdirectory("rumblo-").FullName, true)
            : (dataFolder, false);
        string[] options = ["--data-dir", _dataFolder, "--size", "1280x720"];
        var start = screen is null
            ? new ProcessStartInfo(Package.Program, options)
            : new ProcessStartInfo("dotnet", [typeof(Workbench).Assembly.Location, "open", screen, .. options]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // A real display, where there is one, shows frames the way a child's screen does: in parts, as they change.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        if (frameProbe is not null)
            start.Environment[Rumblo.Engine.Hosting.FrameProbe.Variable] = frameProbe;
        Started = Stopwatch.StartNew();
        _process = Process.Start(start)!;
        _process.OutputDataReceived += static (_, _) => { };
        _process.ErrorDataReceived += static (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public Stopwatch Started { get; }
    public bool OwnsDataFolder { get; }

    public double ResidentMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / (double)(1 << 20);
        }
    }

    /// <summary>The share of one core that the whole process, every thread counted, takes over a time.</summary>
    public double CpuPercent(TimeSpan over)
    {
        _process.Refresh();
        var (before, clock) = (_process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(over);
        _process.Refresh();
        return 100 * (_process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        if (OwnsDataFolder)
            Directory.Delete(_dataFolder, recursive: true);
    }
}
