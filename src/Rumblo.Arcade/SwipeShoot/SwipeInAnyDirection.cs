namespace Rumblo.Arcade.SwipeShoot;

/// <summary>
/// Reports every swipe longer than <see cref="MinSwipeDistance"/> view pixels, in any direction, and shows a trail
/// under the finger while it swipes. A touch that ends and the release seen as the pointer's in the same frame count
/// as one swipe.
/// </summary>
public class SwipeInAnyDirection : Component
{
    public const float MinSwipeDistance = 50;

    public SceneObject? swipeTrail { get; init; }

    public EventList onSwipedInAnyDirectionEvent { get; } = new();

    public Vector2 StartTouchPosition { get; private set; }
    public Vector2 EndTouchPosition { get; private set; }
    public Vector2 SwipeDirection { get; private set; }

    protected Camera Camera => Camera.Main;

    private bool _isSwiping;

    public void DetectSwipe()
    {
        if (Touches.First is { } touch)
        {
            if (touch.Began)
                (_isSwiping, StartTouchPosition) = (true, touch.Position);
            else if (touch.Moved)
                EndTouchPosition = touch.Position;
            else if (touch.Ended)
            {
                CheckSwipeDirection();
                _isSwiping = false;
            }
        }

        // The pointer's own view of the same finger. A press sets the end too, so that a tap after a long swipe
        // measures nothing.
        if (Touches.Pressed)
        {
            (_isSwiping, StartTouchPosition, EndTouchPosition) = (true, Touches.Position, Touches.Position);
            ShowTrail(true);
        }
        else if (Touches.Held)
            EndTouchPosition = Touches.Position;
        else if (Touches.Released)
        {
            CheckSwipeDirection();
            _isSwiping = false;
            ShowTrail(false);
        }
    }

    public void CheckSwipeDirection()
    {
        if (!_isSwiping || Vector2.Distance(StartTouchPosition, EndTouchPosition) <= MinSwipeDistance)
            return;

        SwipeDirection = (EndTouchPosition - StartTouchPosition).Normalized;
        onSwipedInAnyDirectionEvent.Raise();
    }

    protected override void OnCreated() => swipeTrail?.Active = false;

    protected override void Update()
    {
        DetectSwipe();
        if (_isSwiping && swipeTrail is { } trail)
            trail.Transform.Position = Camera.ScreenToWorld(EndTouchPosition, 10);
    }

    private void ShowTrail(bool shown)
    {
        if (swipeTrail is not { } trail)
            return;
        if (shown)
        {
            trail.Transform.Position = Camera.ScreenToWorld(StartTouchPosition, 10);
            trail.Get<TrailRenderer>()?.Clear();
        }
        trail.Active = shown;
    }
}
