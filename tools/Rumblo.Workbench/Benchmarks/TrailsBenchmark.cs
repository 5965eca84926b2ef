/*
 * Measures frame cost, reopening, undo and saving for pages made of strokes, all in one app
 * session. Play draws a page through Draw, reports its figures and backs out to the selection
 * scene, which Run relies on before it opens the next page. The order matters: a mandala can only
 * be timed reopening with its strokes after an earlier step has drawn them and left the page.
 */
using Rumblo.Drawing.Lines;
using Rumblo.Shell.Navigation;

namespace Rumblo.Workbench.Benchmarks;

/// <summary>The pages of lines, each with fifty strokes on it.</summary>
internal sealed class TrailsBenchmark : IBenchmark
{
    private const int Strokes = 50;
    private const int ManyStrokes = 300;

    private static readonly Rect Area = new(300, 150, 1100, 750);

    public void Run(Bench bench)
    {
        using var app = TestApp.Start();
        Play(bench, app, "Wiggle_1", "wiggle");
        Play(bench, app, "SpinMandala_1", "spin_mandala");
        Play(bench, app, "Mandala_1", "mandala");

        Catalogue.Find("Mandala_1").Open();
        bench.Report("mandala.replay_ms", Bench.TimeOpening(app, GameScenes.Mandala), 1000);

        // Both of these draw every stroke again.
        app.Settle();
        UndoRedo.Current.Undo();
        // The condition is false when first asked and true the second time, so the timing ends at
        // the second check after the undo.
        var frames = 0;
        bench.Report("mandala.undo_ms", Bench.TimeUntil(app, () => frames++ > 0));
        var lastFile = app.PathOf("Mandala_1", "Mandala_1_thumbnail.png");
        // An existing thumbnail would satisfy the wait below at once, so it goes first and only a
        // newly written one ends the timing.
        File.Delete(lastFile);
        InputFeed.Back();
        bench.Report("mandala.save_ms", Bench.TimeUntil(app, () => File.Exists(lastFile)), 350);
        app.Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();

        // Long drawings: a frame of a wiggle page, and reopening a mandala, with many strokes on each.
        Play(bench, app, "Wiggle_2", "wiggle.frame_300", ManyStrokes);
        Draw(app, "Mandala_2", ManyStrokes);
        app.Back().Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();
        Catalogue.Find("Mandala_2").Open();
        bench.Report("mandala.replay_300_ms", Bench.TimeOpening(app, GameScenes.Mandala), 1000);
        app.Settle();
        UndoRedo.Current.Undo();
        // Left above zero by the first undo, the counter would end this timing at its first check.
        frames = 0;
        bench.Report("mandala.undo_300_ms", Bench.TimeUntil(app, () => frames++ > 0));
    }

    private static void Play(Bench bench, TestApp app, string page, string name, int strokes = Strokes)
    {
        Draw(app, page, strokes);
        // Longer runs skip the idle figure and report frames only.
        if (strokes == Strokes)
            bench.Idle($"idle.{name}.bytes_per_frame", app);
        bench.Frames(name, app, Bench.Flat, Hands.Scribbling(Area));
        app.Release(Area.Center).Back().Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();
    }

    private static void Draw(TestApp app, string page, int strokes)
    {
        app.GoTo(page);
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            // Keeping only the fraction scatters the middles identically on every run: stroke 1
            // lands at (0.755, 0.57) of the area, stroke 2 at (0.51, 0.14).
            var middle = Area.At(new Vector2(stroke * 0.755f % 1, stroke * 0.57f % 1));
            // Sixty points spiral outwards, from radius 40 to 128.5.
            app.Stroke([.. Enumerable.Range(0, 60).Select(i => middle + (40 + 1.5f * i) * Vector2.FromAngle(i * 8))]);
        }
    }
}
