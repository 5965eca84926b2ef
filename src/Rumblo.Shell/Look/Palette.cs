/*
 * Makes a named colour from its hex value at each read, but gathers eight of them into Bright just
 * once. Curtains picks from that list by position, up to index 7, so a shorter list would throw
 * there and a new order would recolour the curtains.
 */
namespace Rumblo.Shell.Look;

/// <summary>The house colours.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x33254A);
    public static Color Paper => Color.Hex(0xFFF4DE);
    public static Color Sky => Color.Hex(0xBDE9FF);
    public static Color Red => Color.Hex(0xFF5A5F);
    public static Color Orange => Color.Hex(0xFF9F43);
    public static Color Yellow => Color.Hex(0xFFD447);
    public static Color Green => Color.Hex(0x8EDB7A);
    public static Color Teal => Color.Hex(0x2EC4B6);
    public static Color Blue => Color.Hex(0x4DA8FF);
    public static Color Violet => Color.Hex(0xA98BFF);
    public static Color Pink => Color.Hex(0xFF8FC7);

    /// <summary>The eight main colours, in the order of the rainbow.</summary>
    public static IReadOnlyList<Color> Bright { get; } = [Red, Orange, Yellow, Green, Teal, Blue, Violet, Pink];
}
