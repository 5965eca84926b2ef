namespace Rumblo.Toys3D.SortingTrain;

/// <summary>Crops of one colour, and the code by which their pieces find the cart of that colour.</summary>
public sealed record ItemGroup(string ClassificationCode, IReadOnlyList<Item> Items);

/// <summary>One kind of crop: how it looks growing, how its pieces look, how many a harvest gives and how high they pile.</summary>
public sealed record Item
{
    public required Mesh ProductionMesh { get; init; }
    public required Mesh CollectibleMesh { get; init; }
    public IReadOnlyList<MeshMaterial> ProductionMeshMaterials { get; init; } = [];
    public IReadOnlyList<MeshMaterial> CollectibleMeshMaterials { get; init; } = [];
    public int CollectionCount { get; init; } = 1;
    public required float HandsStackDistance { get; init; }
    public required float CartStackDistance { get; init; }
}
