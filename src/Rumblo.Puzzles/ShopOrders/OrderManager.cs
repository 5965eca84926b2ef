namespace Rumblo.Puzzles.ShopOrders;

/// <summary>Makes a customer's order from what is on the shelves, and counts it in as it is delivered.</summary>
public sealed class OrderManager : Component
{
    public const string CorrectTag = "Correct";

    public required ObjectPoolHandler _objectPoolHandler { get; init; }

    /// <summary>The order's size is drawn between the two, both included.</summary>
    public int _minOrderObjectCount { get; init; } = 1;
    public int _maxOrderObjectCount { get; init; } = 2;
    public required Transform _orderDisplayTransform { get; init; }
    public required Transform _containerContentTransform { get; init; }

    public EventList OnOrderCreated { get; } = new();
    public EventList OnOrderComplete { get; } = new();
    public EventList OnContainerReset { get; } = new();

    /// <summary>The things of the order on show, delivered or not.</summary>
    public IReadOnlyCollection<OrderObject> SelectedOrders => _selectedOrders;

    public int CompletedOrders => _completedOrders;

    private readonly HashSet<OrderObject> _selectedOrders = [];
    private int _completedOrders;
    private int _ordersToComplete;

    public void CreateOrder()
    {
        var inPlay = _objectPoolHandler.ObjectsInPlay;

        // Distinct things can't outnumber those on the shelves.
        var size = Math.Min(Rng.Range(_minOrderObjectCount, _maxOrderObjectCount + 1), inPlay.Count);
        _ordersToComplete = size;
        _selectedOrders.Clear();
        // At once, so that the new icons are laid out among themselves.
        foreach (var shown in _orderDisplayTransform.Object.Children.ToList())
            shown.DestroyNow();

        var unselected = inPlay.Where(thing => !_selectedOrders.Contains(thing)).ToList();
        for (var i = 0; i < size; i++)
        {
            var ordered = unselected[Rng.Range(0, unselected.Count)];
            unselected.Remove(ordered);
            _selectedOrders.Add(ordered);

            var icon = _orderDisplayTransform
                .Object.AddChild("Order Icon")
                .Add(new SpriteRenderer { Sprite = ordered.OrderIcon, SortingOrder = 2 });
            ordered.ObjectDraggable.tagToCompare = CorrectTag;
            ordered.ObjectDraggable.onCorrectHandledEvent.Add(() => icon.ColorTo(Color.White.WithAlpha(0.3f), 0.3f));
            ordered.ObjectDraggable.onCorrectHandledEvent.Add(CorrectOrder);
        }
        OnOrderCreated.Raise();
    }

    public void CorrectOrder()
    {
        if (++_completedOrders < _ordersToComplete)
            return;
        _completedOrders = 0;
        OnOrderComplete.Raise();
    }

    public void ResetContainer()
    {
        foreach (var delivered in _containerContentTransform.Object.Children.ToList())
            delivered.Destroy();
        OnContainerReset.Raise();
    }
}
