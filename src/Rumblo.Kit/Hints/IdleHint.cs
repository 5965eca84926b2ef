namespace Rumblo.Kit.Hints;

/// <summary>Shows the next move when a game starts and whenever the child hesitates, and hides at a touch.</summary>
public sealed class IdleHint : Component
{
    private const float FirstWait = 0.8f;

    public required MiniGame Game { get; init; }
    public required HandTutorialHandler Hand { get; init; }

    /// <summary>Gives null while there is nothing to show.</summary>
    public required Func<HandAnimation?> NextMove { get; init; }

    /// <summary>The seconds without a touch after which the hand comes back.</summary>
    public float Patience { get; set; } = 6;

    /// <summary>
    /// While the hand shows, it goes over to the next move as soon as that changes, and away when there is none: for
    /// moves that are there only for a moment, such as an animal that is up.
    /// </summary>
    public bool FollowsTheMove { get; init; }

    private float _wait = FirstWait;
    private Transform? _shown;

    protected override void Update()
    {
        if (Touches.Count > 0)
            _wait = Patience;

        if (Hand.IsShowing && (Touches.Count > 0 || !Game.IsInPlay))
            Hand.HideTutorial();
        else if (Hand.IsShowing && FollowsTheMove && NextMove() is var next && next?.fromPositionTransform != _shown)
            Show(next);
        else if (Hand.IsShowing && !Hand.HasShownTap)
            _wait = Patience;
        else if (Game.IsInPlay && (_wait -= Time.Delta) <= 0)
        {
            // A tap that the child has watched and not followed is shown again, as the next move may have changed.
            _wait = FirstWait;
            if (NextMove() is { } move)
                Show(move);
        }
    }

    private void Show(HandAnimation? move)
    {
        _shown = move?.fromPositionTransform;
        if (move is null)
            Hand.HideTutorial();
        else
            Hand.PlayTutorial(move);
    }
}
