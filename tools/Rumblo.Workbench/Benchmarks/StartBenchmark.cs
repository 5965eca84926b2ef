using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Rumblo.Engine.Hosting;
using Rumblo.Engine.Video;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// Starts the package as a parent does, as a new process, and times from the launch to the first frame of its real
/// window that shows the splash's picture, as the display shows it. Each of five rounds starts it twice on a fresh
/// data folder: the first start ever, and a later one, which finds what the first kept. Without a display it can only
/// ask the program what it drew, which it did before the window showed it.
/// </summary>
internal sealed partial class StartBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const string WindowTitle = "Rumblo Coloring";

    // A frame shows the splash when its colours are on average this close to the splash's own, out of 255.
    private const double Likeness = 12;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public bool RunsAlone => true;

    public void Run(Bench bench)
    {
        var splash = FrameProbe.GridOf(SplashPicture());
        using var screen = ScreenWatch.Open();
        if (screen is null)
            Console.Error.WriteLine("  With no display the start is timed as the program itself sees it.");

        List<Start> first = [],
            later = [];
        for (var round = 0; round < Rounds; round++)
        {
            var folder = Directory.CreateTempSubdirectory("rumblo-").FullName;
            try
            {
                first.Add(Once(folder, splash, screen));
                later.Add(Once(folder, splash, screen));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        var name = screen is null ? "start.probe_picture_ms" : "start.first_picture_ms";
        bench.Report($"{name}.first", Median(first, static start => start.Picture), 500);
        bench.Report($"{name}.later", Median(later, static start => start.Picture), 400);
        bench.Report("start.first_frame_ms", Median(later, static start => start.Frame), 1000);
        bench.Report("start.first_frame_ms.first", Median(first, static start => start.Frame), 1000);
        bench.Report(
            "memory.start_peak_mb",
            Math.Max(
                Median(first, static start => start.PeakMegabytes),
                Median(later, static start => start.PeakMegabytes)
            ),
            220
        );
        bench.Report(
            "memory.home_mb",
            Math.Max(
                Median(first, static start => start.HomeMegabytes),
                Median(later, static start => start.HomeMegabytes)
            ),
            200
        );
    }

    /// <summary>The splash as the app draws it once its logo is ready, and before the logo moves.</summary>
    private static Picture SplashPicture()
    {
        using var app = TestApp.Launch();
        app.Until(() => app.Find("Logo").Require<VideoPlayer>().IsPrepared);
        return app.Capture();
    }

    /// <summary>Milliseconds from the launch: of the first frame, as the program logs it, and of the splash's picture.</summary>
    private readonly record struct Start(double Frame, double Picture, double PeakMegabytes, double HomeMegabytes);

    private static Start Once(string folder, Color32[] splash, ScreenWatch? screen)
    {
        var (probe, log) = (Path.Combine(folder, "frames.txt"), Path.Combine(folder, "log.txt"));
        File.Delete(probe);
        File.Delete(log);
        screen?.Clear();
        var before = screen?.WindowsTitled(WindowTitle) ?? [];

        var start = new ProcessStartInfo(Package.Program, ["--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (screen is null)
        {
            start.Environment[FrameProbe.Variable] = probe;
            if (OperatingSystem.IsLinux())
                start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }
        var clock = Stopwatch.StartNew();
        using var program = Process.Start(start)!;
        program.OutputDataReceived += static (_, _) => { };
        program.ErrorDataReceived += static (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        try
        {
            var picture = screen is null
                ? FromProbe(probe, splash)
                : FromScreen(screen, before, splash, clock, program);
            var frame = double.Parse(
                UntilLogged(log, FirstFrame(), program).Groups[1].Value,
                CultureInfo.InvariantCulture
            );

            // A later start shows what the first kept, so the first must have reached home and kept it.
            UntilLogged(log, Home(), program);
            // The peak of the start, and of the moments that it leaves work for, such as the feeds.
            var resting = RestingMegabytes(program);
            var peak = PeakMegabytes(program);
            Quit(program);
            return new Start(frame, picture, peak, resting);
        }
        finally
        {
            if (!program.HasExited)
                program.Kill();
            program.WaitForExit();
        }
    }

    /// <summary>Polls the display every 10 ms for a new window of the program's and for what it shows.</summary>
    private static double FromScreen(
        ScreenWatch screen,
        List<ulong> before,
        Color32[] splash,
        Stopwatch clock,
        Process program
    )
    {
        ulong? window = null;
        while (clock.Elapsed < Patience && !program.HasExited)
        {
            var now = clock.Elapsed.TotalMilliseconds;
            window ??= screen.WindowsTitled(WindowTitle).Except(before).Cast<ulong?>().FirstOrDefault();
            if (window is { } shown && screen.GridOf(shown, View.Width, View.Height) is { } grid)
                if (Difference(grid, splash) < Likeness)
                    return now;
            Thread.Sleep(Math.Max(0, (int)(now + 10 - clock.Elapsed.TotalMilliseconds)));
        }
        throw new TimeoutException("The program's window never showed the splash.");
    }

    private static double FromProbe(string probe, Color32[] splash)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(100))
            if (
                File.Exists(probe)
                && FrameProbe
                    .Read(probe)
                    .Where(shown =>
                        Difference([.. shown.Grid.Select(static color => (Color32?)color)], splash) < Likeness
                    )
                    .Select(static shown => (double?)shown.Milliseconds)
                    .FirstOrDefault()
                    is { } milliseconds
            )
                return milliseconds;
        throw new TimeoutException("The program drew no splash.");
    }

    private static Match UntilLogged(string log, Regex pattern, Process program)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience && !program.HasExited; Thread.Sleep(20))
            if (File.Exists(log) && pattern.Match(TestApp.ReadShared(log)) is { Success: true } line)
                return line;
        throw new TimeoutException($"The program's log never said {pattern}.");
    }

    /// <summary>What the process holds at home once it is at rest: no change of a megabyte over two seconds.</summary>
    private static double RestingMegabytes(Process program)
    {
        var readings = new Queue<double>();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(100))
        {
            readings.Enqueue(Status(program, "VmRSS:"));
            if (readings.Count > 20)
                readings.Dequeue();
            if (readings.Count == 20 && readings.Max() - readings.Min() < 1)
                return readings.Last();
        }
        throw new TimeoutException("The program never came to rest at home.");
    }

    /// <summary>The most the process has ever held in memory, as the system counts it.</summary>
    private static double PeakMegabytes(Process program) => Status(program, "VmHWM:");

    /// <summary>A figure in kilobytes of the process's status, in megabytes.</summary>
    private static double Status(Process program, string figure) =>
        File.ReadLines($"/proc/{program.Id}/status")
            .Where(line => line.StartsWith(figure, StringComparison.Ordinal))
            .Select(static line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024)
            .Single();

    /// <summary>Asks the program to close, as the window's close does, so that it saves what it keeps.</summary>
    private static void Quit(Process program)
    {
        if (OperatingSystem.IsLinux())
            _ = Signal(program.Id, 15);
        if (!program.WaitForExit(Patience))
            throw new TimeoutException("The program did not close when asked.");
    }

    private static double Difference(Color32?[] frame, Color32[] splash)
    {
        var seen = frame.Zip(splash).Where(static pair => pair.First is not null).ToList();
        return seen.Count == 0
            ? double.PositiveInfinity
            : seen.Average(static pair =>
                (
                    Math.Abs(pair.First!.Value.R - pair.Second.R)
                    + Math.Abs(pair.First.Value.G - pair.Second.G)
                    + Math.Abs(pair.First.Value.B - pair.Second.B)
                ) / 3.0
            );
    }

    private static double Median(List<Start> starts, Func<Start, double> figure) =>
        starts.Select(figure).Order().ElementAt(starts.Count / 2);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);

    [GeneratedRegex(@"First frame after (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Scene Loaded\.")]
    private static partial Regex Home();
}
