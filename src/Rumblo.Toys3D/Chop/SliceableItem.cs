namespace Rumblo.Toys3D.Chop;

/// <summary>Something the blade cuts, showing its inside on the cut face.</summary>
public sealed class SliceableItem : Component
{
    public required MeshMaterial _insideMaterial { get; init; }
    public string _tag { get; init; } = "normal";

    /// <summary>Whether the blade has yet to cut it; its left piece keeps this component once it has.</summary>
    public bool IsWhole { get; internal set; } = true;

    public MeshMaterial GetInsideMaterial() => _insideMaterial;

    public string GetTag() => _tag;
}
