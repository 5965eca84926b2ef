namespace Rumblo.Engine.Routines;

/// <summary>
/// What a routine yields. A wait only describes; it holds no progress and can be kept and reused. Every wait gives
/// control back to the frame loop, even one of zero seconds or for something that is already so.
/// </summary>
public readonly struct Wait
{
    private Wait(Kind kind, float seconds = 0, object? subject = null) =>
        (What, Duration, Subject) = (kind, seconds, subject);

    internal enum Kind
    {
        Frame,
        EndOfFrame,
        PhysicsStep,
        Seconds,
        RealSeconds,
        Condition,
        Steps,
    }

    public static Wait Frame => default;

    /// <summary>Resumes after this frame's late updates and layout, when the picture is final.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resumes after the next physics step.</summary>
    public static Wait PhysicsStep => new(Kind.PhysicsStep);

    internal Kind What { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Runs on while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Tests the condition once a frame, and gives up after <paramref name="timeout"/> real seconds.</summary>
    public static Wait Until(Func<bool> condition, float timeout = float.PositiveInfinity) =>
        new(Kind.Condition, timeout, condition);

    /// <summary>Waits until a routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Waits until a tween has completed or been killed.</summary>
    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    /// <summary>Waits until a task or a load has ended, well or not.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Runs other steps in place, as part of this routine. It waits only where they do.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Steps, subject: steps);
}
