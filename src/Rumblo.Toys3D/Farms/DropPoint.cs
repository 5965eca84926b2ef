namespace Rumblo.Toys3D.Farms;

/// <summary>
/// The patch beside the loading point. While the farmer stands on it beside a cart that is loading, the top piece of
/// his hands is offered to the cart on every physics step, or at most once a <see cref="Gate"/>.
/// </summary>
public sealed class DropPoint : Component, ITriggerEnter3D, ITriggerStay3D, ITriggerExit3D
{
    /// <summary>Seconds between two pieces at the least; with none, one leaves on every physics step.</summary>
    public float Gate { get; init; }

    public EventList OnZoneEntered { get; } = new();
    public EventList OnFirstItemDrop { get; } = new();
    public EventList OnEveryItemDrop { get; } = new();
    public EventList OnPlayerHandsEmpty { get; } = new();

    private FarmCollector? _collector;
    private bool _invoke;

    /// <summary>Takes the game's current cart; it must run after a cart has come.</summary>
    public void SetCollector(FarmCollector collector) => _collector = collector;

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
        if (hands.GetCollectedItems().Count == 0)
        {
            OnPlayerHandsEmpty.Raise();
            return;
        }
        if (
            _invoke
            || _collector is not { } collector
            || !collector.Object.Require<CollectorStateManager>().IsLoading()
        )
            return;
        collector.LoadFrom(hands);
        OnEveryItemDrop.Raise();
        if (Gate <= 0)
            return;
        _invoke = true;
        StartRoutine(Reopen());
    }

    public void OnTriggerExit(Collider3D other)
    {
        if (other.Object.Get<PlayerHands>() is { } hands && hands.GetCollectedItems().Count == 0)
            OnPlayerHandsEmpty.Raise();
    }

    private IEnumerator<Wait> Reopen()
    {
        yield return Wait.Seconds(Gate);
        _invoke = false;
    }
}
