using Rumblo.Kit.Events;

namespace Rumblo.Arcade.Fishing;

/// <summary>
/// Casts the rod's line to a chosen fish and reels it in. The rod flicks, the line swings out in a wave to the fish,
/// the hook runs down it, the line straightens, and the fish is pulled up towards the rod tip, faster and faster,
/// until it is near enough to count as caught. The line is drawn from the tip down to the hook only.
/// </summary>
public sealed class FishingGameManager : Component
{
    public const string ActiveState = "FishingRod_Active";
    public const string ReelOutState = "FishingRod_ReelOut";
    public const string ReelInState = "FishingRod_ReelIn";

    private const float PointSpeed = 15;
    private const float CaughtDistance = 2;
    private const float HookedDistance = 0.01f;
    private const float ReelTickSeconds = 0.15f;

    /// <summary>The movable control points between the tip and the end, in order from the tip.</summary>
    public required IReadOnlyList<Transform> _splinePoints { get; init; }
    public required Transform _firstPoint { get; init; }
    public required Transform _lastPoint { get; init; }
    public float _sway { get; init; } = 0.6f;
    public required LineRenderer _lineRenderer { get; init; }
    public required SplineController _hookController { get; init; }
    public required Animator _fishingRodAnimator { get; init; }
    public required Transform _lineAndHook { get; init; }
    public float _reelSpeed { get; init; } = 5;

    /// <summary>The longest the hook may take to run down to the fish before the reel starts anyway.</summary>
    public float hookTimeout { get; init; } = 3;

    public EventList<Transform> OnFishCatchSuccess { get; } = new();

    /// <summary>The rod flicks out.</summary>
    public EventList OnCast { get; } = new();

    /// <summary>The hook has come down to the fish.</summary>
    public EventList OnHooked { get; } = new();

    /// <summary>Now and then while the fish is being pulled, for the reel's clicking.</summary>
    public EventList OnReelTick { get; } = new();

    public Spline Spline { get; } = new();

    /// <summary>A catch runs from <see cref="CatchFish"/> until <see cref="Reset"/>; another fish is refused meanwhile.</summary>
    public bool IsCatching { get; private set; }

    public bool IsReeling => _reelIn;

    /// <summary>The pull factor: it grows while reeling and is kept from one catch to the next.</summary>
    public float PullFactor => _timeElapsed;

    private Vector3 _firstPointPosition;
    private Transform? _fishTransform;
    private float _timeElapsed;
    private bool _reelIn;
    private float _sinceTick;
    private Vector3[] _shownPoints = [];
    private float _shownHook = float.NaN;

    protected override void OnFirstFrame()
    {
        _firstPointPosition = _firstPoint.Position;
        RebuildSpline();
        _hookController.Spline = Spline;
    }

    protected override void LateUpdate()
    {
        if (_reelIn)
            Reel();
        RebuildSpline();
        if (!IsShown())
            CutAtHook();
    }

    public void CatchFish(Transform fish)
    {
        if (IsCatching || fish.Object.IsDestroyed)
            return;
        IsCatching = true;
        _fishTransform = fish;

        // A fish that swam on after the cast would never be reached.
        fish.Object.Get<SwimmingFish>()?.StopSwimming();
        StartRoutine(Catching(fish));
    }

    /// <summary>Hangs the line straight down from the tip, its control points spread evenly, the hook at its end.</summary>
    public void Reset()
    {
        StopAllRoutines();
        (_reelIn, _fishTransform, IsCatching) = (false, null, false);
        _firstPoint.LocalPosition = Vector3.Zero;
        var count = _splinePoints.Count;
        for (var i = 0; i < count; i++)
        {
            _splinePoints[i].KillTweens();
            _splinePoints[i].LocalPosition = new Vector3(0, -2f * (i + 1) / (count + 1), 0);
        }
        _lastPoint.KillTweens();
        _lastPoint.LocalPosition = new Vector3(0, -2, 0);
        RebuildSpline();
        _hookController.Spline = Spline;
        _hookController.Distance = 2;
        _hookController.Stop();
    }

    /// <summary>Where the cast sends control point <paramref name="index"/>: near the fish, swaying from side to side.</summary>
    public Vector3 CastTarget(int index, Vector3 fish)
    {
        var share = MathF.Min(0.7f + 0.15f * index, 1);
        var sign = index % 2 == 0 ? -1 : 1;
        var along = Along(_firstPointPosition, fish, share);
        return along with { X = along.X + sign * _sway };
    }

