namespace Rumblo.Engine.Routines;

/// <summary>Timed steps under way. They stop when their object is deactivated or destroyed.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of round durations.
    private const double Slack = 1e-5;

    private readonly Stack<IEnumerator<Wait>> _steps = [];
    private Wait _wait;
    private int _waitFrame;
    private double _due;
    private bool _stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    public bool IsRunning => !_stopped && !Owner.IsDestroyed && Owner.Object.IsActiveInScene;

    internal Component Owner { get; }

    /// <summary>A routine that stops itself finishes the step it is in.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Resumes the routine if its wait ends in this part of the frame.</summary>
    internal void Poll(Wait.Kind phase)
    {
        try
        {
            if (IsRunning && IsDue(phase))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private bool IsDue(Wait.Kind phase) =>
        _wait.What switch
        {
            Wait.Kind.EndOfFrame or Wait.Kind.PhysicsStep => phase == _wait.What,
            _ when phase != Wait.Kind.Frame || Time.Frame == _waitFrame => false,
            Wait.Kind.Seconds => Time.PreciseNow + Slack >= _due,
            Wait.Kind.RealSeconds => Time.PreciseRealNow + Slack >= _due,
            Wait.Kind.Condition => ((Func<bool>)_wait.Subject!)() || Time.PreciseRealNow > _due,
            _ => true,
        };

    private void RunToNextWait()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                _steps.Pop();
            else if (steps.Current.What == Wait.Kind.Steps)
                _steps.Push((IEnumerator<Wait>)steps.Current.Subject!);
            else
            {
                _wait = steps.Current;
                _waitFrame = Time.Frame;
                _due = _wait.Duration + (_wait.What == Wait.Kind.Seconds ? Time.PreciseNow : Time.PreciseRealNow);
                return;
            }
        }
        Stop();
    }

    private void Fail(Exception exception)
    {
        Stop();
        EngineLog.Fault(exception);
    }
}
