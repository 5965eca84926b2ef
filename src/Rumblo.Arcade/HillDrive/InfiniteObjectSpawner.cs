namespace Rumblo.Arcade.HillDrive;

/// <summary>Lays copies of an object at even steps ahead of a target as it comes near, and takes them away behind it.</summary>
public sealed class InfiniteObjectSpawner : Component
{
    public required Template _objectToSpawn { get; init; }
    public Vector3 _startPosition { get; init; }
    public required Vector3 _deltaPosition { get; init; }
    public required Transform _targetObject { get; init; }
    public required float _distanceToSpawn { get; init; }
    public required float _distanceToDestroy { get; init; }

    public IReadOnlyCollection<Transform> Spawned => _spawnedObjects;

    private readonly Queue<Transform> _spawnedObjects = new();
    private Vector3 _lastSpawnPosition;

    protected override void OnFirstFrame() => _lastSpawnPosition = _startPosition;

    protected override void Update()
    {
        var target = _targetObject.Position2D;
        var next = _lastSpawnPosition + _deltaPosition;
        if (Vector2.Distance(target, next.XY) < _distanceToSpawn)
        {
            _lastSpawnPosition = next;
            _spawnedObjects.Enqueue(_objectToSpawn.Instantiate(next).Transform);
        }

        // A copy may have popped on its own and be gone already.
        while (_spawnedObjects.TryPeek(out var oldest) && oldest.IsDestroyed)
            _spawnedObjects.Dequeue();
        if (_spawnedObjects.TryPeek(out var last) && Vector2.Distance(last.Position2D, target) >= _distanceToDestroy)
            _spawnedObjects.Dequeue().Object.Destroy();
    }
}
