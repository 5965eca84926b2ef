/*
 * Measures home once its feeds have filled it, then the store and the video opened from there.
 */
namespace Rumblo.Workbench.Benchmarks;

internal sealed class PromotionBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        // Made before the app and so disposed after it, which keeps the feeds served for as long
        // as the app runs.
        using var server = new LoopbackServer().ServeFeeds();
        using var app = TestApp.Start(new RunSetup { Config = new { FeedBaseUrl = server.UrlOf() } });
        app.UntilInRealTime(() => app.Shows("Signpost") && app.Shows("OpenStore") && app.Shows("OpenVideo"))
            .GoTo("Home")
            .Wait(1);
        bench.Idle("idle.home_with_feeds.bytes_per_frame", app);
        bench.Frames("home_with_feeds", app, Bench.Flat);
        bench.Frames("promotion_store", app.Tap("OpenStore").Wait(0.5f), Bench.Flat);
        bench.Frames("promotion_video", app.Back().Tap("OpenVideo").Wait(1), Bench.Flat);
    }
}
