namespace Rumblo.Kit.Progress;

/// <summary>Counts toward a target, and reports again with every increase once it is there.</summary>
public sealed class Counter : Component
{
    public int targetValue { get; set; } = 3;
    public float targetReachedDelay { get; set; }

    public EventList<int> onValueIncreased { get; } = new();
    public EventList<int> onTargetReached { get; } = new();
    public List<CounterValueEvent> onValueReachedEvents { get; } = [];

    public int currValue { get; private set; }

    public void IncreaseValueBy(int amount)
    {
        currValue += amount;
        onValueIncreased.Raise(currValue);
        foreach (var entry in onValueReachedEvents.FindAll(entry => entry.value == currValue))
            entry.onValueReached.Raise();

        if (currValue < targetValue)
            return;
        if (targetReachedDelay == 0)
            onTargetReached.Raise(currValue);
        else
            this.Invoke(() => onTargetReached.Raise(currValue), targetReachedDelay);
    }

    public void ResetCounter() => currValue = 0;
}

/// <summary>An event for a value that a counter lands on exactly.</summary>
public sealed record CounterValueEvent(int value)
{
    public EventList onValueReached { get; } = new();
}
