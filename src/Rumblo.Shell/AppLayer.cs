/*
 * Casts fixed numbers to the engine's Layer type, which makes each name a compile-time constant.
 * No number occurs twice here, and a new layer needs one that neither this table nor the engine's
 * already uses.
 */
namespace Rumblo.Shell;

/// <summary>The app's own layers, in the numbers that the engine's table leaves free.</summary>
public static class AppLayer
{
    public const Layer Water = (Layer)4;
    public const Layer Pot = (Layer)12;
    public const Layer FirstColor = (Layer)17;
    public const Layer SecondColor = (Layer)18;
    public const Layer ThirdColor = (Layer)19;
    public const Layer GeneralLayer4 = (Layer)20;
    public const Layer GeneralLayer5 = (Layer)21;
    public const Layer FluidLayer6 = (Layer)22;
    public const Layer FluidLayer7 = (Layer)23;

    public const Layer CantDrawOver = (Layer)24;
    public const Layer Movable = (Layer)25;
    public const Layer Handle = (Layer)26;
    public const Layer Jelly = (Layer)27;
}
