using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>The sorting train's trains ("Collector"), crop pieces ("StackItem") and cut effects ("SlashEffect").</summary>
public sealed class ObjectPool : TaggedPool<ObjectPool>;
