using Rumblo.Engine.Hosting;

namespace Rumblo.Engine.Routines;

/// <summary>
/// Computation and file work off the main thread. It must touch no scene state. A stepped clock lets it finish
/// between frames, so tests see the same frames every time; anything that can hang, like the network, doesn't
/// belong here.
/// The job plays the run that started it, and the run waits for its own jobs alone.
/// </summary>
public static class Worker
{
    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(() => IdleCollection.Counting(work)));

    public static Task Run(Action work) =>
        Track(
            Task.Run(() =>
                IdleCollection.Counting(() =>
                {
                    work();
                    return true;
                })
            )
        );

    /// <summary>Blocks until all work has ended, well or not.</summary>
    public static void Finish()
    {
        while (Unfinished() is { } job)
            Task.WaitAny(job);
    }

    /// <summary>
    /// Counts work that is already under way, such as an asynchronous job of its own, as the run's, so that a stepped
    /// clock waits for it too. A job is let go as soon as it ends, for a finished task holds on to its result.
    /// </summary>
    public static T Track<T>(T job)
        where T : Task
    {
        var jobs = Hosting.Run.Current.Work.Jobs;
        lock (jobs)
            jobs.Add(job);
        _ = job.ContinueWith(
            static (job, jobs) =>
            {
                lock (jobs!)
                    ((List<Task>)jobs).Remove(job);
            },
            jobs,
            TaskContinuationOptions.ExecuteSynchronously
        );
        return job;
    }

    private static Task? Unfinished()
    {
        var jobs = Hosting.Run.Current.Work.Jobs;
        lock (jobs)
        {
            jobs.RemoveAll(static old => old.IsCompleted);
            return jobs.Count > 0 ? jobs[0] : null;
        }
    }

    internal sealed class State
    {
        public readonly List<Task> Jobs = [];
    }
}
