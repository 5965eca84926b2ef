/*
 * Packs a set of layers into a 32-bit mask, bit n for layer n.
 */
namespace Rumblo.Engine.Scenes;

public readonly record struct LayerSet(uint Bits)
{
    public static LayerSet All => new(uint.MaxValue);

    /// <summary>
    /// The shift count wraps at 32, so a layer numbered 32 would share bit 0 with Default.
    /// </summary>
    public static implicit operator LayerSet(Layer layer) => new(1u << (int)layer);

    public static LayerSet Of(params ReadOnlySpan<Layer> layers)
    {
        var set = default(LayerSet);
        foreach (var layer in layers)
            set = set.With(layer);
        return set;
    }

    public bool Contains(Layer layer) => (Bits & (1u << (int)layer)) != 0;

    /// <summary>
    /// A single layer converts implicitly: UI (5) added to an empty set gives 32.
    /// </summary>
    public LayerSet With(LayerSet others) => new(Bits | others.Bits);

    public LayerSet Without(LayerSet others) => new(Bits & ~others.Bits);
}
