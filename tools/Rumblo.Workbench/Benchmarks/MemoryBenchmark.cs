using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>
/// Two hundred visits to pages from all over the library, each painted, saved and seen in the picker at rest. Growth is
/// measured on the same pages early and late: the walk ends among categories whose pages are heavier than the first
/// ones, so that its own end would tell the weight of the pages rather than what the visits left behind.
/// </summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Visits = 200;
    private const int SettledAfter = 10;

    /// <summary>Visits at each end whose middle reading is taken, as one reading swings with the collector's mood.</summary>
    private const int Readings = 5;

    private const long QuietBytes = 256 << 10;
    private const int RestFrames = 30;

    public bool RunsAlone => true;

    public void Run(Bench bench)
    {
        using var app = TestApp.Start();
        var library = PageLibrary.RegionPages.ToList();
        var walk = Enumerable
            .Range(0, Visits - Readings)
            .Select(visit => library[visit * library.Count / (Visits - Readings)])
            .ToList();
        var early = walk.Skip(SettledAfter - Readings / 2 - 1).Take(Readings).ToList();
        List<double> resting = [];
        var peak = 0.0;
        foreach (var page in walk.Concat(early))
        {
            app.GoTo(page).AwaitTools();
            var largest = app.Page.ScreenPoint(app.Page.LargestRegion);
            app.Drag(largest, View.Center);
            app.Page.IsBucketColoring = true;
            app.Tap(largest).Wait(0.5f).Draw();
            peak = Math.Max(peak, Megabytes());
            app.Back().Step(2);
            peak = Math.Max(peak, Megabytes());
            UntilAtRest(app.Wait(1).Settle()).Draw();
            resting.Add(Megabytes());
        }

        var first = Middle(resting[(SettledAfter - Readings / 2 - 1)..][..Readings]);
        bench.Report("memory.peak_mb", Math.Max(peak, resting.Max()), 320);
        bench.Report("memory.growth_percent", 100 * (Middle(resting[^Readings..]) - first) / first, 5);
        bench.Report("memory.walk_end_percent", 100 * (Middle(resting[^(2 * Readings)..^Readings]) - first) / first);
    }

    /// <summary>
    /// Steps until a run of frames has allocated next to nothing, as a screen does that nobody touches, so that what
    /// the app hands back at rest has been handed back.
    /// </summary>
    private static TestApp UntilAtRest(TestApp app)
    {
        var (quietFrames, allocated) = (0, GC.GetTotalAllocatedBytes());
        return app.Until(() =>
        {
            var now = GC.GetTotalAllocatedBytes();
            (quietFrames, allocated) = (now - allocated < QuietBytes ? quietFrames + 1 : 0, now);
            return quietFrames > RestFrames;
        });
    }

    private static double Middle(List<double> readings) => readings.Order().ElementAt(readings.Count / 2);

    private static double Megabytes() => Environment.WorkingSet / (double)(1 << 20);
}
