namespace Rumblo.Toys3D.Planet;

/// <summary>
/// A thing on the planet's surface that the vehicle collects by touching it: it reports its value, may start a
/// power-up, and goes back to its pool. Callbacks, in order: <see cref="OnInitialize"/> when placed, then the trigger,
/// then <see cref="OnCollected"/>.
/// </summary>
public abstract class Collectible : Component, ITriggerEnter3D
{
    public int Value { get; init; }

    /// <summary>The entry of <see cref="RotateWorldPowerUpManager.PowerUps"/> that it starts; negative for none.</summary>
    public int PowerUpIndex { get; init; } = -1;

    /// <summary>The layers that count as the vehicle.</summary>
    public LayerSet PlayerLayer { get; init; } = Layer.Default;

    /// <summary>Raised with <see cref="Value"/>.</summary>
    public EventList<int> OnCollectedEvent { get; } = new();

    public Pool<Collectible>? CollectiblePool { get; set; }

    /// <summary>The spawn point it stands on.</summary>
    public int OccupiedIndex { get; set; }

    public bool IsCollected { get; set; }

    public abstract void OnInitialize();

    public void OnTriggerEnter(Collider3D other)
    {
        if (IsCollected || !PlayerLayer.Contains(other.Object.Layer))
            return;
        IsCollected = true;
        OnCollected(other.Object);
    }

    protected virtual void OnCollected(SceneObject by)
    {
        OnCollectedEvent.Raise(Value);
        RaisePowerUp();
        GiveBack();
    }

    protected void RaisePowerUp()
    {
        if (PowerUpIndex >= 0)
            RotateWorldPowerUpManager.FindOrCreate().Raise(PowerUpIndex);
    }

    protected void GiveBack() => CollectiblePool?.Release(this);

    /// <summary>Waits so many seconds of game time, in a task that outlives the object's being put away.</summary>
    protected static async Task Seconds(float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += Time.Delta)
            await MainThread.NextFrame();
    }
}
