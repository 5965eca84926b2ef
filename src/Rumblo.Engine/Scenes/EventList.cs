namespace Rumblo.Engine.Scenes;

/// <summary>
/// An event that templates wire with lambdas. Listeners run in the order they were added; one added or removed
/// while the event is being raised counts from the next time.
/// </summary>
public sealed class EventList
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Raise() => _listeners?.Invoke();
}

/// <inheritdoc cref="EventList"/>
public sealed class EventList<T>
{
    private Action<T>? _listeners;

    public bool HasListeners => _listeners is not null;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Raise(T value) => _listeners?.Invoke(value);
}
