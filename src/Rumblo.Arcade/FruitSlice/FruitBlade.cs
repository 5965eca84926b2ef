namespace Rumblo.Arcade.FruitSlice;

/// <summary>
/// Follows the finger while it is down, with a trail, and cuts what it touches. It doesn't cut in the frame of the
/// press, when it jumps to the finger. It also cuts what its way from the last frame crossed, as a fast finger can
/// leap over a fruit between two frames.
/// </summary>
public sealed class FruitBlade : SingletonComponent<FruitBlade>
{
    public required Template bladeTrailTemplate { get; init; }

    public EventList OnCutStarted { get; } = new();

    public bool IsCutting { get; private set; }
    public CircleCollider2D Collider2D { get; private set; } = null!;

    private SceneObject? _currentBladeTrail;
    private Body2D _rb = null!;
    private Vector2 _lastPosition;

    protected override void OnCreated()
    {
        base.OnCreated();
        _rb = Object.Require<Body2D>();
        Collider2D = Object.Require<CircleCollider2D>();
        Collider2D.Enabled = false;
    }

    protected override void Update()
    {
        var finger = Camera.Main.ScreenToWorld(Touches.Position);
        if (IsCutting)
        {
            _lastPosition = Transform.Position2D;
            Transform.Position = finger.WithZ();
            _rb.Velocity = Vector2.Zero;
            Collider2D.Enabled = true;
            Sweep(_lastPosition, finger);
        }

        if (Touches.Pressed)
        {
            IsCutting = true;
            Transform.Position = finger.WithZ();
            _currentBladeTrail = bladeTrailTemplate.Instantiate(Object);
            Collider2D.Enabled = false;
            OnCutStarted.Raise();
        }
        else if (Touches.Released || (IsCutting && !Touches.Held))
        {
            IsCutting = false;
            Collider2D.Enabled = false;
            DetachTrail();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DetachTrail();
    }

    /// <summary>A release without a press of this round's has no trail to let go of.</summary>
    private void DetachTrail()
    {
        if (_currentBladeTrail is not { IsDestroyed: false } trail)
            return;
        trail.SetParent(Object.Parent);
        if (trail.Get<TrailRenderer>() is { } renderer)
            renderer.Emitting = false;
        trail.DestroyAfter(2);
        _currentBladeTrail = null;
    }

    private void Sweep(Vector2 from, Vector2 to)
    {
        if (Vector2.DistanceSquared(from, to) < 1e-6f)
            return;
        foreach (var hit in Query2D.RayAll(from, to - from, Vector2.Distance(from, to)))
            (hit.Collider.Body?.Object ?? hit.Collider.Object).Get<BladeFruit>()?.Slice(this);
    }
}
