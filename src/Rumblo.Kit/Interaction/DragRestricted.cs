namespace Rumblo.Kit.Interaction;

/// <summary>Lets a finger drag its object's sprite by the point where it was grabbed, and can keep it on the screen.</summary>
public sealed class DragRestricted : Component, IPointerDown, IDrag, IPointerUp
{
    /// <summary>The share of the screen's height that lies below the banner.</summary>
    private const float BelowBanner = 0.8f;

    /// <summary>How far its middle may pass the top and bottom edges, as a fraction of half its height.</summary>
    private const float Overshoot = 0.1f;

    private bool _dragging;
    private Vector2 _offset;
    private Vector2 _extents;

    public bool isMoveRestrictedToScreen { get; init; }
    public bool clampTopForAds { get; init; }
    public bool useRigidBody { get; init; }

    /// <summary>Unless it is given, the body on the same object.</summary>
    public Body2D? _rigidbody2D { get; set; }

    /// <summary>The share of the way to the finger that it covers in a second.</summary>
    public float dragSpeed { get; init; } = 10;

    public float leftPadding { get; init; }
    public float rightPadding { get; init; }

    public EventList onPointerDownEvent { get; } = new();
    public EventList onDragEvent { get; } = new();
    public EventList onPointerUpEvent { get; } = new();

    public void OnPointerDown(Pointer pointer)
    {
        (_offset, _dragging) = (Transform.Position2D - pointer.WorldPosition, true);
        onPointerDownEvent.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!_dragging)
            return;

        var target = pointer.WorldPosition + _offset;
        var moved = (useRigidBody ? _rigidbody2D?.Transform : null) ?? Transform;
        moved.Position2D = Vector2.Lerp(
            Transform.Position2D,
            isMoveRestrictedToScreen ? OnScreen(target) : target,
            Scalar.Clamp01(dragSpeed * Time.Delta)
        );
        onDragEvent.Raise();
    }

    public void OnPointerUp(Pointer pointer)
    {
        _dragging = false;
        onPointerUpEvent.Raise();
    }

    public float GetTopClampY() => Camera.Main.ScreenToWorld(new Vector2(0, BelowBanner * View.Height)).Y - _extents.Y;

    protected override void OnFirstFrame()
    {
        _extents = Object.Require<SpriteRenderer>().Bounds.Extents.XY;
        if (useRigidBody)
            _rigidbody2D ??= Object.Get<Body2D>();
    }

    protected override void OnDisabled() => _dragging = false;

    // The limits cross when the sprite is wider than the screen.
    private static float Limit(float value, float low, float high) => value < low ? low : MathF.Min(value, high);

    private Vector2 OnScreen(Vector2 target)
    {
        var (low, high) = (Camera.Main.ScreenToWorld(Vector2.Zero), Camera.Main.ScreenToWorld(View.Size));
        var top = clampTopForAds ? GetTopClampY() : high.Y + Overshoot * _extents.Y;
        return new Vector2(
            Limit(target.X, low.X + _extents.X + leftPadding, high.X - _extents.X - rightPadding),
            Limit(target.Y, low.Y - Overshoot * _extents.Y, top)
        );
    }
}
