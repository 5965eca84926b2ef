using System.Globalization;
using System.Text.RegularExpressions;
using Rumblo.Engine.Hosting;
using Rumblo.Engine.Video;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// Starts the real program a few times on one data folder, after a first start that isn't counted, and reads when
/// its first frame was shown and when a frame first showed the splash's picture.
/// </summary>
internal sealed partial class StartBenchmark : IBenchmark
{
    private const int Starts = 5;

    // A frame shows the splash when its colours are on average this close to the splash's own, out of 255.
    private const double Likeness = 12;

    public void Run(Bench bench)
    {
        var splash = FrameProbe.GridOf(SplashPicture());
        var folder = Directory.CreateTempSubdirectory("rumblo-").FullName;
        try
        {
            // The first start keeps what later ones show at once, and is given time to write it.
            Once(folder, splash, linger: TimeSpan.FromSeconds(3));
            var starts = Enumerable.Range(0, Starts).Select(_ => Once(folder, splash)).ToList();
            bench.Report("start.first_frame_ms", Median(starts.Select(start => start.Frame)), 1000);
            bench.Report("start.first_picture_ms", Median(starts.Select(start => start.Picture)), 500);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The splash as the app draws it once its logo is ready, and before the logo moves.</summary>
    private static Picture SplashPicture()
    {
        using var app = TestApp.Launch();
        app.Until(() => app.Find("Logo").Require<VideoPlayer>().IsPrepared);
        return app.Capture();
    }

    private static (double Frame, double Picture) Once(string folder, Color32[] splash, TimeSpan linger = default)
    {
        var (probe, log) = (Path.Combine(folder, "frames.txt"), Path.Combine(folder, "log.txt"));
        File.Delete(probe);
        File.Delete(log);
        double? picture = null,
            frame = null;
        using (var program = new RunningProgram(null, folder, probe))
        {
            for (; frame is null || (picture is null && program.Started.Elapsed.TotalSeconds < 10); Thread.Sleep(100))
            {
                if (program.Started.Elapsed.TotalSeconds > 20)
                    throw new TimeoutException("The program showed no frame.");
                if (File.Exists(probe))
                    picture ??= FrameProbe
                        .Read(probe)
                        .Where(shown => Difference(shown.Grid, splash) < Likeness)
                        .Select(static shown => (double?)shown.Milliseconds)
                        .FirstOrDefault();
                if (File.Exists(log) && FirstFrame().Match(TestApp.ReadShared(log)) is { Success: true } line)
                    frame = double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
            }
            Thread.Sleep(linger);
        }
        return (frame.Value, picture ?? double.PositiveInfinity);
    }

    private static double Difference(Color32[] frame, Color32[] splash) =>
        frame
            .Zip(splash)
            .Average(pair =>
                (
                    Math.Abs(pair.First.R - pair.Second.R)
                    + Math.Abs(pair.First.G - pair.Second.G)
                    + Math.Abs(pair.First.B - pair.Second.B)
                ) / 3.0
            );

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Starts / 2);

    [GeneratedRegex(@"First frame after (\d+) ms")]
    private static partial Regex FirstFrame();
}
