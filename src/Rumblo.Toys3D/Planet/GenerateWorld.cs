namespace Rumblo.Toys3D.Planet;

/// <summary>
/// Dresses the planet for a level picked at random and spreads its collectibles over the surface, one a spawn point
/// of a jittered spiral; what they are worth when collected is the level's progress.
/// </summary>
public sealed class GenerateWorld : Component
{
    private const float GoldenAngle = 2.3999631f;

    /// <summary>Of the sphere that the spawn points lie on, in the planet's own units.</summary>
    public required float _radius { get; init; }

    public required MeshRenderer _worldRenderer { get; init; }
    public required IReadOnlyList<RotateWorldLevelData> _levelData { get; init; }

    /// <summary>The share of the level's whole value that counts as full progress.</summary>
    public required float _completionThreshold { get; init; }

    /// <summary>
    /// The vehicle, if it stands on the planet as a level loads. No spawn point is laid under it, so that nothing is
    /// collected, and no progress made, before the child has moved.
    /// </summary>
    public Transform? _vehicle { get; init; }

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The level's shuffled spawn points.</summary>
    public static List<SpawnPoint> SpawnPointList
    {
        get => Ours.SpawnPointList;
        private set => Ours.SpawnPointList = value;
    }

    /// <summary>Indices of <see cref="SpawnPointList"/> that nothing stands on, first freed first taken.</summary>
    public static Queue<int> UnoccupiedIndices => Ours.UnoccupiedIndices;

    public int CurrentValue => _currValue;
    public int MaxValue => _maxValue;

    private IReadOnlyList<ItemList> _itemsToSpawn = [];
    private SceneObject? _worldObjectParent;
    private int _spawnCount;
    private int _currValue;
    private int _maxValue;
    private int _created;
    private FloatValue? _collectibleProgress;
    private Pool<Collectible>? _collectiblePool;

    protected override void OnCreated()
    {
        // What the last round on another planet left.
        (SpawnPointList, Obstacle.HitObstacleTransform) = ([], null);
        UnoccupiedIndices.Clear();

        if (_levelData.Count == 0)
            Log.ToConsole("No levels added.", nameof(GenerateWorld));
        else
            LoadRandomLevel();
    }

    public void LoadRandomLevel() => LoadLevel(Rng.Range(0, _levelData.Count));

    public void LoadLevel(int level)
    {
        _collectiblePool?.Clear();
        UnoccupiedIndices.Clear();
        _worldObjectParent?.Destroy();

        var data = _levelData[level];
        _itemsToSpawn = data.CollectibleData;
        _worldRenderer.Look = data.WorldMaterial;
        _worldObjectParent = Object.AddChild("WorldObjectParent");
        foreach (var decoration in data.WorldObjects)
            decoration.Instantiate(_worldObjectParent);

        _spawnCount = _itemsToSpawn.Sum(item => item.ObjectCount);
        (_currValue, _maxValue, _created) = (0, 0, 0);
        _collectibleProgress = data.ProgressTracker;
        if (_spawnCount < 1)
            return;

        SpawnPointList = SpawnPointsClearOfTheVehicle(_spawnCount, data.RandomnessFactor / 1000);
        SpawnPointList.Shuffle();
        for (var i = 0; i < _spawnCount; i++)
            UnoccupiedIndices.Enqueue(i);

        _collectiblePool = new Pool<Collectible>(
            CreateCollectible,
            GetCollectible,
            ReleaseCollectible,
            DestroyCollectible,
            collectionCheck: true,
            defaultCapacity: _spawnCount,
            maxSize: _spawnCount
        );
        while (SpawnRandomItem()) { }
    }

