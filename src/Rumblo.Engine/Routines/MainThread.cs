using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Rumblo.Engine.Routines;

/// <summary>Brings asynchronous work back to the frame loop, the only place where game state may be touched.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> Queue => Run.Current.Posted.Queue;

    /// <summary>Awaited inside <see cref="Component.StartTask"/>, gives control back until the next frame.</summary>
    public static YieldAwaitable NextFrame() => Task.Yield();

    internal static void Start(SceneObject owner, Func<Task> work) =>
        new OwnedContext(owner).Run(async () =>
        {
            try
            {
                await work();
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                EngineLog.Fault(exception);
            }
        });

    internal static void RunPosted()
    {
        // What is posted meanwhile waits for the next frame.
        for (var left = Queue.Count; left > 0 && Queue.TryDequeue(out var action); left--)
            EngineLog.Guard(action);
    }

    /// <summary>Resumes awaits on the main thread, and never again once its object is gone.</summary>
    private sealed class OwnedContext(SceneObject owner) : SynchronizationContext
    {
        // Posts come from other threads, and go back to the run that started the work.
        private readonly ConcurrentQueue<Action> _queue = Queue;

        public override void Post(SendOrPostCallback callback, object? state) =>
            _queue.Enqueue(() => Run(() => callback(state)));

        public void Run(Action action)
        {
            if (owner.IsDestroyed)
                return;

            var outer = Current;
            SetSynchronizationContext(this);
            try
            {
                action();
            }
            finally
            {
                SetSynchronizationContext(outer);
            }
        }
    }

    internal sealed class State
    {
        public readonly ConcurrentQueue<Action> Queue = [];
    }
}
