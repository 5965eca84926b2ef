/*
 * Takes a pot through shaping, finishing, painting and saving, then a layered pot and the menus,
 * all in one app. Each stage starts from the state that the one before it left, so their order
 * matters.
 */
using Rumblo.Pottery.Paint;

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
        // Leaving a pot is what writes its thumbnail. The file is deleted only once the pot is
        // open again, so that its return marks the end of the save being timed; a file left from
        // the first visit would end the wait at once.
        var thumbnail = app.PathOf("Pottery", "Pottery_1_thumbnail.png");
        app.Until(() => Scene.Root?.Name != "Pottery").Settle().GoTo("Pottery_1");
        File.Delete(thumbnail);
        InputFeed.Back();
        bench.Report("pottery.save_ms", Bench.TimeUntil(app, () => File.Exists(thumbnail)), 350);

        // Layered painting: a pencil scribbling over the baked pot, each frame a stroke and the layers put together.
        app.Until(() => Scene.Root?.Name != "Pottery").Settle().GoTo("PotteryTools");
        // The wait goes on both while no PotPaint is found and while the one found has no albedo
        // yet.
        app.Tap("Finish").Wait(0.4f).Tap("Yes").Until(() => Scene.Find<PotPaint>()?.albedo is not null).Wait(1);
        app.Tap("Paint").Wait(0.3f).Tap("Pencil").Wait(0.3f);
        bench.Frames("pottery_layered_painting", app, Bench.Heavy, Hands.Scribbling(new Rect(880, 420, 160, 260)));

        // The menus, with the home pot turning on the wheel.
        app.Release(View.Center).GoTo("PotteryMenus").Wait(1);
        bench.Idle("idle.pottery_menus.bytes_per_frame", app);
        bench.Frames("pottery_menus", app, Bench.Flat, Hands.Swiping(new Vector2(900, 640), new Vector2(1020, 640)));
    }
}
