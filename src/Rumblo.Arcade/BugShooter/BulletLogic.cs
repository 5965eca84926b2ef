namespace Rumblo.Arcade.BugShooter;

/// <summary>
/// Flies straight on, and goes when it is far outside the view. This base ignores its hits, so a bullet that counts
/// once is one of the kinds that derive from it. Calls come in this order: first frame, <see cref="OnHit"/>, update,
/// late update, <see cref="DestroyBullet"/>.
/// </summary>
public class BulletLogic : Component
{
    public bool _destroyOnOutOfBounds { get; init; } = true;
    public Vector2 Direction { get; set; }
    public float Speed { get; set; }

    protected Camera? _cam { get; private set; }

    public virtual void OnHit() { }

    public virtual void DestroyBullet() => Object.Destroy();

    protected override void OnFirstFrame() => _cam = Camera.MainIfAny;

    protected override void Update() => Transform.Position += (Direction * Speed * Time.Delta).WithZ();

    protected override void LateUpdate()
    {
        if (
            _destroyOnOutOfBounds
            && _cam is { } cam
            && (cam.WorldToViewport(Transform.Position) - new Vector2(0.5f)).LengthSquared() >= 0.8f
        )
            DestroyBullet();
    }
}