    /// <summary>
    /// Points spread evenly over a sphere from top to bottom, turning by the golden angle, each turn jittered by up to
    /// <paramref name="randomnessFactor"/> of itself. One point is the top.
    /// </summary>
    /// <returns>None for a count below 0 or a radius of 0 or less.</returns>
    public static List<SpawnPoint>? FibonacciSpherePoints(int numPoints, float radius, float randomnessFactor)
    {
        if (numPoints < 0 || radius <= 0)
            return null;
        List<SpawnPoint> points = new(numPoints);
        for (var i = 0; i < numPoints; i++)
        {
            var jitter = Rng.Range(-randomnessFactor, randomnessFactor);
            var angle = i * GoldenAngle + i * GoldenAngle * jitter;
            var height = numPoints == 1 ? 1 : 1 - 2f * i / (numPoints - 1);
            var ring = MathF.Sqrt(MathF.Max(0, 1 - height * height));
            var position = new Vector3(ring * MathF.Cos(angle), height, ring * MathF.Sin(angle)) * radius;
            points.Add(new SpawnPoint(position, position.Normalized));
        }
        return points;
    }

    /// <summary>The spiral of one point more, less the point nearest the vehicle; the plain spiral with no vehicle.</summary>
    private List<SpawnPoint> SpawnPointsClearOfTheVehicle(int count, float randomnessFactor)
    {
        if (_vehicle is not { } vehicle || !vehicle.IsAlive())
            return FibonacciSpherePoints(count, _radius, randomnessFactor)!;

        // The spiral begins at the top, where the vehicle usually stands.
        var points = FibonacciSpherePoints(count + 1, _radius, randomnessFactor)!;
        var toWorld = Transform.ToWorldMatrix;
        points.Remove(
            points.MinBy(point => Vector3.Distance(Vector3.Transform(point.Position, toWorld), vehicle.Position))
        );
        return points;
    }

    /// <summary>Fills every free spawn point again.</summary>
    public void RespawnItems()
    {
        while (SpawnRandomItem()) { }
    }

    /// <returns>False when every spawn point is taken.</returns>
    public bool SpawnRandomItem()
    {
        if (UnoccupiedIndices.Count == 0 || _collectiblePool is not { } pool)
            return false;
        pool.Get();
        return true;
    }

    public void UpdateProgress()
    {
        if (_collectibleProgress is { } progress)
            progress.CurrentValue = _maxValue == 0 ? 0 : _currValue / (_completionThreshold * _maxValue);
    }

    /// <summary>The first entries give the first creations, as many as their counts, and so on round again.</summary>
    private Collectible CreateCollectible()
    {
        var turn = _created++ % _spawnCount;
        var template = _itemsToSpawn[0].ObjectToSpawn;
        var total = 0;
        foreach (var item in _itemsToSpawn)
        {
            total += item.ObjectCount;
            if (total > turn)
            {
                template = item.ObjectToSpawn;
                break;
            }
        }

        var copy = template.Instantiate(Object);
        copy.Active = false;
        var collectible = copy.Require<Collectible>();
        collectible.CollectiblePool = _collectiblePool;
        _maxValue += collectible.Value;
        collectible.OnCollectedEvent.Add(value => _currValue += value);
        return collectible;
    }

    private void GetCollectible(Collectible collectible)
    {
        collectible.OccupiedIndex = UnoccupiedIndices.Dequeue();
        var point = SpawnPointList[collectible.OccupiedIndex];
        collectible.Transform.Rotation = Quaternion.Between(
            Vector3.UnitY,
            Vector3.Transform(point.Normal, Transform.Rotation)
        );
        collectible.Transform.LocalPosition = point.Position;
        collectible.OnInitialize();
    }

    private void ReleaseCollectible(Collectible collectible)
    {
        UnoccupiedIndices.Enqueue(collectible.OccupiedIndex);
        collectible.Object.Active = false;
        UpdateProgress();
    }

    private void DestroyCollectible(Collectible collectible)
    {
        UnoccupiedIndices.Enqueue(collectible.OccupiedIndex);
        collectible.Object.Destroy();
    }

    private sealed class PerRun
    {
        public List<SpawnPoint> SpawnPointList = [];
        public readonly Queue<int> UnoccupiedIndices = new();
    }
}
