namespace Rumblo.Toys3D.Chop;

/// <summary>
/// Puts items on the carrier one after another, each once the one before is far enough along, now and then a special
/// one. Once the last one put down is gone, no more come.
/// </summary>
public sealed class ItemSpawner : Component
{
    public required Template[] _itemsTemplates { get; init; }

    /// <summary>The chance of a special item, in percent; at 0 it is still one in a hundred.</summary>
    public float _probabilityItemChances { get; init; }
    public Template[] _probabilityItemsTemplates { get; init; } = [];
    public required Transform _movingParent { get; init; }
    public float _distanceBetweenObjects { get; set; } = 2;

    private SceneObject? _lastSpawnedObject;

    public SceneObject? LastSpawned => _lastSpawnedObject;

    public void StartSpawning() => SpawnObject();

    public void ChangeSpwaningDistance(float newDistance) => _distanceBetweenObjects = newDistance;

    protected override void Update()
    {
        if (
            _lastSpawnedObject is { IsDestroyed: false } last
            && Vector3.Distance(last.Transform.Position, Transform.Position) > _distanceBetweenObjects
        )
            SpawnObject();
    }

    private void SpawnObject()
    {
        var special = _probabilityItemsTemplates.Length > 0 && _probabilityItemChances >= Rng.Range(0, 100);
        var templates = special ? _probabilityItemsTemplates : _itemsTemplates;
        // Made where the spawner is, turned as its template is, and only then carried.
        var item = templates[Rng.Range(0, templates.Length)].Instantiate(Object.Parent);
        item.Transform.Position = Transform.Position;
        item.Active = true;
        item.SetParent(_movingParent.Object);
        _lastSpawnedObject = item;
    }
}
