namespace Rumblo.Toys3D.Planet;

/// <summary>The events that start the planet's power-ups, one an entry; collectibles raise them by index.</summary>
public sealed class RotateWorldPowerUpManager : SingletonComponent<RotateWorldPowerUpManager>
{
    public IReadOnlyList<EventList> PowerUps { get; init; } = [];

    /// <summary>The manager of the scene, made on the spot when there is none.</summary>
    public static RotateWorldPowerUpManager FindOrCreate() =>
        Instance
        ?? Scene.Find<RotateWorldPowerUpManager>()
        ?? new SceneObject($"{nameof(RotateWorldPowerUpManager)} Auto-Generated").Add(new RotateWorldPowerUpManager());

    /// <summary>Raises the entry, when there is one.</summary>
    public void Raise(int index)
    {
        if (index >= 0 && index < PowerUps.Count)
            PowerUps[index].Raise();
    }
}
