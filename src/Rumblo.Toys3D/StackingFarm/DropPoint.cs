namespace Rumblo.Toys3D.StackingFarm;

/// <summary>
/// The patch beside the loading point. While the farmer stands on it beside a cart that is loading, one piece leaves
/// his hands for the cart on every physics step.
/// </summary>
public sealed class DropPoint : Component, ITriggerEnter3D, ITriggerStay3D, ITriggerExit3D
{
    public EventList OnZoneEntered { get; } = new();
    public EventList OnFirstItemDrop { get; } = new();
    public EventList OnEveryItemDrop { get; } = new();
    public EventList OnPlayerHandsEmpty { get; } = new();

    private Collector? _collector;

    /// <summary>Takes the game's current cart; it must run after a cart has come.</summary>
    public void SetCollector() => _collector = StackingGameManager.Instance?.GetCurrentCollector();

    public void OnTriggerEnter(Collider3D other)
    {
        if (other.Object.Get<PlayerHands>() is not { } hands)
            return;
        OnZoneEntered.Raise();
        (hands.GetCollectedItems().Count > 0 ? OnFirstItemDrop : OnPlayerHandsEmpty).Raise();
    }

    public void OnTriggerStay(Collider3D other)
    {
        if (other.Object.Get<PlayerHands>() is not { } hands)
            return;
        var held = hands.GetCollectedItems();
        if (held.Count == 0)
        {
            OnPlayerHandsEmpty.Raise();
            return;
        }
        if (_collector is not { } collector || !collector.Object.Require<CollectorStateManager>().IsLoading())
            return;
        collector.AddItem(held.Pop(), hands);
        OnEveryItemDrop.Raise();
    }

    public void OnTriggerExit(Collider3D other)
    {
        if (other.Object.Get<PlayerHands>() is { } hands && hands.GetCollectedItems().Count == 0)
            OnPlayerHandsEmpty.Raise();
    }
}
