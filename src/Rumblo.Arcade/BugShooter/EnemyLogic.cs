namespace Rumblo.Arcade.BugShooter;

/// <summary>
/// Rides on an anchor and looks each frame for a bullet over its collider; triggers don't count. It goes with its
/// anchor when it is far outside the view. Calls come in this order: <see cref="LocalMovement"/>,
/// <see cref="OnEnemyHit"/>, late update. This base reports a hit and a kill at once.
/// </summary>
public class EnemyLogic : Component
{
    public bool _destroyOnOutOfBounds { get; init; } = true;
    public LayerSet _bulletLayer { get; init; } = Layer.Interaction;
    public required Collider2D _enemyCollider { get; init; }

    public EventList OnEnemyHitEvent { get; } = new();
    public EventList OnEnemyKillEvent { get; } = new();
    public EventList OnEnemyOutOfBoundsEvent { get; } = new();

    /// <summary>The moving parent; destroying it removes the enemy.</summary>
    public Transform? Anchor { get; set; }

    private Camera? _cam;

    public virtual void LocalMovement() { }

    public virtual void OnEnemyHit()
    {
        OnEnemyHitEvent.Raise();
        OnEnemyKillEvent.Raise();
    }

    protected void DestroyAnchor() => (Anchor?.Object ?? Object).Destroy();

    protected override void OnFirstFrame()
    {
        LocalMovement();
        _cam = Camera.MainIfAny;
    }

    protected override void LateUpdate()
    {
        if (
            _destroyOnOutOfBounds
            && _cam is { } cam
            && (cam.WorldToViewport(Transform.Position) - new Vector2(0.5f)).LengthSquared() > 0.8f
        )
        {
            OnEnemyOutOfBoundsEvent.Raise();
            DestroyAnchor();
        }

        var bullets = Query2D.Overlapping(_enemyCollider, _bulletLayer, triggers: false);
        if (bullets.Length == 0)
            return;
        (bullets[0].Body?.Object ?? bullets[0].Object).Get<BulletLogic>()?.OnHit();
        OnEnemyHit();
    }

    /// <summary>Bobs up and down under its anchor for as long as it lives.</summary>
    protected void Bob() => Transform.LocalMoveYTo(1, 0.5f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
}
