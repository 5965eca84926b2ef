namespace Rumblo.Shell.Packs;

/// <summary>Readies the games' loader as its scene wakes.</summary>
public sealed class PackedAssetsInitHandler : Component
{
    protected override void OnCreated() => PackedAssetHelper.Init(PackedAssetCatalogue.Labels);
}
