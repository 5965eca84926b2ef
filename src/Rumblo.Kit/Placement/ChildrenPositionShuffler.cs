namespace Rumblo.Kit.Placement;

/// <summary>Swaps the places of its object's children at random, active or not.</summary>
public sealed class ChildrenPositionShuffler : Component
{
    public bool shuffleOnCreate { get; init; } = true;

    public void Shuffle() => PositionShuffler.Swap(Transform.GetChildren(includeInactive: true));

    protected override void OnCreated()
    {
        if (shuffleOnCreate)
            Shuffle();
    }
}
