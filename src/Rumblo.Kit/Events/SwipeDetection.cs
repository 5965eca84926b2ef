/*
 * Turns a press and the release that follows it into at most one of four swipe events. Update
 * stores where and when the press began; at the release it stores the end and calls DetectSwipe,
 * which drops short or quick moves and hands the main direction to HandleSwipe.
 */
namespace Rumblo.Kit.Events;

public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Reports which way the finger went, when it is lifted.</summary>
public sealed class SwipeDetection : Component
{
    /// <summary>In pixels of the view.</summary>
    public float _minDistanceForSwipe { get; init; } = 1;
    public float _minDurationForSwipe { get; init; } = 0.1f;

    public EventList upSwipeEvent { get; } = new();
    public EventList downSwipeEvent { get; } = new();
    public EventList leftSwipeEvent { get; } = new();
    public EventList rightSwipeEvent { get; } = new();

    private Vector2 _fingerDownPosition;
    private Vector2 _fingerUpPosition;
    /// <summary>
    /// Until the first press, the elapsed time comes out as negative infinity, so a release without
    /// a press is dropped.
    /// </summary>
    private float _fingerDownTime = float.PositiveInfinity;

    public void DetectSwipe()
    {
        var way = _fingerUpPosition - _fingerDownPosition;
        // Both limits must be exceeded: by default, a move of exactly 1 pixel is no swipe.
        if (way.Length() <= _minDistanceForSwipe || Time.Now - _fingerDownTime <= _minDurationForSwipe)
            return;

        // The longer axis wins and a tie goes to the vertical: (30, -40) gives Down, (5, 5) gives
        // Up.
        if (MathF.Abs(way.X) > MathF.Abs(way.Y))
            HandleSwipe(way.X > 0 ? Direction.Right : Direction.Left);
        else
            HandleSwipe(way.Y > 0 ? Direction.Up : Direction.Down);
    }

    public void HandleSwipe(Direction direction) =>
        (
            direction switch
            {
                Direction.Up => upSwipeEvent,
                Direction.Down => downSwipeEvent,
                Direction.Left => leftSwipeEvent,
                _ => rightSwipeEvent,
            }
        ).Raise();

    protected override void Update()
    {
        if (Touches.Pressed)
            (_fingerDownPosition, _fingerDownTime) = (Touches.Position, Time.Now);
        else if (Touches.Released)
        {
            _fingerUpPosition = Touches.Position;
            DetectSwipe();
        }
    }
}
