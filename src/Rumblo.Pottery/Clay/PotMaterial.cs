namespace Rumblo.Pottery.Clay;

/// <summary>One kind of clay on offer. Its material's name is what a saved pot remembers.</summary>
public sealed class PotMaterial
{
    public required MeshMaterial material { get; init; }
    public Sprite? iconTexture { get; init; }
    public Color color { get; init; } = Color.White;

    public string Name => material.Name;
}
