namespace Rumblo.Engine.Tweening;

/// <summary>
/// Tweens and calls on one timeline. Give a tween its delay and loops before adding it. Each reads its start value
/// when its turn first comes, and the whole sequence ends silently once any of their targets is gone.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> _steps = [];
    private float _lastAppended;
    private float _shown;

    internal Sequence(IDestructible owner)
        : base(owner, 0, Tweening.Ease.Linear) { }

    internal override bool IsOrphaned => base.IsOrphaned || _steps.Exists(static step => step.Tween.IsOrphaned);

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppended = Duration, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppended, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween.IsEndless)
            throw new ArgumentException("An endless tween can't be a step; loop the sequence.", nameof(tween));

        tween.Parent = this;
        _steps.Insert(_steps.FindLastIndex(step => step.At <= atSeconds) + 1, (atSeconds, tween));
        Duration = MathF.Max(Duration, atSeconds + (float)tween.TotalSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        (_lastAppended, Duration) = (Duration, Duration + seconds);
        return this;
    }

    public Sequence AppendCall(Action action) => Append(Target.After(0, action));

    public Sequence InsertCall(float atSeconds, Action action) => Insert(atSeconds, Target.After(0, action));

    internal override void GiveWayTo(PropertyTween later)
    {
        foreach (var (_, tween) in _steps)
            if (tween is { HasStarted: true, IsComplete: false })
                tween.GiveWayTo(later);
    }

    private protected override void Apply(float share, int passesAdded)
    {
        var (before, now) = (_shown, share * Duration);
        _shown = now;
        if (now >= before)
            PlayForward(share >= 1 ? double.MaxValue : now);
        else
            PlayBackward(now);
    }

    private protected override void ShowStart()
    {
        _shown = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Reset();
    }

    private protected override void PrepareRepeat() => ShowStart();

    private void PlayForward(double now)
    {
        // A step's callback may rewind the sequence.
        for (var i = 0; i < _steps.Count && HasStarted; i++)
            if (_steps[i] is (var at, { IsComplete: false } tween) && now + Slack >= at && IsActive)
                tween.Seek(now - at);
    }

    private void PlayBackward(float now)
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var (at, tween) = _steps[i];
            if (now <= at)
                tween.Reset();
            else
                tween.Seek(now - at);
        }
    }
}
