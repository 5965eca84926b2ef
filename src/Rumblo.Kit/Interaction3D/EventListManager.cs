using System.Globalization;

namespace Rumblo.Kit.Interaction3D;

/// <summary>A list of events that templates fire by index, each after its own delay and only while it is switched on.</summary>
public sealed class EventListManager : Component
{
    public List<EventData> EventList { get; init; } = [];

    public void InvokeEventAtIndex(int index)
    {
        var entry = EventList[index];
        if (!entry.IsInvokable)
            return;
        if (entry.Delay <= 0)
            entry.Event.Raise();
        else
            InvokeEvent(entry.Delay, entry.Event);
    }

    /// <param name="indexAndDelay">An index and a delay in seconds joined by "_", as "2_1.5". The entry's own delay is ignored.</param>
    public void InvokeEventAtIndexWithDelay(string indexAndDelay)
    {
        try
        {
            var parts = indexAndDelay.Split('_');
            var index = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var delay = float.Parse(parts[1], CultureInfo.InvariantCulture);
            if (EventList[index] is { IsInvokable: true } entry)
                InvokeEvent(delay, entry.Event);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            Log.ToConsole("Error while parsing index and delay: " + e.Message);
        }
    }

    public void EnableEvent(int index) => EventList[index].IsInvokable = true;

    public void DisableEvent(int index) => EventList[index].IsInvokable = false;

    /// <summary>Fires the event after a wait in game time, for as long as this object is active.</summary>
    public void InvokeEvent(float delay, EventList events) => StartRoutine(Later(delay, events));

    private static IEnumerator<Wait> Later(float delay, EventList events)
    {
        yield return Wait.Seconds(delay);
        events.Raise();
    }

    public sealed class EventData
    {
        public float Delay { get; init; }
        public bool IsInvokable { get; set; } = true;
        public EventList Event { get; } = new();
    }
}
