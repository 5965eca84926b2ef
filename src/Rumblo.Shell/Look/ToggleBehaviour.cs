namespace Rumblo.Shell.Look;

/// <summary>Turns the changes of its object's toggle into two events.</summary>
public sealed class ToggleBehaviour : Component
{
    public EventList ToggleOnEvent { get; } = new();
    public EventList ToggleOffEvent { get; } = new();

    protected override void OnCreated() => Object.Require<Toggle>().OnChanged.Add(InvokeEvent);

    public void InvokeEvent(bool state) => (state ? ToggleOnEvent : ToggleOffEvent).Raise();
}
