using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>The sorting train's sounds by tag.</summary>
public sealed class SoundEffectsManager : TaggedSounds<SoundEffectsManager>;
