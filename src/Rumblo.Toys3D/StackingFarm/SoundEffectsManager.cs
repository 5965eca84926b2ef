using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>The stacking farm's sounds by tag.</summary>
public sealed class SoundEffectsManager : TaggedSounds<SoundEffectsManager>;
