namespace Rumblo.Kit.Events;

/// <summary>A row of events, raised one at a time or all in order.</summary>
public sealed class EventSequence : Component
{
    public IReadOnlyList<EventList?> sequenceEvents { get; init; } = [];

    public void InvokeEventSequence()
    {
        foreach (var entry in sequenceEvents)
            entry?.Raise();
    }

    public void InvokeAtIndex(int index)
    {
        if (index < 0 || index >= sequenceEvents.Count)
            Object.ThrowException($"Index out of bounds, index: {index}, length: {sequenceEvents.Count}");
        sequenceEvents[index]?.Raise();
    }
}
