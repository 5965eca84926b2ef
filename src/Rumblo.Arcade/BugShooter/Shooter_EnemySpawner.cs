/*
 * Launches enemies in a routine that starts on the first frame and goes on while _isSpawning
 * holds. Each turn builds a fresh anchor with one enemy on it, wires the enemy's own events to the
 * spawner's shared ones, sets the anchor moving and only then announces the enemy. The anchor
 * carries the steady drift, so that the enemy's local position stays free for motion of its own.
 * The spawn logic chooses which template comes next.
 */
namespace Rumblo.Arcade.BugShooter;

/// <summary>Keeps launching enemies from random points of a line, each on an anchor that moves on for ever.</summary>
public sealed class Shooter_EnemySpawner : Component
{
    /// <summary>
    /// Its index is used unchecked, so it must lie within _enemies.
    /// </summary>
    public required IEnemySpawnLogic _enemySpawnLogic { get; init; }
    public required Template[] _enemies { get; init; }
    public required Transform _enemyParent { get; init; }
    public required Vector2 _enemySpawnLocationMin { get; init; }
    public required Vector2 _enemySpawnLocationMax { get; init; }

    /// <summary>How far one loop of the anchor's motion goes.</summary>
    public required Vector2 _enemyMovementDirection { get; init; }
    public float _enemyMovementSpeed { get; init; } = 1;
    public float _spawnIntervalInSecMin { get; init; } = 0.25f;
    public float _spawnIntervalInSecMax { get; init; } = 0.25f;
    /// <summary>
    /// Read only at the top of each turn: clearing it during a wait stops the next launch, but
    /// setting it again after the routine has ended starts nothing.
    /// </summary>
    public bool _isSpawning { get; set; } = true;

    /// <summary>These carry the template index of the enemy concerned.</summary>
    public EventList<int> _onAnyEnemyHitEvent { get; } = new();
    public EventList<int> _onAnyEnemyKillEvent { get; } = new();
    public EventList<int> _onAnyEnemyOutOfBoundsEvent { get; } = new();

    /// <summary>Raised with each enemy as it sets out.</summary>
    public EventList<EnemyLogic> OnEnemySpawned { get; } = new();

    protected override void OnFirstFrame() => StartRoutine(SpawnRoutine());

    private IEnumerator<Wait> SpawnRoutine()
    {
        while (_isSpawning)
        {
            var anchor = _enemyParent.Object.AddChild("Enemy Anchor");
            // The anchor stays off until its enemy is placed and wired, so that nothing runs on a
            // half-built one.
            anchor.Active = false;
            // Declared inside the loop, so each enemy's handlers keep their own index after later
            // turns draw another.
            var index = _enemySpawnLogic.GetEnemyIndex();
            var enemy = _enemies[index].Instantiate(anchor).Require<EnemyLogic>();
            enemy.Anchor = anchor.Transform;
            enemy.Transform.LocalPosition = Vector3.Zero;
            enemy.OnEnemyHitEvent.Add(() => _onAnyEnemyHitEvent.Raise(index));
            enemy.OnEnemyKillEvent.Add(() => _onAnyEnemyKillEvent.Raise(index));
            enemy.OnEnemyOutOfBoundsEvent.Add(() => _onAnyEnemyOutOfBoundsEvent.Raise(index));

            // One share serves both axes, which keeps the point on the line: 0.25 between (0, 0)
            // and (4, 8) gives (1, 2).
            var t = Rng.Value;
            anchor.Transform.Position = Vector2.Lerp(_enemySpawnLocationMin, _enemySpawnLocationMax, t).WithZ();
            anchor
                .Transform.MoveTo(_enemyMovementDirection, 1)
                .Relative()
                .AtSpeed(_enemyMovementSpeed)
                .Ease(Ease.Linear)
                .Forever(LoopStyle.Incremental);
            anchor.Active = true;
            OnEnemySpawned.Raise(enemy);
            // The wait comes last, so the first enemy sets out without delay.
            yield return Wait.Seconds(Rng.Range(_spawnIntervalInSecMin, _spawnIntervalInSecMax));
        }
    }
}
