namespace Rumblo.Kit.Events;

/// <summary>An event that a template gives a place in its tree, so that several things can raise it.</summary>
public class ImplicitEvent : Component
{
    public EventList @event { get; } = new();

    public void Invoke() => @event.Raise();
}
