using System.Runtime.InteropServices;

namespace Rumblo.Arcade.ThreeLanes;

/// <summary>
/// Drops collectibles into randomly chosen lanes ahead of the car, and adds what is collected to the progress. A copy
/// that has fallen out of sight behind is brought round again in place of a new one.
/// </summary>
public sealed class MultiLaneCollectibleSpawner : SingletonComponent<MultiLaneCollectibleSpawner>
{
    /// <param name="MaxSpawnPerTick">At most this many copies at once, each in its own lane.</param>
    /// <param name="SpawnChanceFactor">Its weight in the choice.</param>
    public sealed record CollectibleData(Template Collectible, int MaxSpawnPerTick, int SpawnChanceFactor);

    /// <summary>The range of the distance along x from one spawn to the next.</summary>
    public sealed record TickData(float MinInterval, float MaxInterval);

    public required IReadOnlyList<CollectibleData> _collectibleData { get; init; }

    /// <summary>Travels ahead of the car; each child is the spawn point of one lane.</summary>
    public required Transform _spawnTransformParent { get; init; }
    public required TickData _spawnDistance { get; init; }
    public required int _collectibleTarget { get; init; }
    public required FloatValue _collectionProgress { get; init; }

    /// <summary>How far behind the spawn points a copy is out of sight, and may be put down again.</summary>
    public float _reuseDistance { get; init; } = 30;

    public bool CanSpawn
    {
        get => _canSpawn;
        set
        {
            if (value == _canSpawn)
                return;
            _canSpawn = value;
            if (value)
                _lastSpawnX = _spawnTransformParent.Position.X;
        }
    }

    private readonly List<int> _laneIndexList = [];
    private readonly Dictionary<Template, List<SceneObject>> _copies = [];
    private Action<int>? _collect;
    private int[]? _spawnChanceFactors;
    private float _lastSpawnX;
    private bool _canSpawn;
    private float _spawnInterval;

    /// <summary>Takes an entry by weight: each with the chance of its factor over all of them, the first when all are 0.</summary>
    public static int ChooseEntry(IReadOnlyList<int> factors)
    {
        var r = Rng.Range(0, factors.Sum());
        for (var i = 0; i < factors.Count; i++)
        {
            if (r < factors[i])
                return i;
            r -= factors[i];
        }
        return 0;
    }

    protected override void OnFirstFrame()
    {
        _laneIndexList.AddRange(Enumerable.Range(0, _spawnTransformParent.Object.Children.Count));
        CanSpawn = true;
    }

    protected override void Update()
    {
        if (!_canSpawn || MathF.Abs(_spawnTransformParent.Position.X - _lastSpawnX) < _spawnInterval)
            return;

        _laneIndexList.Shuffle();
        var entry = _collectibleData[
            ChooseEntry(_spawnChanceFactors ??= [.. _collectibleData.Select(data => data.SpawnChanceFactor)])
        ];

        // Never more copies than lanes, each in its own.
        var count = Math.Min(Rng.Range(1, Math.Max(1, entry.MaxSpawnPerTick) + 1), _laneIndexList.Count);
        for (var k = 0; k < count; k++)
        {
            var point = _spawnTransformParent.Object.Children[_laneIndexList[k]].Transform;
            if (LeftBehind(entry.Collectible) is { } again)
            {
                again.Transform.Position = point.Position;
                again.Get<Collectible>()?.OnPutDownAgain.Raise();
                continue;
            }

            var copy = entry.Collectible.Instantiate(Object);
            copy.Transform.Position = point.Position;
            if (copy.Get<Collectible>() is { } collectible)
                collectible.OnCollectedEvent.Add(_collect ??= Collect);
            CopiesOf(entry.Collectible).Add(copy);
        }

        _lastSpawnX = _spawnTransformParent.Position.X;
        _spawnInterval = Rng.Range(_spawnDistance.MinInterval, _spawnDistance.MaxInterval);
    }

    /// <summary>A copy of the template that is out of sight behind, if there is one.</summary>
    private SceneObject? LeftBehind(Template template)
    {
        var copies = CopiesOf(template);
        copies.RemoveAll(static copy => copy.IsDestroyed);
        var behind = _spawnTransformParent.Position.X - _reuseDistance;
        foreach (var copy in copies)
            if (copy.Transform.Position.X < behind)
                return copy;
        return null;
    }

    private List<SceneObject> CopiesOf(Template template) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_copies, template, out _) ??= [];

    private void Collect(int value) => _collectionProgress.CurrentValue += (float)value / _collectibleTarget;
}
