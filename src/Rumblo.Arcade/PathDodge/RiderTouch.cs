namespace Rumblo.Arcade.PathDodge;

/// <summary>Reports each time the rider comes onto its trigger.</summary>
public sealed class RiderTouch : Component, ITriggerEnter2D
{
    public EventList OnTouched { get; } = new();

    public void OnTriggerEnter(Collider2D other)
    {
        if ((other.Body?.Object ?? other.Object).GetInChildren<EvadeAndCollectTracingCharacterController>() is not null)
            OnTouched.Raise();
    }
}
