namespace Rumblo.Kit.Events;

/// <summary>An event that is known by its object's name.</summary>
public sealed class GameEvent : Component
{
    public EventList Event { get; } = new();

    public void InvokeGameEvent() => Event.Raise();
}
