namespace Rumblo.Toys3D.Chop;

/// <summary>
/// Puts items on the carrier one after another, each once the one before is far enough along, now and then a special
/// one. An item that has ridden out of sight whole is taken back, and put down again in place of a new one of its
/// kind. Once the last one put down is gone, or taken back, no more come.
/// </summary>
public sealed class ItemSpawner : Component
{
    public required Template[] _itemsTemplates { get; init; }

    /// <summary>The chance of a special item, in percent; at 0 it is still one in a hundred.</summary>
    public float _probabilityItemChances { get; init; }
    public Template[] _probabilityItemsTemplates { get; init; } = [];
    public required Transform _movingParent { get; init; }
    public float _distanceBetweenObjects { get; set; } = 2;

    /// <summary>How far from the spawner an item is out of sight, and taken back.</summary>
    public float _rideLength { get; init; } = float.PositiveInfinity;

    private readonly Queue<(SceneObject Item, Template Template)> _riding = new();
    private readonly Dictionary<Template, Stack<SceneObject>> _takenBack = [];
    private SceneObject? _lastSpawnedObject;

    public SceneObject? LastSpawned => _lastSpawnedObject;

    public void StartSpawning() => SpawnObject();

    public void ChangeSpwaningDistance(float newDistance) => _distanceBetweenObjects = newDistance;

    protected override void Update()
    {
        TakeBackWhatHasRiddenOff();
        if (
            _lastSpawnedObject is { IsDestroyed: false, Active: true } last
            && Vector3.Distance(last.Transform.Position, Transform.Position) > _distanceBetweenObjects
        )
            SpawnObject();
    }

    private void SpawnObject()
    {
        var special = _probabilityItemsTemplates.Length > 0 && _probabilityItemChances >= Rng.Range(0, 100);
        var templates = special ? _probabilityItemsTemplates : _itemsTemplates;
        var template = templates[Rng.Range(0, templates.Length)];
        _lastSpawnedObject = TakenBack(template) is { } again ? PutDownAgain(again) : Make(template);
        _riding.Enqueue((_lastSpawnedObject, template));
    }

    /// <summary>
    /// The first to ride off is the first put down. What has been cut or taken away is no longer the spawner's, and
    /// something chopped at can't be put down as new: that goes.
    /// </summary>
    private void TakeBackWhatHasRiddenOff()
    {
        while (_riding.TryPeek(out var riding))
        {
            var (item, template) = riding;
            var isOnBelt = !item.IsDestroyed && item.Active && item.Get<RigidBody3D>() is null;
            if (isOnBelt && Vector3.Distance(item.Transform.Position, Transform.Position) <= _rideLength)
                return;

            _riding.Dequeue();
            if (!isOnBelt)
                continue;
            if (item.Get<NonSliceableItem>() is { isInvoked: true })
            {
                item.Destroy();
                continue;
            }
            // It rides on out of sight until it is wanted: switching it off and on would cost more than that.
            if (!_takenBack.TryGetValue(template, out var kept))
                _takenBack[template] = kept = new Stack<SceneObject>();
            kept.Push(item);
        }
    }

    /// <summary>Made where the spawner is, turned as its template is, and only then carried.</summary>
    private SceneObject Make(Template template)
    {
        var item = template.Instantiate(Object.Parent);
        item.Transform.Position = Transform.Position;
        item.Active = true;
        item.SetParent(_movingParent.Object);
        return item;
    }

    /// <summary>Puts it where and as a new one is made; it is still on the carrier.</summary>
    private SceneObject PutDownAgain(SceneObject item)
    {
        (item.Transform.Position, item.Transform.Rotation) = (Transform.Position, Quaternion.Identity);
        return item;
    }

    private SceneObject? TakenBack(Template template)
    {
        if (!_takenBack.TryGetValue(template, out var kept))
            return null;
        while (kept.TryPop(out var item))
            if (item is { IsDestroyed: false, Active: true })
                return item;
        return null;
    }
}
