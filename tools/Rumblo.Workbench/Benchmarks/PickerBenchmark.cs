using Rumblo.Shell.Files;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Benchmarks;

internal sealed class PickerBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Open("Categories").Wait(7);
        bench.Idle("idle.grid.bytes_per_frame", app);
        bench.Frames("grid", app, Bench.Flat, Hands.Swiping(new Vector2(1700, 600), new Vector2(500, 600)));

        // Every other page has been painted, so that pictures are both decoded and drawn.
        var painted = PageLibrary.DrawingOf("Animal_1").Render().ToPng();
        foreach (var page in PageLibrary.RegionPages.Where((_, i) => i % 2 == 0))
            SafeFile.Write(PaintableScreenshot.PathOf(page, page + "_thumbnail"), painted);

        app.GoTo("Picker").Wait(1);
        bench.Idle("idle.picker.bytes_per_frame", app);
        var swipe = Hands.Swiping(new Vector2(1300, 760), new Vector2(900, 760));

        // Each swipe is followed by a rest, in which its pages load and grow.
        bench.Frames("picker", app, Bench.Flat, frame => swipe(frame / 120 * 60 + Math.Min(frame % 120, 59)));
        app.Release(View.Center).Wait(2);
        bench.Report("change.page_ms", TimeChange(app, app.Find("Page_1").ScreenPoint()), 1500);
    }

    /// <summary>From the tap on a page in the picker to the curtain fully open on the page.</summary>
    private static double TimeChange(TestApp app, Vector2 page)
    {
        var (picker, curtain) = (Scene.Index, LoadingSceneHandler.Instance);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        InputFeed.Press(0, page);
        app.Tick();
        app.Draw();
        InputFeed.Release(0, page);
        Bench.TimeUntil(app, () => Scene.Index != picker && curtain.IsAlive() && !curtain.IsShowing);
        return clock.Elapsed.TotalMilliseconds;
    }
}
