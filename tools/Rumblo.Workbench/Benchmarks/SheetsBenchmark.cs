/*
 * Opens the first page of five categories, each in an app of its own, and measures it at rest,
 * then while scribbled on.
 */
namespace Rumblo.Workbench.Benchmarks;

internal sealed class SheetsBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        foreach (var category in (string[])["DoodlePage", "HalfAndHalf", "StampColoring", "Mirror", "TraceColoring"])
        {
            using var app = TestApp.Open(category + "_1");
            bench.Idle($"idle.{category}.bytes_per_frame", app);
            bench.Frames(category, app, Bench.Flat, Hands.Scribbling(new Rect(450, 260, 750, 480)));
        }
    }
}
