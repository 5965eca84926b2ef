namespace Rumblo.Engine.Animation;

/// <summary>One named motion of an <see cref="Animator"/>, and the ways out of it. Times within it run from 0 to 1.</summary>
public sealed class AnimatorState
{
    private readonly List<(float At, Action Action)> _events = [];
    private Action<float>? _pose;
    private Func<float, Vector3>? _rootOffset;
    private Func<float, float>? _rootTurn;

    internal AnimatorState(string name, float seconds) => (Name, Seconds) = (name, seconds);

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; private set; }

    /// <summary>Runs as the state is entered, before its first pose.</summary>
    public EventList OnEntered { get; } = new();

    public EventList OnLeft { get; } = new();

    internal List<Transition> Transitions { get; } = [];

    public AnimatorState Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Poses things as a function of the time within the state.</summary>
    public AnimatorState Pose(Action<float> pose)
    {
        _pose += pose;
        return this;
    }

    /// <summary>Drives one number by keys.</summary>
    public AnimatorState Track(Curve curve, Action<float> set) => Pose(t => set(curve.Evaluate(t)));

    /// <summary>Shows each of the frames for an equal time.</summary>
    public AnimatorState Frames<T>(IReadOnlyList<T> frames, Action<T> show) =>
        Pose(t => show(frames[Math.Min((int)(t * frames.Count), frames.Count - 1)]));

    /// <summary>
    /// Moves the animator's own object while <see cref="Animator.ApplyRootMotion"/> is on: by as much as the offset (in
    /// the object's own axes) and the turn about its up (in degrees) change as the state plays. A looping state goes
    /// on from where each lap ended.
    /// </summary>
    public AnimatorState RootMotion(Func<float, Vector3> offset, Func<float, float>? turn = null)
    {
        (_rootOffset, _rootTurn) = (offset, turn);
        return this;
    }

    /// <summary>Runs whenever the state plays forward past that time.</summary>
    public AnimatorState Event(float at, Action action)
    {
        _events.Insert(_events.FindLastIndex(other => other.At <= at) + 1, (at, action));
        return this;
    }

    /// <summary>Goes on to another state once this one has played through.</summary>
    public AnimatorState Then(string next) => When(static _ => true, next, atEnd: true);

    /// <summary>Goes to another state when a condition holds. Ways out are tried in the order they were added.</summary>
    public AnimatorState When(Func<Animator, bool> condition, string next, bool atEnd = false)
    {
        Transitions.Add(new Transition(condition, next, atEnd));
        return this;
    }

    public AnimatorState WhenBool(string parameter, bool value, string next, bool atEnd = false) =>
        When(animator => animator.GetBool(parameter) == value, next, atEnd);

    /// <summary>Goes to another state when a trigger is set, and uses the trigger up.</summary>
    public AnimatorState WhenTrigger(string trigger, string next, bool atEnd = false) =>
        When(animator => animator.ResetTrigger(trigger), next, atEnd);

    internal void Show(double progress) =>
        _pose?.Invoke((float)(Loops ? progress - Math.Floor(progress) : Math.Clamp(progress, 0, 1)));

    /// <summary>Moves a root by the state's root motion from one progress to another.</summary>
    internal void MoveRoot(Transform root, double from, double to)
    {
        if (_rootOffset is null && _rootTurn is null)
            return;
        var (movedTo, turnedTo) = RootAt(to);
        var (movedFrom, turnedFrom) = RootAt(from);
        root.LocalPosition += Vector3.Transform(movedTo - movedFrom, root.LocalRotation);
        root.LocalRotation *= Quaternion.FromAngles(0, turnedTo - turnedFrom, 0);
    }

    // Where the root motion has brought the root by a progress, laps included.
    private (Vector3 Offset, float Turn) RootAt(double progress)
    {
        (Vector3, float) At(float t) => (_rootOffset?.Invoke(t) ?? default, _rootTurn?.Invoke(t) ?? 0);
        if (!Loops)
            return At((float)Math.Clamp(progress, 0, 1));
        var laps = (float)Math.Floor(progress);
        var (start, startTurn) = At(0);
        var (end, endTurn) = At(1);
        var (now, nowTurn) = At((float)(progress - laps));
        return ((end - start) * laps + now - start, (endTurn - startTurn) * laps + nowTurn - startTurn);
    }

    /// <summary>Raises the events from one progress up to another, unless one of them ends the visit.</summary>
    internal void RaiseEvents(double from, double before, Animator animator)
    {
        var visit = animator.Visit;
        var (firstLap, lastLap) = Loops ? (Math.Max(0, Math.Floor(from) - 1), Math.Floor(before)) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
            foreach (var (at, action) in _events)
                if (lap + at >= from && lap + at < before && animator.Visit == visit)
                    action();
    }

    internal readonly record struct Transition(Func<Animator, bool> Condition, string Next, bool AtEnd);
}
