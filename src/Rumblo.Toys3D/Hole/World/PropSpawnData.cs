namespace Rumblo.Toys3D.Hole.World;

/// <summary>Which prop goes where: one copy of <paramref name="Prop"/> at each of the places.</summary>
public sealed record PropSpawnData(Template Prop, IReadOnlyList<Transform> Locations);
