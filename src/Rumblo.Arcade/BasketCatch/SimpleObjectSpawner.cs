namespace Rumblo.Arcade.BasketCatch;

/// <summary>Drops things from its points, one after another for the whole game, at random intervals of game time.</summary>
public sealed class SimpleObjectSpawner : Component
{
    public required Transform[] spawnPoints { get; init; }
    public required Template[] objectsToSpawn { get; init; }

    /// <summary>The least (x) and the most (y) seconds before each drop.</summary>
    public Vector2 spawnIntervalRange { get; init; } = new(1, 2);

    /// <summary>Each point drops on its own; otherwise one chain drops from a random point each time.</summary>
    public bool spawnPointAsync { get; init; } = true;

    public EventList<SceneObject> OnSpawned { get; } = new();

    public void Spawn(Transform? point)
    {
        var from = point ?? spawnPoints.GetRandomElement();
        var dropped = objectsToSpawn.GetRandomElement().Instantiate(from.Position, Object);
        OnSpawned.Raise(dropped);
        ScheduleSpawn(point);
    }

    protected override void OnFirstFrame()
    {
        if (!spawnPointAsync)
            ScheduleSpawn(null);
        else
            foreach (var point in spawnPoints)
                ScheduleSpawn(point);
    }

    private void ScheduleSpawn(Transform? point) =>
        this.Invoke(() => Spawn(point), Rng.Range(spawnIntervalRange.X, spawnIntervalRange.Y));
}
