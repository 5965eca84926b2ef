/*
 * Measures home at rest and swiped, the loading curtains, and the gate.
 */
using Rumblo.Shell;
using Rumblo.Shell.Navigation;

namespace Rumblo.Workbench.Benchmarks;

internal sealed class ShellBenchmark : IBenchmark
{
    public void Run(Bench bench)
    {
        using var app = TestApp.Start().Wait(1);
        bench.Idle("idle.home.bytes_per_frame", app);
        bench.Frames("home", app, Bench.Flat, Hands.Swiping(new Vector2(600, 640), new Vector2(1400, 700)));
        bench.Frames("curtain", app, Bench.Flat, CloseAndOpenEachCurtain);

        // The frames can run out with a curtain still closed, so it is opened before moving on.
        PluginManager.Instance.StopLoadingTransition();
        app.Settle().GoTo("Gate");
        bench.Frames("gate", app, Bench.Flat);
    }

    private static void CloseAndOpenEachCurtain(int frame)
    {
        // Each curtain gets 66 frames, 33 from closing to opening: frame 165 is turn 2, step 33,
        // and opens type 2.
        var (turn, step) = Math.DivRem(frame, 66);
        if (step == 0)
            PluginManager.Instance.ShowLoadingTransition((LoadingTransitionType)(turn % 7));
        else if (step == 33)
            PluginManager.Instance.StopLoadingTransition();
    }
}
