/*
 * Measures a pattern page at rest, then under a brush that scribbles between the page's points
 * (20, 20) and (748, 748).
 */
namespace Rumblo.Workbench.Benchmarks;

internal sealed class PatternBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Open("PatternColoring_6").Tap("Copy_2").Wait(1.5f).Pick("Brush");
        bench.Idle("idle.pattern.bytes_per_frame", app);
        var tile = Rect.Between(app.Page.ScreenPoint(20, 20), app.Page.ScreenPoint(748, 748));
        bench.Frames("pattern_painting", app, Bench.Flat, Hands.Scribbling(tile));
    }
}
