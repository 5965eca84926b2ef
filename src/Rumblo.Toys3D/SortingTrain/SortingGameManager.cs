using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>Deals each field a colour of its own, and brings a train whose carts take those colours in field order.</summary>
public sealed class SortingGameManager : SingletonComponent<SortingGameManager>
{
    public required IReadOnlyList<ItemData> _items { get; init; }
    public required IReadOnlyList<ItemField> _fields { get; init; }
    public required Transform _CollectorSpwanLocation { get; init; }
    public required Transform _CollectorLoadPoint { get; init; }

    /// <summary>Raised when a train has been spawned and coloured.</summary>
    public EventList<Collector> OnNewCollectorSpwan { get; } = new();

    public EventList OnGameStart { get; } = new();

    private Transform? _currentCollector;

    public void StartGame() => OnGameStart.Raise();

    /// <summary>Gives every field a different group, and brings a train two seconds later.</summary>
    public void SetGame()
    {
        var left = _items.ToList();
        var (groups, codes) = (new Stack<ItemData>(), new Stack<string>());
        for (var i = 0; i < _fields.Count && left.Count > 0; i++)
        {
            var pick = left[Rng.Range(0, left.Count)];
            groups.Push(pick);
            codes.Push(pick.ClassificationCode);
            left.Remove(pick);
        }
        foreach (var field in _fields)
        {
            if (!groups.TryPop(out var group))
                break;
            field.SetItemData(group, Rng.Range(0, group.Items.Count));
        }
        StartRoutine(CollectorRutine(2, codes));
    }

    public void SpwanCollector(Stack<string> codes) => StartRoutine(CollectorRutine(2, codes));

    public IEnumerator<Wait> CollectorRutine(float t, Stack<string> codes)
    {
        yield return Wait.Seconds(t);
        if (CollectorStateManager.Bring(_CollectorSpwanLocation, _CollectorLoadPoint) is not { } train)
            yield break;
        _currentCollector = train.Transform;
        var collector = train.Require<Collector>();
        collector.SetCarts(codes);
        OnNewCollectorSpwan.Raise(collector);
    }

    public Collector? GetCurrentCollector() => _currentCollector?.Object.Get<Collector>();
}
