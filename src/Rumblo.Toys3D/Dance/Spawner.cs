/*
 * Keeps a pool of dance bubbles and shows them with randomly picked moves. OnGameStart fills the
 * pool, then takes one of two paths: for fixed places it parks a bubble at each and
 * SpawnWithoutMoving shows the hidden ones; otherwise the Spawning routine brings out one at a
 * time, with a random wait between. Both paths reuse bubbles whose Active is false, so hiding a
 * bubble is what frees it. InputHandler reaches the spawner through Instance, which is set on the
 * first frame.
 */
namespace Rumblo.Toys3D.Dance;

/// <summary>Brings out bubbles of dance moves: drifting from spawn points, spread at random, or waiting at fixed places.</summary>
public sealed class Spawner : Component
{
    public enum SpawnerType
    {
        Normal = 0,
        Random = 1,
        FixedPosition = 2,
    }

    /// <summary>
    /// A starting stock, not a limit: when all five are showing, Spawn makes a sixth and the pool
    /// keeps it.
    /// </summary>
    private const int Prepared = 5;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public static Spawner? Instance
    {
        get => Ours.Instance;
        private set => Ours.Instance = value;
    }

    public required DanceMove[] danceMove { get; init; }
    public Vector3[] _spawnPositions { get; init; } = [];
    public required Template _spawnerObject { get; init; }
    public SceneObject? _spawnerParent { get; set; }
    public SpawnerType TypeOfSpawner { get; set; }
    public float _minSpawnDelay { get; init; } = 1;
    public float _maxSpawnDelay { get; init; } = 2;
    public float _radiusToSpawnRandom { get; init; } = 1;
    public Vector3[] FixedPositions { get; init; } = [];

    public IReadOnlyList<SceneObject> Pool => _pooledObjects;

    private readonly List<SceneObject> _pooledObjects = [];
    private bool _isSpawning;
    private int num;
    /// <summary>
    /// Holds the direction of the last prepared bubble; SpawnPoint spreads across it.
    /// </summary>
    private Direction _directionOfObjectMovement;

    public void OnGameStart()
    {
        _spawnerParent ??= Object;
        if (TypeOfSpawner == SpawnerType.FixedPosition)
        {
            foreach (var place in FixedPositions)
            {
                var bubble = Make(place);
                var drift = bubble.Require<DanceMoveImage>();
                drift.IsMoving = false;
                drift.GetStartPosition(place);
                bubble.Active = false;
            }
            SpawnWithoutMoving();
            return;
        }

        for (var i = 0; i < Prepared; i++)
        {
            var bubble = Make(Transform.Position);
            _directionOfObjectMovement = bubble.Require<DanceMoveImage>().GetDirection();
            bubble.Active = false;
        }
        SpawnBubbles();
    }

    public void SpawnBubbles()
    {
        _isSpawning = true;
        StartRoutine(Spawning());
    }

    /// <summary>
    /// The routine reads the flag only after its wait, so a pending wait still runs out but then
    /// brings no bubble.
    /// </summary>
    public void StopSpawning() => _isSpawning = false;

    public void DelaySpawning(float seconds) => StartRoutine(Later(seconds));

    protected override void OnFirstFrame() => Instance = this;

    protected override void OnDestroyed()
    {
        // A spawner that has been replaced must not clear its successor.
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator<Wait> Spawning()
    {
        Spawn(SpawnPoint());
        yield return Wait.Seconds(Rng.Range(_minSpawnDelay, _maxSpawnDelay));
        if (_isSpawning)
            StartRoutine(Spawning());
    }

    /// <summary>
    /// The hidden bubbles are looked up after the wait, so those hidden during it are refilled too.
    /// </summary>
    private IEnumerator<Wait> Later(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SpawnWithoutMoving();
    }

    /// <summary>Doubled as the game has always had it: the spawn points are laid out at half their reach.</summary>
    private Vector3 SpawnPoint()
    {
        // Needs at least one spawn position; an empty array fails here.
        var place = _spawnPositions[Rng.Range(0, _spawnPositions.Length)];
        if (TypeOfSpawner == SpawnerType.Normal)
            return place;
        // With place (1, 3, 0) and a spread of 0.5, upward bubbles start at (1.5, 6, 0) and
        // leftward ones at (2, 3.5, 0).
        var spread = Rng.Range(-_radiusToSpawnRandom, _radiusToSpawnRandom);
        return _directionOfObjectMovement is Direction.Upward or Direction.Downward
            ? new Vector3(place.X + spread, 2 * place.Y, 2 * place.Z)
            : new Vector3(2 * place.X, place.Y + spread, 2 * place.Z);
    }

    private void Spawn(Vector3 at)
    {
        var bubble = _pooledObjects.Find(static each => !each.Active) ?? Make(at);
        bubble.Transform.Position = at;
        Dress(bubble, danceMove[Rng.Range(0, danceMove.Length)]);
        if (TypeOfSpawner == SpawnerType.FixedPosition)
            bubble.Require<DanceMoveImage>().IsMoving = false;
        // Shown last, because enabling raises InputHandler's OnEnableEvent, whose listeners should
        // find the new move in place.
        bubble.Active = true;
    }

    private void SpawnWithoutMoving()
    {
        // The filter runs as the loop goes, over the live list, so nothing in the body may add to
        // the pool.
        foreach (var bubble in _pooledObjects.Where(static each => !each.Active))
        {
            bubble.Transform.Position = bubble.Require<DanceMoveImage>().SetValue();
            num = Rng.Range(0, danceMove.Length);
            Dress(bubble, danceMove[num]);
            bubble.Active = true;
        }
    }

    private SceneObject Make(Vector3 at)
    {
        var bubble = _spawnerObject.Instantiate(at, _spawnerParent ?? Object);
        _pooledObjects.Add(bubble);
        return bubble;
    }

    private static void Dress(SceneObject bubble, DanceMove move)
    {
        // The picture goes to the first sprite renderer found, so the template needs at least one.
        bubble.GetAllInChildren<SpriteRenderer>()[0].Sprite = move.DanceSprite;
        bubble.Require<InputHandler>().SetAnimationClip(move.DanceAnimation, move.Tune);
    }

    private sealed class PerRun
    {
        public Spawner? Instance;
    }
}
