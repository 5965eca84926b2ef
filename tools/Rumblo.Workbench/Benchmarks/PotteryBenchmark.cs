namespace Rumblo.Workbench.Benchmarks;

internal sealed class PotteryBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Open("Pottery_1");
        bench.Idle("idle.pottery.bytes_per_frame", app);
        bench.Frames(
            "pottery_shaping",
            app,
            Bench.Heavy,
            Hands.Swiping(new Vector2(1100, 560), new Vector2(1400, 560))
        );

        app.Release(View.Center).Drag(new Vector2(1120, 560), new Vector2(1400, 560), frames: 20);
        app.Tap("Finish").Wait(0.4f).Tap("Yes").Until(() => app.Shows("Brush")).Wait(2);
        bench.Frames("pottery_painting", app, Bench.Heavy, Hands.Scribbling(new Rect(800, 340, 320, 380)));

        app.Release(View.Center).Back();
        var thumbnail = app.PathOf("Pottery", "Pottery_1_thumbnail.png");
        app.Until(() => Scene.Root?.Name != "Pottery").Settle().GoTo("Pottery_1");
        File.Delete(thumbnail);
        InputFeed.Back();
        bench.Report("pottery.save_ms", Bench.TimeUntil(app, () => File.Exists(thumbnail)), 350);
    }
}
