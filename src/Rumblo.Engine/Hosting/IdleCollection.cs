namespace Rumblo.Engine.Hosting;

/// <summary>
/// Building a screen leaves tens of megabytes of scratch behind: pictures rasterized and cut up, sounds synthesized,
/// regions traced. A screen at rest then allocates too little for the collector ever to come by, and the process would
/// hold all of it for as long as the child stays. So once a burst of allocation is over and the app has been quiet for
/// a moment, the garbage is collected and its memory handed back. So it is once after every change of scene, when the
/// new screen has settled: the collection behind the curtain comes while the old scene's last work, its save and the
/// new scene's first pictures, still holds megabytes that are garbage a moment later, and the new screen may allocate
/// too little to count as a burst. A burst counts from the last of these collections, not from one that the runtime
/// made on its own in the middle of it: what was still in use then, such as pictures on their way to the graphics
/// device, is garbage a moment later. The start is a burst like any other. What counts is what the run allocates, on
/// its main thread and in its jobs, so that runs side by side don't keep each other from ever being quiet.
/// </summary>
internal static class IdleCollection
{
    /// <summary>Less than this since the last full collection isn't worth a pause.</summary>
    private const long BurstBytes = 16 << 20;

    /// <summary>A frame that allocates less than this, on the main thread and in jobs together, is quiet.</summary>
    private const long QuietBytes = 256 << 10;

    private const int QuietFrames = 20;

    /// <summary>A new screen's first quiet moments may still be followed by its feeds, sounds and later pictures.</summary>
    private const int SettledFrames = 90;

    private static State Own => Run.Current.Idle;

    /// <summary>Called after the collection at a change of scene.</summary>
    public static void NoteSceneChange() => (Own.SceneChanged, Own.AllocatedAtCollection) = (true, Own.Allocated());

    /// <summary>Called after every update.</summary>
    public static void AfterFrame()
    {
        var own = Own;
        var allocated = own.Allocated();
        own.QuietFrames = allocated - own.AllocatedAtLastFrame < QuietBytes ? own.QuietFrames + 1 : 0;
        own.AllocatedAtLastFrame = allocated;
        var burst = allocated - own.AllocatedAtCollection >= BurstBytes;
        if (own.QuietFrames < (burst ? QuietFrames : SettledFrames) || !burst && !own.SceneChanged)
            return;

        own.SceneChanged = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();

        // One for the change of scene alone goes on counting the burst, which the new screen's later work may
        // still make.
        if (burst)
            own.AllocatedAtCollection = allocated;
    }

    /// <summary>Runs a job of the run, counting what it allocates as the run's.</summary>
    public static T Counting<T>(Func<T> job)
    {
        var own = Own;
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return job();
        }
        finally
        {
            Interlocked.Add(ref own.ByJobs, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    internal sealed class State
    {
        public long ByJobs;
        public long OnMainThread;
        public long MainThreadReading;
        public int MainThread;
        public long AllocatedAtLastFrame;
        public long AllocatedAtCollection;
        public int QuietFrames;
        public bool SceneChanged;

        /// <summary>All that the run has allocated so far; asked on its main thread.</summary>
        public long Allocated()
        {
            var (thread, reading) = (Environment.CurrentManagedThreadId, GC.GetAllocatedBytesForCurrentThread());
            if (thread == MainThread)
                OnMainThread += reading - MainThreadReading;
            (MainThread, MainThreadReading) = (thread, reading);
            return OnMainThread + Interlocked.Read(ref ByJobs);
        }
    }
}
