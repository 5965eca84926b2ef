namespace Rumblo.Toys3D.Bubbles;

/// <summary>Blows bubbles, one after another with a rest between, each of a kind and at a place drawn at random.</summary>
public sealed class BubbleSpawner : Component
{
    public required Template[] _bubbles { get; init; }

    /// <summary>Where bubbles are made; its own object when not given.</summary>
    public SceneObject? _bubbleParent { get; set; }
    public float _minSpawnDelay { get; init; } = 2;
    public float _maxSpawnDelay { get; init; } = 3;
    public required Vector3[] _spawnPositions { get; init; }

    public bool IsSpawning => _isSpawning;

    private bool _isSpawning;

    public void SpawnBubbles()
    {
        _isSpawning = true;
        StartRoutine(Spawn());
    }

    /// <summary>The rest under way runs out, and no bubble follows it.</summary>
    public void StopSpawning() => _isSpawning = false;

    protected override void OnFirstFrame() => _bubbleParent ??= Object;

    private IEnumerator<Wait> Spawn()
    {
        var template = _bubbles[Rng.Range(0, _bubbles.Length)];
        var at = _spawnPositions[Rng.Range(0, _spawnPositions.Length)];
        var bubble = template.Instantiate(_bubbleParent ?? Object);
        (bubble.Transform.Position, bubble.Transform.Rotation) = (at, Quaternion.Identity);

        yield return Wait.Seconds(Rng.Range(_minSpawnDelay, _maxSpawnDelay));
        if (_isSpawning)
            StartRoutine(Spawn());
    }
}
