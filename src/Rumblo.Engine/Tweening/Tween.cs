namespace Rumblo.Engine.Tweening;

public enum LoopStyle
{
    Restart,

    /// <summary>Every other pass runs backwards. There and back again is two passes.</summary>
    YoYo,

    /// <summary>Each pass goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the moment it is made, moves once a frame between the updates and the late
/// updates, and goes on while its object is inactive. When its target is destroyed it ends without a callback.
/// </summary>
public abstract class Tween
{
    // Sums of frame times fall a hair short of round durations.
    private protected const double Slack = 1e-5;

    private Ease _ease;
    private float _overshoot = Easing.UsualOvershoot;
    private Curve? _curve;
    private float _delay;
    private double _passes = 1;
    private LoopStyle _style;
    private bool _realTime;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onLoop;
    private Action? _onComplete;

    private double _clock;
    private int _pass;
    private bool _ended;

    private protected Tween(IDestructible target, float seconds, Ease ease)
    {
        (Target, Duration, _ease) = (target, MathF.Max(0, seconds), ease);
        TweenRunner.Add(this);
    }

    public IDestructible Target { get; }

    /// <summary>The seconds that one pass takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither complete nor killed; it may be paused or waiting out its delay.</summary>
    public bool IsActive => !_ended && !IsOrphaned && Parent?.IsActive != false;

    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>It has reached its end, which a killed tween never does.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The share of the current pass's time that has gone by.</summary>
    public float Progress { get; private set; }

    internal Sequence? Parent { get; set; }
    internal Tween Root => Parent?.Root ?? this;
    internal bool IsScheduled { get; set; }
    internal bool HasStarted { get; private set; }
    internal bool IsEndless => double.IsInfinity(_passes);
    internal double TotalSeconds => _delay + (IsEndless ? _passes : Duration * _passes);
    internal virtual bool IsOrphaned => Target.IsDestroyed;

    /// <summary>How far along the way the last pass ends.</summary>
    private protected float FinalShare =>
        (float)(
            _style switch
            {
                LoopStyle.YoYo => _passes % 2,
                LoopStyle.Incremental => _passes,
                _ => 1,
            }
        );

    public Tween Ease(Ease ease, float overshoot = Easing.UsualOvershoot)
    {
        (_ease, _overshoot, _curve) = (ease, overshoot, null);
        return this;
    }

    /// <summary>Eases by a curve, stretched over the tween's duration.</summary>
    public Tween Ease(Curve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Waits before the first pass. The start value is read when the wait is over.</summary>
    public Tween Delay(float seconds)
    {
        _delay = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Plays that many passes in all; a negative number never ends.</summary>
    public Tween Loop(int passes, LoopStyle style = LoopStyle.Restart)
    {
        (_passes, _style) = (passes < 0 ? double.PositiveInfinity : Math.Max(1, passes), style);
        return this;
    }

    public Tween Forever(LoopStyle style = LoopStyle.Restart) => Loop(-1, style);

    /// <summary>Runs on whatever the time scale.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    /// <summary>Runs once the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    /// <summary>Runs after each move, the last included.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Runs between one pass and the next.</summary>
    public Tween OnLoop(Action action)
    {
        _onLoop += action;
        return this;
    }

    /// <summary>Runs when the last pass has ended.</summary>
    public Tween Then(Action? action)
    {
        _onComplete += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Resume()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Ends it where it stands, without a callback.</summary>
    public void Kill() => _ended = true;

    /// <summary>Jumps to the end and runs the callbacks. An endless tween has no end, and is killed.</summary>
    public void Complete()
    {
        if (IsActive && !IsEndless)
            Seek(double.MaxValue);
        else
            Kill();
    }

    /// <summary>Puts its start value back and pauses there, even after it has ended.</summary>
    public void Rewind()
    {
        if (IsOrphaned)
            return;
        Reset();
        (_clock, _ended, IsPaused) = (0, false, true);
        TweenRunner.Add(this);
    }

    /// <summary>Plays again from its first start value, delay included, even after it has ended.</summary>
    public void Restart()
    {
        Rewind();
        Resume();
    }

    /// <summary>For tasks: ends when the tween has completed or been killed.</summary>
    public async Task WhenEnded()
    {
        while (IsActive)
            await MainThread.NextFrame();
    }

    internal void Advance()
    {
        var delta = _realTime ? Time.RealDelta : Time.Delta;
        if (IsPlaying && Parent is null && delta > 0)
            Seek(_clock += delta);
    }

    /// <summary>Shows the moment that lies so many seconds after the tween was set going.</summary>
    internal void Seek(double seconds)
    {
        if (!HasStarted)
        {
            if (seconds + Slack < _delay)
                return;
            HasStarted = true;
            Start();
            Raise(_onStart);
        }

        var atEnd = !IsEndless && seconds + Slack >= TotalSeconds;
        if (!IsActive || (atEnd && IsComplete))
            return;

        var passes = Duration > 0 ? Math.Max(0, seconds - _delay) / Duration : 0;
        var pass = (int)(atEnd ? _passes - 1 : passes);
        while (_pass < pass && IsActive)
            TurnOver();
        if (!IsActive)
            return;

        (_pass, Progress) = (pass, atEnd ? 1 : (float)(passes - pass));
        Show(Progress);
        if (!IsActive || !HasStarted)
            return;

        // A step of a sequence stays alive, because the sequence may loop.
        (IsComplete, _ended) = (atEnd, atEnd && Parent is null);
        Raise(_onUpdate);
        if (atEnd)
            Raise(_onComplete);
    }

    internal void Reset()
    {
        if (HasStarted)
            ShowStart();
        (HasStarted, IsComplete, _pass, Progress) = (false, false, 0, 0);
    }

    /// <summary>Hears that a tween made later has started.</summary>
    internal virtual void GiveWayTo(PropertyTween later) { }

    private protected virtual void Start() { }

    /// <summary>Shows an eased share of the way, after whole passes that have added up.</summary>
    private protected abstract void Apply(float share, int passesAdded);

    private protected virtual void ShowStart() => Apply(0, 0);

    private protected virtual void PrepareRepeat() { }

    private static void Raise(Action? callback)
    {
        if (callback is not null)
            EngineLog.Guard(callback);
    }

    private void TurnOver()
    {
        Show(1);
        _pass++;
        if (_style != LoopStyle.YoYo && IsActive)
            PrepareRepeat();
        Raise(_onLoop);
    }

    private void Show(float t)
    {
        if (_style == LoopStyle.YoYo && _pass % 2 == 1)
            t = 1 - t;
        var share = _curve?.Evaluate(t * _curve.Duration) ?? _ease.At(t, _overshoot);
        Apply(share, _style == LoopStyle.Incremental ? _pass : 0);
    }
}
