/*
 * Runs a cycle of spawning: the first frame makes both pools and starts _maxEnemyCount delayed
 * spawns, and each enemy released to its pool schedules one more, so the number waiting or falling
 * stays the same. Extra calls to SpawnEnemy raise that number for good. The pools are reached
 * through static properties, which are set on the first frame and emptied when the manager is
 * destroyed.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.SkyShooter;

/// <summary>
/// Keeps a number of enemies falling, replacing each one that is hit or falls out, and hands the player its pattern.
/// Bullets and enemies come from two pools, which a new manager replaces.
/// </summary>
public sealed class Vertical2dShooter_Manager : Component
{
    public required Vertical2dShooter_Player _player { get; init; }
    public required Template[] _enemies { get; init; }
    public required int _maxEnemyCount { get; init; }
    public required BulletData Bullet { get; init; }
    public required Transform _bulletPoolParent { get; init; }
    public required Transform _enemyPoolParent { get; init; }

    /// <summary>Raised for each enemy as it is made, for wiring its events.</summary>
    public EventList<Vertical2dShooter_Enemy> OnEnemyCreated { get; } = new();

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>
    /// Null before a manager's first frame and after its end, so callers have to check.
    /// </summary>
    public static Pool<Vertical2dShooter_Bullet>? BulletPool
    {
        get => Ours.BulletPool;
        private set => Ours.BulletPool = value;
    }
    public static Pool<Vertical2dShooter_Enemy>? EnemyPool
    {
        get => Ours.EnemyPool;
        private set => Ours.EnemyPool = value;
    }

    public void SpawnEnemy(float delay) => StartRoutine(SpawnRoutine(delay));

    protected override void OnFirstFrame()
    {
        BulletPool = new(
            CreateBullet,
            OnGetBullet,
            OnReleaseBullet,
            OnDestroyBullet,
            collectionCheck: true,
            defaultCapacity: 20,
            maxSize: Bullet.MaxCount
        );
        // Without outside calls to SpawnEnemy, no more than _maxEnemyCount enemies exist, so a
        // limit one higher has room for all of them to be idle at once.
        EnemyPool = new(
            CreateEnemy,
            OnGetEnemy,
            OnReleaseEnemy,
            OnDestroyEnemy,
            collectionCheck: true,
            defaultCapacity: _maxEnemyCount,
            maxSize: _maxEnemyCount + 1
        );
        _player.CurrentBulletData = Bullet;
        // Random delays of up to 3 seconds keep the first enemies from falling in one row.
        for (var i = 0; i < _maxEnemyCount; i++)
            SpawnEnemy(Rng.Range(0f, 3f));
    }

    protected override void OnDestroyed()
    {
        // What the pools hold goes with the scene, and the next manager makes its own.
        (BulletPool, EnemyPool) = (null, null);
    }

    private Vertical2dShooter_Bullet CreateBullet()
    {
        var bullet = Bullet.BulletObject.Instantiate(_bulletPoolParent.Object).Require<Vertical2dShooter_Bullet>();
        // The property is read as the bullet is made, so it must be assigned by then; a bullet
        // left with null would never be released.
        bullet.BulletPool = BulletPool;
        return bullet;
    }

    private static void OnGetBullet(Vertical2dShooter_Bullet bullet)
    {
        bullet.Object.Active = true;
        // Without this mark the bullet's return routine stops early, and the bullet never comes
        // back to the pool.
        bullet.Launch();
    }

    private static void OnReleaseBullet(Vertical2dShooter_Bullet bullet) => bullet.Object.Active = false;

    private static void OnDestroyBullet(Vertical2dShooter_Bullet bullet) => bullet.Object.Destroy();

    private Vertical2dShooter_Enemy CreateEnemy()
    {
        // The template is drawn only when an enemy is made, so a reused one keeps its look.
        var template = _enemies[Rng.Range(0, _enemies.Length)];
        var enemy = template.Instantiate(_enemyPoolParent.Object).Require<Vertical2dShooter_Enemy>();
        enemy.EnemyPool = EnemyPool;
        enemy.Transform.Position = new Vector3(0, 10, 0);
        // Raised last, so that a listener finds the pool set and can replace the starting
        // position.
        OnEnemyCreated.Raise(enemy);
        return enemy;
    }

    private static void OnGetEnemy(Vertical2dShooter_Enemy enemy)
    {
        // Undoes what DeactivateEnemy did; an enemy still marked as triggered would neither fall
        // nor react to a hit.
        enemy.HasTriggered = false;
        enemy.EnemyCollider.Enabled = true;
        enemy.EnemySpriteRenderers.Enabled = true;
        enemy.Object.Active = true;
    }

    private void OnReleaseEnemy(Vertical2dShooter_Enemy enemy)
    {
        enemy.Object.Active = false;
        // The replacement's wait runs on the manager, not on the enemy that was just made
        // inactive.
        SpawnEnemy(Rng.Range(0f, 1f));
    }

    private static void OnDestroyEnemy(Vertical2dShooter_Enemy enemy) => enemy.Object.Destroy();

    private IEnumerator<Wait> SpawnRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        // The manager may have been destroyed during the wait, which leaves no pool to take from.
        if (EnemyPool is not { } pool)
            yield break;

        var enemy = pool.Get();
        // Keeps the whole collider on the screen: a half-width of 8 and an extent of 0.75 give x
        // from -7.25 to 7.25.
        var reach = ScreenBoundsManager.GetScreenHalfWidth() - enemy.EnemyCollider.Bounds.Extents.X;
        enemy.Transform.Position = enemy.Transform.Position with { X = Rng.Range(-reach, reach) };
    }

    private sealed class PerRun
    {
        public Pool<Vertical2dShooter_Bullet>? BulletPool;
        public Pool<Vertical2dShooter_Enemy>? EnemyPool;
    }
}
