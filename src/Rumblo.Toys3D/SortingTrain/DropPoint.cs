namespace Rumblo.Toys3D.SortingTrain;

/// <summary>
/// The patch beside the loading point. While the farmer stands on it beside a train that is loading, the top piece of
/// his hands goes to the cart of its colour, at most one every tenth of a second.
/// </summary>
public sealed class DropPoint : Component, ITriggerEnter3D, ITriggerStay3D, ITriggerExit3D
{
    public const float Gate = 0.1f;

    public EventList OnZoneEntered { get; } = new();
    public EventList OnFirstItemDrop { get; } = new();
    public EventList OnEveryItemDrop { get; } = new();
    public EventList OnPlayerHandsEmpty { get; } = new();

    private Collector? _collector;
    private bool _invoke;

    /// <summary>Takes the game's current train; it must run after a train has come.</summary>
    public void SetCollector() => _collector = SortingGameManager.Instance?.GetCurrentCollector();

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
        if (
            _invoke
            || _collector is not { } collector
            || !collector.Object.Require<CollectorStateManager>().IsLoading()
        )
            return;
        collector.AddItem(held.Peek(), hands);
        OnEveryItemDrop.Raise();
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
