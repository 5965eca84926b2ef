/*
 * Takes one coloring page through a whole visit, from opening and idling to painting, filling and
 * saving, then opens a second page in the same app. The steps build on each other: the tools must
 * be there before they are picked, and the first page is left before the next opens.
 */
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;

namespace Rumblo.Workbench.Benchmarks;

internal sealed class ColoringBenchmark : IBenchmark
{
    private const int Regions = 40;

    public void Run(Bench bench)
    {
        // The first page after start is colder than the others, which find more of what they need made.
        var pages = PageLibrary
            .RegionPages.Where(name => new RegionMap(PageLibrary.LineArt(name)).Regions.Count() >= Regions)
            .Take(2)
            .ToList();
        // Throws before the app starts unless two pages have at least 40 regions.
        var (page, next) = (pages[0], pages[1]);
        using var app = TestApp.Start();
        Catalogue.Find(page).Open();
        bench.Report("page.ready_ms", Bench.TimeOpening(app, GameScenes.GameScene), 500);

        app.Settle().AwaitTools();
        bench.Idle("idle.coloring.bytes_per_frame", app);
        var largest = app.Page.ScreenPoint(app.Page.LargestRegion);
        bench.Report("stroke.lag_frames", FramesUntilPainted(app, largest), 1);

        var scribble = Hands.Scribbling(Rect.Between(app.Page.ScreenPoint(20, 20), app.Page.ScreenPoint(1000, 1000)));
        bench.Frames(
            "painting",
            app.Pick("Glitter"),
            Bench.Flat,
            frame =>
            {
                // Every stroke starts in the largest region, which has the most to paint.
                if (frame % 60 == 0)
                    InputFeed.Press(0, largest);
                else
                    scribble(frame);
            }
        );
        app.Release(largest).Pick("Bucket");
        // Both ends are the same point, and frame % 30 starts the swipe over each time: a press at
        // 0, a release at 20, so one tap every 30 frames.
        bench.Frames("filling", app, Bench.Flat, frame => Hands.Swiping(largest, largest)(frame % 30));

        app.Release(largest).Pick("Glitter").Drag(largest, View.Center);
        InputFeed.Back();
        // TimeUntil returns at once if the thumbnail already exists, so this times only a first
        // save of the page.
        bench.Report(
            "page.save_ms",
            Bench.TimeUntil(app, () => File.Exists(app.PathOf(page, page + "_thumbnail.png"))),
            350
        );

        app.Settle();
        Catalogue.Find(next).Open();
        bench.Report("page.again_ready_ms", Bench.TimeOpening(app, GameScenes.GameScene), 300);
    }

    /// <summary>
    /// Gives up after 60 frames, which is over the budget of 1 and so fails the run.
    /// </summary>
    private static int FramesUntilPainted(TestApp app, Vector2 point)
    {
        // Read from the page's own layer, so that the finger's stars don't count as paint.
        var (frames, before) = (0, Look());
        InputFeed.Press(0, point);
        for (; Look() == before && frames < 60; frames++)
            app.Tick();
        app.Release(point);
        return frames;

        // The capture is a third of the screen's size, so the point (960, 540) is read at pixel
        // (320, 180).
        Color32 Look() =>
            Shell.Files.PaintableScreenshot.Capture(
                Color.White,
                Layer.Default,
                640,
                360,
                Camera.Main.Transform.Position.X
            )[(int)point.X / 3, (int)point.Y / 3];
    }
}
