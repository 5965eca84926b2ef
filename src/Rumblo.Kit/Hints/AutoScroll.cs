/*
 * Tweens a scroll view's progress to a forward position and, if wanted, back, with an event at the
 * start and one at the end. ScrollInit, run on the first frame if _scrollOnStart is set, lets each
 * UniqueID through once a run and then calls Scroll; calling Scroll directly skips that check.
 * Update watches for a touch, which kills the view's tweens and switches the component off.
 */
namespace Rumblo.Kit.Hints;

/// <summary>Shows, once a run, that its object's view scrolls, by running it to the end and back. A touch stops it.</summary>
public sealed class AutoScroll : Component
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public required string UniqueID { get; init; }
    public bool _scrollOnStart { get; init; }

    /// <summary>Whole lengths a second.</summary>
    public float _scrollSpeed { get; init; } = 1;
    public float _startDelay { get; init; } = 0.5f;
    public Vector2 _forwardPosition { get; init; } = Vector2.One;
    public bool _shouldReturn { get; init; } = true;
    public float _returnDelay { get; init; } = 0.25f;
    public Vector2 _backwardPosition { get; init; }

    public EventList OnScrollStartEvent { get; } = new();
    public EventList OnScrollEndEvent { get; } = new();

    private ScrollView _scrollRect => Object.Require<ScrollView>();

    public void ScrollInit()
    {
        // Add returns false for an ID already in the set, which all instances share, so a second
        // view with the same ID does not scroll either.
        if (Ours.HasExecuted.Add(UniqueID))
            Scroll();
        else
            Enabled = false;
    }

    /// <summary>
    /// With a return, the end event waits for the way back. By default, from progress 0, that is
    /// 0.5 + 1 + 0.25 + 1 = 2.75 seconds.
    /// </summary>
    public void Scroll() =>
        ScrollTo(_forwardPosition, _startDelay)
            .OnStart(OnScrollStartEvent.Raise)
            .Then(_shouldReturn ? Return : OnScrollEndEvent.Raise);

    protected override void OnFirstFrame()
    {
        if (_scrollOnStart)
            ScrollInit();
    }

    protected override void Update()
    {
        if (Touches.Count == 0)
            return;

        _scrollRect.KillTweens();
        Enabled = false;
    }

    private void Return() => ScrollTo(_backwardPosition, _returnDelay).Then(OnScrollEndEvent.Raise);

    private Tween ScrollTo(Vector2 position, float delay)
    {
        var view = _scrollRect;
        return view.TweenProperty(
                nameof(view.Progress),
                () => view.Progress,
                value => view.Progress = value,
                view.Vertical ? position.Y : position.X,
                0
            )
            .AtSpeed(_scrollSpeed)
            .Delay(delay)
            .Ease(Ease.Linear);
    }

    private sealed class PerRun
    {
        public readonly HashSet<string> HasExecuted = [];
    }
}
