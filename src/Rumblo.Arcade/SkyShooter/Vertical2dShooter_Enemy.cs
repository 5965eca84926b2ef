/*
 * Moves an enemy down until a hit or the bottom of the screen sends it through DeactivateEnemy,
 * which hides it, waits and releases it to EnemyPool. HasTriggered stops the fall and any second
 * return until the pool's owner clears it on the next use.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.SkyShooter;

/// <summary>A pooled enemy that falls straight down, and goes back to its pool when it is hit or has fallen out.</summary>
public sealed class Vertical2dShooter_Enemy : Component
{
    public float _fallSpeed { get; init; } = 1.5f;
    public float _destroyDelay { get; init; } = 0.3f;

    public EventList OnBulletHit { get; } = new();
    public EventList OnOutOfBounds { get; } = new();

    /// <summary>Hit or fallen out, from then until it is taken from the pool again.</summary>
    public bool HasTriggered { get; set; }

    public SpriteRendererGroup EnemySpriteRenderers { get; private set; } = null!;
    public Collider2D EnemyCollider { get; private set; } = null!;
    public Pool<Vertical2dShooter_Enemy>? EnemyPool { get; set; }

    public void DeactivateEnemy(float delay)
    {
        // A second bullet may strike during the delay, and without this check the enemy would be
        // released twice.
        if (HasTriggered)
            return;

        HasTriggered = true;
        EnemyCollider.Enabled = false;
        EnemySpriteRenderers.Enabled = false;
        StartRoutine(DeactivateRoutine(delay));
    }

    protected override void OnCreated()
    {
        EnemyCollider = Object.Require<Collider2D>();
        EnemySpriteRenderers = SpriteRendererGroup.Of(Object);
    }

    /// <summary>
    /// Added after the listeners wired at creation, so if the list raises in order, they still see
    /// HasTriggered as false on the first hit.
    /// </summary>
    protected override void OnFirstFrame() => OnBulletHit.Add(() => DeactivateEnemy(_destroyDelay));

    protected override void Update()
    {
        if (HasTriggered)
            return;

        // Half the collider's height is added so that the enemy is wholly out of view: with a
        // half-screen of 5 and an extent of 0.5, it goes below -5.5.
        var bottom = -ScreenBoundsManager.CameraOrthographicSize - EnemyCollider.Bounds.Extents.Y;
        if (Transform.Position.Y < bottom)
        {
            OnOutOfBounds.Raise();
            DeactivateEnemy(0);
            return;
        }
        Transform.Position -= new Vector3(0, _fallSpeed * Time.Delta, 0);
    }

    private IEnumerator<Wait> DeactivateRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        EnemyPool?.Release(this);
        // The next spawn sets only x, so the height of the next fall comes from here.
        Transform.LocalPosition = new Vector3(0, 10, 0);
    }
}
