using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>Two hundred visits to pages from all over the library, each painted, saved and seen in the picker.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Visits = 200;
    private const int SettledAfter = 10;

    public void Run(Bench bench)
    {
        using var app = TestApp.Start();
        var pages = PageLibrary.RegionPages.ToList();
        List<double> resting = [];
        var peak = 0.0;
        for (var visit = 0; visit < Visits; visit++)
        {
            app.GoTo(pages[visit * pages.Count / Visits]).AwaitTools();
            var largest = app.Page.ScreenPoint(app.Page.LargestRegion);
            app.Drag(largest, View.Center);
            app.Page.IsBucketColoring = true;
            app.Tap(largest).Wait(0.5f).Draw();
            peak = Math.Max(peak, Megabytes());
            app.Back().Step(2);
            peak = Math.Max(peak, Megabytes());
            app.Wait(1).Settle().Draw();
            resting.Add(Megabytes());
        }

        // One reading swings with the collector's mood, so each end is the middle one of five.
        var (early, late) = (
            resting[(SettledAfter - 3)..][..5].Order().ElementAt(2),
            resting[^5..].Order().ElementAt(2)
        );
        bench.Report("memory.peak_mb", Math.Max(peak, resting.Max()), 320);
        bench.Report("memory.growth_percent", 100 * (late - early) / early, 5);
    }

    private static double Megabytes() => Environment.WorkingSet / (double)(1 << 20);
}
