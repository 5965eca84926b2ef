/*
 * Reads the world positions of its transforms, shuffles that list and deals it back, on creation
 * if asked and on each call of Shuffle.
 */
namespace Rumblo.Kit.Placement;

/// <summary>Swaps the places of some objects at random.</summary>
public sealed class PositionShuffler : Component
{
    public required IReadOnlyList<Transform?> transforms { get; init; }
    public bool shuffleOnCreate { get; init; } = true;

    public void Shuffle() => Swap([.. transforms.OfType<Transform>()]);

    internal static void Swap(Transform[] objects)
    {
        // Every place is read before any is written, or objects would be given positions already
        // changed.
        var positions = Array.ConvertAll(objects, each => each.Position);
        positions.Shuffle();
        foreach (var (each, position) in objects.Zip(positions))
            each.Position = position;
    }

    protected override void OnCreated()
    {
        if (shuffleOnCreate)
            Shuffle();
    }
}
