using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.SkyShooter;

/// <summary>A pooled bullet: it goes back to its pool a second after it leaves the top, or the frame after a hit.</summary>
public sealed class Vertical2dShooter_Bullet : Component, ITriggerEnter2D
{
    public const float DEACTIVATE_DELAY = 1;

    public Pool<Vertical2dShooter_Bullet>? BulletPool { get; set; }
    public Body2D BulletRigidbody => Object.Require<Body2D>();

    public EventList OnBulletCollision { get; } = new();

    /// <summary>Out of the pool, and not yet on its way back.</summary>
    private bool _inFlight;

    public void DeactivateBullet() => StartRoutine(DeactivateRoutine(DEACTIVATE_DELAY));

    public void OnTriggerEnter(Collider2D other)
    {
        if ((other.Body?.Object ?? other.Object).Get<Vertical2dShooter_Enemy>() is not { } enemy)
            return;

        enemy.OnBulletHit.Raise();
        OnBulletCollision.Raise();
        StartRoutine(DeactivateRoutine(0));
    }

    /// <summary>Called by the pool as it hands the bullet out.</summary>
    public void Launch() => _inFlight = true;

    protected override void Update()
    {
        if (Transform.Position.Y > ScreenBoundsManager.CameraOrthographicSize)
            StartRoutine(DeactivateRoutine(DEACTIVATE_DELAY));
    }

    private IEnumerator<Wait> DeactivateRoutine(float delay)
    {
        yield return Wait.Seconds(delay);

        // Many returns may be under way, and only the first one ends the flight.
        if (!_inFlight)
            yield break;
        _inFlight = false;
        StopAllRoutines();
        Transform.Position = Vector3.Zero;
        BulletRigidbody.Velocity = Vector2.Zero;
        BulletRigidbody.AngularVelocity = 0;
        BulletPool?.Release(this);
    }
}
