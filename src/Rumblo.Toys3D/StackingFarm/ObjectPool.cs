using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>The stacking farm's carts ("Collector"), crop pieces ("StackItem") and cut effects ("SlashEffect").</summary>
public sealed class ObjectPool : TaggedPool<ObjectPool>;
