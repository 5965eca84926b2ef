using Rumblo.Shell.Devices;

namespace Rumblo.Shell.Promotion.Store.Authoring;

/// <summary>What a tile of a hand-laid store shows and leads to.</summary>
public sealed class WobbinStoreAppDataOLD : Component
{
    public string imageURL { get; init; } = "";
    public PlatformSpecificURL platformSpecificURL { get; init; } = new();
}
