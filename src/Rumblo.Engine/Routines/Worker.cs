namespace Rumblo.Engine.Routines;

/// <summary>
/// Computation and file work off the main thread. It must touch no scene state. A stepped clock lets it finish
/// between frames, so tests see the same frames every time; anything that can hang, like the network, doesn't
/// belong here.
/// </summary>
[KeptBetweenRuns]
public static class Worker
{
    private static readonly List<Task> Jobs = [];

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Blocks until all work has ended, well or not.</summary>
    public static void Finish()
    {
        while (Unfinished() is { } job)
            Task.WaitAny(job);
    }

    /// <summary>A job is let go as soon as it ends, for a finished task holds on to its result.</summary>
    private static T Track<T>(T job)
        where T : Task
    {
        lock (Jobs)
            Jobs.Add(job);
        _ = job.ContinueWith(Forget, TaskContinuationOptions.ExecuteSynchronously);
        return job;
    }

    private static void Forget(Task job)
    {
        lock (Jobs)
            Jobs.Remove(job);
    }

    private static Task? Unfinished()
    {
        lock (Jobs)
        {
            Jobs.RemoveAll(static old => old.IsCompleted);
            return Jobs.Count > 0 ? Jobs[0] : null;
        }
    }
}