    private IEnumerator<Wait> Catching(Transform fish)
    {
        _fishingRodAnimator.Play(ActiveState);
        OnCast.Raise();
        _lineAndHook.Rotation = Quaternion.Identity;
        var rod = _fishingRodAnimator.Transform;
        rod.LocalRotateTo(new Vector3(0, 0, -30), 0.25f).Ease(Ease.Linear);
        yield return Wait.Seconds(0.25f);
        rod.LocalRotateTo(Vector3.Zero, 0.125f).Ease(Ease.OutBack);
        yield return Wait.Seconds(0.125f);

        if (fish.Object.IsDestroyed)
        {
            Reset();
            yield break;
        }
        _fishingRodAnimator.Play(ReelOutState);
        var end = fish.Position;
        _lastPoint.Position = end;
        for (var i = 0; i < _splinePoints.Count; i++)
            MoveTowards(_splinePoints[i], CastTarget(i, end));

        _hookController.Distance = 0;
        _hookController.Play();
        var waited = 0f;
        while (Vector3.Distance(_hookController.Transform.Position, _lastPoint.Position) > HookedDistance)
        {
            if (waited > hookTimeout)
            {
                _hookController.Distance = Spline.Length;
                break;
            }
            // The line is still swinging out as the hook runs, so a hook that got to the end goes on with it.
            if (!_hookController.IsPlaying)
                _hookController.Play();
            waited += Time.Delta;
            yield return Wait.Frame;
        }
        OnHooked.Raise();

        _fishingRodAnimator.Play(ReelInState);
        for (var i = 0; i < _splinePoints.Count; i++)
        {
            var tween = MoveTowards(_splinePoints[i], Along(_firstPointPosition, end, 0.333f * i));
            if (i == 0)
                tween.Then(() => _reelIn = _fishTransform == fish);
        }
        if (_splinePoints.Count == 0)
            _reelIn = true;
    }

    private void Reel()
    {
        if (_fishTransform is not { } fish || fish.Object.IsDestroyed)
        {
            Reset();
            return;
        }
        _timeElapsed += _reelSpeed / 100 * Time.Delta;
        var pulled = Vector3.Lerp(fish.Position, _firstPointPosition, Math.Clamp(_timeElapsed, 0, 1));
        fish.Position = pulled;
        _lastPoint.Position = pulled;
        for (var i = 0; i < _splinePoints.Count; i++)
            MoveTowards(_splinePoints[i], Along(_firstPointPosition, pulled, 0.333f * i));

        _sinceTick += Time.Delta;
        if (_sinceTick >= ReelTickSeconds)
        {
            _sinceTick = 0;
            OnReelTick.Raise();
        }

        if (Vector3.Distance(pulled, _firstPointPosition) >= CaughtDistance)
            return;
        _fishingRodAnimator.Play(ActiveState);
        _reelIn = false;
        OnFishCatchSuccess.Raise(fish);
        fish.Object.Get<EventSequence>()?.InvokeEventSequence();
    }

    // A new target takes over from the last one on the same point; they do not stack.
    private static Tween MoveTowards(Transform point, Vector3 target) =>
        point.MoveTo(target, 1).AtSpeed(PointSpeed).Ease(Ease.Linear);

    private static Vector3 Along(Vector3 tip, Vector3 end, float share)
    {
        var at = tip + (end - tip) * MathF.Min(share, 1);
        return new Vector3(at.X, at.Y, 0);
    }

    private void RebuildSpline()
    {
        var points = Spline.Points;
        var count = _splinePoints.Count + 2;
        var same = points.Count == count && points[0] == _firstPoint.Position && points[^1] == _lastPoint.Position;
        for (var i = 0; same && i < _splinePoints.Count; i++)
            same = points[i + 1] == _splinePoints[i].Position;
        if (!same)
            Spline.SetPoints([
                _firstPoint.Position,
                .. _splinePoints.Select(point => point.Position),
                _lastPoint.Position,
            ]);
        _hookController.Distance = _hookController.Distance;
    }

    /// <summary>Whether the line already shows the present points and hook, as it does while it hangs still.</summary>
    private bool IsShown()
    {
        var points = Spline.Points;
        var same = _shownPoints.Length == points.Count && _shownHook == _hookController.Distance;
        for (var i = 0; same && i < points.Count; i++)
            same = _shownPoints[i] == points[i];
        if (same)
            return true;
        _shownPoints = [.. points];
        _shownHook = _hookController.Distance;
        return false;
    }

    /// <summary>Draws the line from the tip to the first of its points at or past the hook.</summary>
    private void CutAtHook()
    {
        _lineRenderer.Show(Spline);
        var points = _lineRenderer.Points;
        var hook = _hookController.Distance;
        var sum = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            sum += Vector3.Distance(points[i - 1], points[i]);
            if (sum >= hook)
            {
                _lineRenderer.Points = [.. points.Take(i)];
                return;
            }
        }
    }
}
