/*
 * Measures the engine's showroom in one app, first its allocations at rest, then its frames under
 * swipes.
 */
namespace Rumblo.Workbench.Benchmarks;

internal sealed class EngineBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Open("EngineShowroom");
        bench.Idle("idle.bytes_per_frame", app);
        bench.Frames("showroom", app, Bench.Flat, Hands.Swiping(new Vector2(1500, 150), new Vector2(400, 150)));
    }
}
