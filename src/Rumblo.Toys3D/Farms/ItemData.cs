namespace Rumblo.Toys3D.Farms;

/// <summary>
/// The crops a field can grow. In the sorting farm the crops of a catalogue share a colour, and its code is how their
/// pieces find the cart of that colour; in the stacking farm the code is empty.
/// </summary>
public sealed record ItemData(IReadOnlyList<Item> Items, string ClassificationCode = "");

/// <summary>One kind of crop: how it looks growing, how its pieces look, how many a harvest gives and how high they pile.</summary>
public sealed record Item
{
    public required Mesh ProductionMesh { get; init; }
    public required Mesh CollectibleMesh { get; init; }
    public IReadOnlyList<MeshMaterial> ProductionMeshMaterials { get; init; } = [];
    public IReadOnlyList<MeshMaterial> CollectibleMeshMaterials { get; init; } = [];

    /// <summary>Pieces a harvest gives, where the crop's farm doesn't say.</summary>
    public int CollectionCount { get; init; } = 1;
    public required float HandsStackDistance { get; init; }
    public required float CartStackDistance { get; init; }

    /// <summary>A crop of these models, whose pieces pile so high in the hands and on a cart.</summary>
    public static Item Of(CropModels.Model crop, CropModels.Model piece, float hands, float cart, int count = 1) =>
        new()
        {
            ProductionMesh = crop.Mesh,
            ProductionMeshMaterials = crop.Looks,
            CollectibleMesh = piece.Mesh,
            CollectibleMeshMaterials = piece.Looks,
            CollectionCount = count,
            HandsStackDistance = hands,
            CartStackDistance = cart,
        };
}
