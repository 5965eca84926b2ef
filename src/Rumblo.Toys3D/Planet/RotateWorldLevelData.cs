namespace Rumblo.Toys3D.Planet;

/// <summary>One way of dressing the planet: what to spread over it, how evenly, and how it looks.</summary>
/// <param name="RandomnessFactor">The jitter of the spiral's angle, in thousandths.</param>
/// <param name="ProgressTracker">Receives the share of the value collected.</param>
public sealed record RotateWorldLevelData(
    IReadOnlyList<ItemList> CollectibleData,
    float RandomnessFactor,
    FloatValue ProgressTracker,
    MeshMaterial WorldMaterial,
    IReadOnlyList<Template> WorldObjects
);

/// <summary>So many copies of a collectible; its template must give it a <see cref="Collectible"/>.</summary>
public sealed record ItemList(Template ObjectToSpawn, int ObjectCount);

/// <summary>A place on the planet, in its own space, with the way out of the ground there.</summary>
public readonly record struct SpawnPoint(Vector3 Position, Vector3 Normal);
