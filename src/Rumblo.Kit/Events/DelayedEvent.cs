namespace Rumblo.Kit.Events;

/// <summary>Raises its event after a delay. A run that ends cancels the one begun last.</summary>
public sealed class DelayedEvent : ImplicitEvent
{
    public float delayInSeconds { get; set; }
    public bool invokeAtStart { get; init; } = true;

    private Routine? _routine;

    public void InvokeDelayedEvent() => InvokeDelayedEvent(delayInSeconds);

    public void InvokeDelayedEvent(float delay) => _routine = StartRoutine(RaiseAfter(delay));

    protected override void OnFirstFrame()
    {
        if (invokeAtStart)
            InvokeDelayedEvent();
    }

    private IEnumerator<Wait> RaiseAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        _routine?.Stop();
        Invoke();
    }
}
