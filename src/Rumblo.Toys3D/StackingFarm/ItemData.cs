namespace Rumblo.Toys3D.StackingFarm;

/// <summary>The crops a field grows, in turn.</summary>
public sealed record ItemData(IReadOnlyList<Item> Items);

/// <summary>One kind of crop: how it looks growing, how its pieces look, and how high they pile.</summary>
public sealed record Item
{
    public required Mesh ProductionMesh { get; init; }
    public required Mesh CollectibleMesh { get; init; }
    public IReadOnlyList<MeshMaterial> ProductionMeshMaterials { get; init; } = [];
    public IReadOnlyList<MeshMaterial> CollectibleMeshMaterials { get; init; } = [];

    /// <summary>Pieces a harvest gives in the sorting farm; this farm always gives 2.</summary>
    public int CollectionCount { get; init; } = 2;
    public required float HandsStackDistance { get; init; }
    public required float CartStackDistance { get; init; }
}
