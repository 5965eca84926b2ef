namespace Rumblo.Engine.Animation;

/// <summary>
/// Plays one of its named states at a time, starting with the first one added. It moves once a frame, after the
/// tweens. Disabling it holds the pose; deactivating its object takes it back to the first state and clears its
/// parameters.
/// </summary>
/// <example><code>
/// var animator = frog.Add(new Animator());
/// animator.AddState("Idle", seconds: 2).Looping().Track(Curve.Of(1, 1.05f, 1), Breathe).WhenTrigger("hop", "Hop");
/// animator.AddState("Hop", seconds: 0.5f).Track(Curve.Of(0, 2, 0), Lift).Event(1, Splash).Then("Idle");
/// </code></example>
public sealed class Animator : Component
{
    // Sums of frame times fall a hair short of round durations.
    private const double Slack = 1e-5;

    private readonly OrderedDictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, float> _parameters = [];
    private AnimatorState? _current;
    private double _progress;
    private double _eventsFrom;

    /// <summary>0 holds the pose, and less plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Runs on whatever the time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>Lets the states' root motion move the animator's object.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Runs before each change of state, to undo what one state moves and the next does not.</summary>
    public Action? RestPose { get; set; }

    /// <summary>Holds the ways out that every state has. They are tried before the state's own.</summary>
    public AnimatorState AnyState { get; } = new("", 0);

    public AnimatorState? State => _current ?? (_states.Count > 0 ? _states.GetAt(0).Value : null);

    /// <summary>How many times over the state has played: it passes 1 at the state's end, and keeps counting.</summary>
    public float Progress => (float)(_progress is < 1 and > 1 - Slack ? 1 : _progress);

    /// <summary>The state does not loop and has played to its end.</summary>
    public bool IsFinished => State is { Loops: false } && Progress >= 1;

    /// <summary>Rises whenever a state is entered or dropped.</summary>
    internal int Visit { get; private set; }

    public AnimatorState this[string state] =>
        _states.GetValueOrDefault(state) ?? throw new ArgumentException($"{this} has no state \"{state}\".");

    /// <summary>A number that stands for a state's name during this run.</summary>
    public static int Hash(string stateName) => stateName.GetHashCode();

    public AnimatorState AddState(string name, float seconds = 0)
    {
        var state = new AnimatorState(name, seconds);
        _states.Add(name, state);
        return state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Enters a state now. One that is already under way just goes on.</summary>
    public void Play(string state)
    {
        if (_current != this[state] || IsFinished)
            Play(state, progress: 0);
    }

    /// <summary>Shows a state at a share of its length now, and plays on from there.</summary>
    public void Play(string state, float progress)
    {
        var (left, entered) = (_current, this[state]);
        (_current, _progress, _eventsFrom) = (entered, progress, progress);
        var visit = ++Visit;
        if (left != entered)
        {
            left?.OnLeft.Raise();
            RestPose?.Invoke();
            entered.OnEntered.Raise();
        }
        if (Visit == visit)
            entered.Show(progress);
    }

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => GetNumber(name) != 0;

    public void SetNumber(string name, float value) => _parameters[name] = value;

    public float GetNumber(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    /// <summary>Clears a trigger, and tells whether it was set.</summary>
    public bool ResetTrigger(string name) => _parameters.Remove(name);

    internal static void AdvanceAll()
    {
        foreach (var animator in Scene.Running<Animator>())
            if (animator.IsRunning)
                EngineLog.Guard(animator, static each => each.Advance());
    }

    protected override void OnFirstFrame() => EnterFirstState();

    protected override void OnEnabled()
    {
        // Woken late in a frame, it would otherwise be drawn once in the pose it was left in.
        if (HasHadFirstFrame)
            EnterFirstState();
    }

    protected override void OnDisabled()
    {
        if (Object.IsActiveInScene)
            return;
        (_current, _progress) = (null, 0);
        _parameters.Clear();
        Visit++;
    }

    private void EnterFirstState()
    {
        if (_current is null && State is { } first)
            Play(first.Name, progress: 0);
    }

    private void Advance()
    {
        EnterFirstState();
        if (_current is not { } state)
            return;

        var (visit, before, eventsFrom) = (Visit, _progress, _eventsFrom);
        var seconds = (RealTime ? Time.RealDelta : Time.Delta) * Speed;
        if (seconds != 0)
        {
            _progress += seconds / (state.Seconds > 0 ? state.Seconds : MathF.Abs(seconds));
            if (!state.Loops && seconds < 0)
                _progress = Math.Clamp(_progress, 0, 1);
            _eventsFrom = _progress + Slack;

            // A finished state lets go, so that other code may move what it posed.
            if (state.Loops || before < 1 || seconds < 0)
                state.Show(Progress);
            if (ApplyRootMotion)
                state.MoveRoot(Transform, before, _progress);
            state.RaiseEvents(eventsFrom, _eventsFrom, this);
        }

        var atEnd = state.Loops ? Math.Floor(_progress + Slack) > Math.Floor(before + Slack) : IsFinished;
        if (Visit == visit && !TryLeave(AnyState, atEnd))
            TryLeave(state, atEnd);
    }

    private bool TryLeave(AnimatorState by, bool atEnd)
    {
        foreach (var (condition, next, waitsForEnd) in by.Transitions)
        {
            if ((waitsForEnd && !atEnd) || !condition(this))
                continue;

            // A standing condition of any state must not keep restarting the state it leads to.
            if (by == AnyState && next == _current?.Name && condition(this))
                continue;
            Play(next, progress: 0);
            return true;
        }
        return false;
    }
}
