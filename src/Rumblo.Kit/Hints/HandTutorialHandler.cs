namespace Rumblo.Kit.Hints;

/// <summary>A hand that shows a tap or a drag. Its object moves among the game's; the picture is drawn over them all.</summary>
public sealed class HandTutorialHandler : Component
{
    public const string TapTrigger = "TAP";
    public const string DownTrigger = "DOWN";

    /// <summary>On the visible hand, which is on an overlay canvas.</summary>
    public required Animator handAnimator { get; init; }
    public IReadOnlyList<HandAnimation> handAnimations { get; set; } = [];

    /// <summary>
    /// What the glove covers around its fingertip, in view pixels, in every pose. Where it would cross an edge it
    /// comes from the other side, and a place at the very edge is pointed at from just inside, so that it is seen
    /// whole, cuff and all.
    /// </summary>
    public required Func<Rect> GloveReach { get; init; }

    /// <summary>A companion that is hidden together with the hand.</summary>
    public SceneObject? touchPanel { get; set; }

    public bool IsShowing => handAnimator.Object.Active;

    /// <summary>The hand shows a tap that it has finished showing, and holds still.</summary>
    public bool HasShownTap =>
        IsShowing && dragRoutine is null && !handAnimator.GetBool(TapTrigger) && handAnimator.IsFinished;

    private int counter;
    private Routine? dragRoutine;
    private Canvas? _pointsInto;
    private Transform? _tapping;

    /// <summary>Shows the next of <see cref="handAnimations"/>, and hides after the last.</summary>
    public void PlayNextTutorial()
    {
        if (counter < handAnimations.Count)
            PlayTutorial(handAnimations[counter++]);
        else
            HideTutorial();
    }

    public void PlayTutorial(HandAnimation animation)
    {
        var (type, from, to, duration) = animation;
        Stop();
        handAnimator.Object.Active = true;
        _pointsInto = from.Object.GetInParents<Canvas>();
        if (type == HandTutorialType.Drag)
            dragRoutine = StartRoutine(Drag(from, to, duration, animation.Via));
        else
            TapAt(PointOf(_tapping = from));
    }

    public void TapAt(Vector3 position)
    {
        Transform.Position = position;
        handAnimator.SetTrigger(TapTrigger);
    }

    /// <summary>Drags again and again, to wherever the two are by then.</summary>
    public IEnumerator<Wait> Drag(Transform from, Transform to, float duration, params IReadOnlyList<Vector3> via)
    {
        while (true)
        {
            Transform.Position = PointOf(from);
            handAnimator.SetTrigger(DownTrigger);
            yield return Wait.Seconds(0.3f);
            Transform.MoveAlong([.. via, PointOf(to)], duration).Ease(Ease.InOutQuad);
            yield return Wait.Seconds(duration + 1);
        }
    }

    public void HideTutorial()
    {
        Stop();
        handAnimator.Object.Active = false;
        touchPanel?.Active = false;
    }

    protected override void OnCreated() => HideTutorial();

    protected override void LateUpdate()
    {
        // A mark may still be finding its place when the hand first shows.
        if (_tapping.IsAlive())
            Transform.Position = PointOf(_tapping);
        if (!IsShowing)
            return;
        var tip = _pointsInto?.WorldToScreen(Transform.Position) ?? Camera.Main.WorldToScreen(Transform.Position);
        // What rides out of the view is pointed at from its edge.
        var reach = GloveReach();
        var flip = new Vector2(tip.X + reach.Max.X > View.Width ? -1 : 1, tip.Y + reach.Min.Y < 0 ? -1 : 1);
        var (a, b) = (reach.Min * flip, reach.Max * flip);
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        tip = Vector2.Clamp(
            tip,
            Vector2.Max(Vector2.One, -low),
            Vector2.Min(View.Size - Vector2.One, View.Size - high)
        );
        handAnimator.Transform.Box.AnchoredPosition = tip;
        handAnimator.Transform.Scale = new Vector3(flip, 1);
    }

    /// <summary>A box on a canvas is shown at its middle, wherever its pivot is.</summary>
    private static Vector3 PointOf(Transform place) =>
        place.Object.GetInParents<Canvas>() is null ? place.Position : place.Box.WorldBounds.Center;

    private void Stop()
    {
        _tapping = null;
        dragRoutine?.Stop();
        Transform.KillTweens();
    }
}
