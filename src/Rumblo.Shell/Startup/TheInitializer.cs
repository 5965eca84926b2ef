/*
 * Drives the modules from two queues: one for those to start now, one for those parked without
 * internet. The first frame queues the whole list, and Initialize, a routine, takes modules out
 * until none is left, waiting for each to report before it starts the next. Update looks at the
 * parked ones at intervals and hands them back through Run, which keeps a single pass going at a
 * time.
 */
namespace Rumblo.Shell.Startup;

/// <summary>
/// Runs the start-up modules one at a time. One that fails goes to the end of the queue; one that needs the
/// internet while there is none is parked until a re-check finds some.
/// </summary>
public sealed class TheInitializer : SingletonComponent<TheInitializer>
{
    private const float INTERNET_CHECK_TIME = 30;

    public required IReadOnlyList<ModuleInitializer> ModuleInitializers { get; init; }

    private readonly Queue<ModuleInitializer> _moduleInitializerQueue = [];
    private readonly Queue<ModuleInitializer> _noInternetModuleQueue = [];
    private float _startTime;
    private Routine? _pass;

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        _startTime = Time.RealNow;
        Run(ModuleInitializers);
    }

    protected override void Update()
    {
        // The clock runs on while nothing is parked. A module parked 40 seconds after the last
        // check is therefore looked at in the next Update, not 30 seconds later.
        if (_noInternetModuleQueue.Count == 0 || Time.RealNow - _startTime < INTERNET_CHECK_TIME)
            return;

        _startTime = Time.RealNow;
        if (!PluginManager.HasInternetConnection())
        {
            EngineLog.Info("No internet found, delaying module initialization to next check.");
            return;
        }

        // Copied before the queue is cleared, as Run still has to read them and the pass may park
        // some again.
        var parked = _noInternetModuleQueue.ToArray();
        _noInternetModuleQueue.Clear();
        Run(parked);
    }

    private void Run(IEnumerable<ModuleInitializer> modules)
    {
        foreach (var module in modules)
            _moduleInitializerQueue.Enqueue(module);
        // A pass still running will reach the new modules by itself; a second one would start two
        // modules at once.
        if (_pass is not { IsRunning: true })
            _pass = StartRoutine(Initialize());
    }

    private IEnumerator<Wait> Initialize()
    {
        while (_moduleInitializerQueue.TryDequeue(out var module))
        {
            if (module.RequiresInternet && !PluginManager.HasInternetConnection())
            {
                // Parks the module whatever RetryOnFailure says, since it was never tried. An
                // override of OnFailure must run the callback, or the module is lost.
                module.OnFailure("No internet connection", () => _noInternetModuleQueue.Enqueue(module));
                continue;
            }

            var complete = false;
            module.Initialize(
                () => complete = true,
                () =>
                {
                    // With A, B and C queued and A failing, the order becomes B, C, A. Without
                    // RetryOnFailure the module is dropped.
                    if (module.RetryOnFailure)
                        _moduleInitializerQueue.Enqueue(module);
                    complete = true;
                }
            );
            // Passes at once if the module reported before Initialize returned. There is no
            // time-out here: a module that never reports would hold up all those behind it.
            yield return Wait.Until(() => complete);
        }
    }
}
