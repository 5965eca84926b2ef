namespace Rumblo.Puzzles.ShopOrders;

/// <summary>Keeps the shelves stocked with things drawn at random from the shop's stock, none twice at once.</summary>
public sealed class ObjectPoolHandler : Component
{
    /// <summary>Everything the shop can stock; each template's root carries an <see cref="OrderObject"/>.</summary>
    public required Template[] _objectData { get; init; }
    public required ShelfData[] _shelves { get; init; }

    /// <summary>Added to the shelves' places to give the most things in play at once.</summary>
    public int _maxObjectCount { get; set; }

    public EventList OnPoolRefreshed { get; } = new();

    /// <summary>On the shelves and not yet delivered.</summary>
    public List<OrderObject> ObjectsInPlay { get; } = [];

    private List<int> _inActiveObjects = [];
    private bool _ready;

    protected override void OnCreated()
    {
        _inActiveObjects = [];
        _maxObjectCount += _shelves.Sum(shelf => shelf.ShelfLimit);
        if (_objectData.Length < _maxObjectCount)
        {
            Log.ToConsole("Not enough objects to display.");
            return;
        }
        _inActiveObjects.AddRange(Enumerable.Range(0, _objectData.Length));
        _ready = true;
    }

    public void RefreshPool()
    {
        if (ObjectsInPlay.Count >= _maxObjectCount)
            return;
        if (!_ready || _inActiveObjects.Count == 0)
        {
            Log.ToConsole("No order objects available");
            return;
        }

        // A child reaches for a thing where it was seen, so a row is restocked only once it is empty.
        foreach (var shelf in _shelves.Where(shelf => shelf.ShelfTransform.Object.Children.Count == 0))
            for (var slot = 0; slot < shelf.ShelfLimit && _inActiveObjects.Count > 0; slot++)
            {
                var stocked = GetRandomInactiveOrderObject();
                stocked.Object.SetParent(shelf.ShelfTransform.Object);
                stocked.Transform.LocalPosition = shelf.PlaceOf(slot);
            }
        OnPoolRefreshed.Raise();
    }

    public OrderObject GetRandomInactiveOrderObject()
    {
        var index = _inActiveObjects.GetRandomElement();
        var stocked = _objectData[index].Instantiate(Object).Require<OrderObject>();
        stocked.TemplateIndex = index;
        stocked.ObjectDraggable.tagToCompare = "";
        stocked.ObjectDraggable.onCorrectHandledEvent.Add(() => Deliver(stocked));

        var scale = stocked.OverrideObjectScale ? stocked.ObjectScale : Vector3.One;
        stocked.Transform.Scale = scale;
        stocked.Transform.ScaleTo(scale, 1).From(Vector3.Zero);
        ObjectsInPlay.Add(stocked);
        _inActiveObjects.Remove(index);
        return stocked;
    }

    /// <summary>A delivered thing turns to its angle and stays where the basket put it; its template may be stocked again.</summary>
    private void Deliver(OrderObject delivered)
    {
        delivered.AcceptObject();
        _inActiveObjects.Add(delivered.TemplateIndex);
        ObjectsInPlay.Remove(delivered);
    }
}

/// <param name="ShelfLimit">How many things the shelf holds.</param>
/// <param name="SlotPitch">The distance between neighbours in the row, which is centred on the shelf's origin.</param>
public sealed record ShelfData(Transform ShelfTransform, int ShelfLimit, float SlotPitch = 0)
{
    public Vector3 PlaceOf(int slot) => Vector3.UnitX * SlotPitch * (slot - (ShelfLimit - 1) / 2f);
}
