/*
 * Measures two painting screens in one app: a dragon picked from a group, then a page reached
 * through dressing up. Each is timed until loaded and given a moment to settle before Paint takes
 * its figures.
 */
using Rumblo.Coloring.Regions;

namespace Rumblo.Workbench.Benchmarks;

internal sealed class CharactersBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Open("GroupOfCharacters_6");
        var dragon = app.Find("Dragon").Require<RegionPainter>();
        app.Tap("Dragon");
        bench.Report("group.pick_ready_ms", Bench.TimeUntil(app, () => dragon.Loaded), 500);
        Paint(bench, "group", app.Wait(1.2f), dragon);

        app.GoTo("DressUpAndColor_1");
        bench.Frames("dressing", app, Bench.Flat, Hands.Swiping(new Vector2(1780, 200), new Vector2(1780, 800)));
        app.Release(View.Center).Tap("Color");
        bench.Report("dress_up.ready_ms", Bench.TimeUntil(app, () => app.Page.Loaded), 500);
        Paint(bench, "dress_up", app.Wait(1), app.Page);
    }

    private static void Paint(Bench bench, string name, TestApp app, RegionPainter painter)
    {
        // The idle figure is taken with the brush in hand but before any stroke, so that painting
        // adds nothing to it.
        bench.Idle($"idle.{name}.bytes_per_frame", app.Pick("Brush").Wait(1));
        var start = painter.OpenSpot;
        bench.Frames(name, app, Bench.Flat, Hands.Swiping(start, start + new Vector2(200, 160)));
        app.Release(start);
    }
}
