/*
 * Builds the colours, pattern tiles, glitters and stickers once, when the class is first used, and
 * answers lookups on them. Patterns and stickers go through Exact, which turns a vector drawing
 * into a sprite of fixed pixel size, while glitters come from Glitter.Tile. Gradients are plain
 * colour arrays, chosen by a switch. Only the average colours are worked out later, on request,
 * and kept per texture.
 */
using System.Runtime.CompilerServices;
using static Rumblo.Coloring.Brushes.GradientNames;

namespace Rumblo.Coloring.Brushes;

/// <summary>Everything there is to paint with, in the order of the strips.</summary>
[KeptBetweenRuns("tables of colours and the sprites of the art that never changes")]
public static class PaintBox
{
    /// <summary>
    /// Replaces whatever alpha the tile has, so an average always comes out slightly see-through.
    /// </summary>
    private const byte TrailAlpha = 225;

    /// <summary>
    /// Keyed by the texture object itself without keeping it alive, so an entry goes when its
    /// texture does. The table takes only reference types as values, hence the box around the
    /// colour.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture, StrongBox<Color32>> Averages = [];
    /// <summary>
    /// ColorWalk steps through these in order and wraps, so the last colour blends back into the
    /// first. SampleOf picks from them by index, here the fourth, so a reordering changes the
    /// sample as well. ColorsOf hands out the array itself, not a copy.
    /// </summary>
    private static readonly Color[] RainbowColors = Hex(0xFF4B55, 0xFF9F43, 0xFFD93B, 0x5FD068, 0x3D9BFF, 0xA06BFF);
    private static readonly Color[] BlueColors = Hex(0x2456D6, 0x3D9BFF, 0xA5E4FF, 0x2EC4D6);
    private static readonly Color[] RedColors = Hex(0xF0303F, 0xFF8A3D, 0xFFB3C7, 0xC2185B);
    private static readonly Color[] GreenColors = Hex(0x1E9650, 0x5FD068, 0xD4F56A, 0x2EC4A0);

    /// <summary>The bright ones come first, and then each family from light to dark.</summary>
    public static IReadOnlyList<(GradientNames Name, Color Color)> Colors { get; } =
    [
        (Red, Color.Hex(0xFF5A5F)),
        (Orange, Color.Hex(0xFF9F43)),
        (Yellow, Color.Hex(0xFFD447)),
        (Green, Color.Hex(0x5FD068)),
        (Cyan, Color.Hex(0x2EC4B6)),
        (Blue, Color.Hex(0x4DA8FF)),
        (Purple, Color.Hex(0xA98BFF)),
        (Pink, Color.Hex(0xFF8FC7)),
        (Skin, Color.Hex(0xFFD2B0)),
        (Light_Brown, Color.Hex(0xC68A5B)),
        (Dark_Brown, Color.Hex(0x7A4B32)),
        (Black, Color.Hex(0x2B2833)),
        (Dark_Grey, Color.Hex(0x6E6B7B)),
        (Light_Grey, Color.Hex(0xC9C8D3)),
        (White, Color.White),
        (Light_yellow, Color.Hex(0xFFF3A0)),
        (Dark_yellow, Color.Hex(0xF2B705)),
        (Light_Orange, Color.Hex(0xFFC078)),
        (Dark_Orange, Color.Hex(0xF5711F)),
        (Deep_Red, Color.Hex(0xE8202E)),
        (Dark_Red, Color.Hex(0xA11D33)),
        (Dark_Pink, Color.Hex(0xC2246F)),
        (Deep_Pink, Color.Hex(0xFF3D94)),
        (Light_Pink, Color.Hex(0xFFABCB)),
        (Baby_Pink, Color.Hex(0xFFC7DA)),
        (Pastle_Pink, Color.Hex(0xFFE2EA)),
        (Pastle_Purple, Color.Hex(0xEBDDFF)),
        (Lavander, Color.Hex(0xCDBBFF)),
        (Light_Purple, Color.Hex(0xD08CF5)),
        (Rainbow, Color.Hex(0xE14FE0)),
        (Deep_Purple, Color.Hex(0x8A3FE0)),
        (Dark_Purple, Color.Hex(0x5B2A86)),
        (Indigo, Color.Hex(0x4B4BD6)),
        (Dark_Blue, Color.Hex(0x1F4E9E)),
        (Light_Blue, Color.Hex(0x8FD6FF)),
        (Pastle_Blue, Color.Hex(0xCDEEFF)),
        (Pastle_Green, Color.Hex(0xCFF5D6)),
        (Light_Green, Color.Hex(0x9BE58A)),
        (Parrot_Green, Color.Hex(0xA4DE2C)),
        (Dark_Green, Color.Hex(0x1F8A4C)),
    ];

    /// <summary>Tiles that repeat without a seam, in the order of <see cref="PatternNames"/>.</summary>
    public static IReadOnlyList<Sprite> Patterns { get; } =
    [.. Enum.GetNames<PatternNames>().Select(name => Exact("patterns/" + name, 1))];

    /// <summary>
    /// The number is both the base colour and the seed for the flakes, so a tile comes out the same
    /// in every run, and changing its colour also moves its flakes.
    /// </summary>
    public static IReadOnlyList<Sprite> Glitters { get; } =
    [
        Glitter.Tile("Gold", 0xF5B921),
        Glitter.Tile("Rose", 0xFF6FB5),
        Glitter.Tile("Amethyst", 0x9B5CF0),
        Glitter.Tile("Sapphire", 0x3D8BFF),
        Glitter.Tile("Lagoon", 0x1FC7C0),
        Glitter.Tile("Emerald", 0x3FBF55),
        Glitter.Tile("Silver", 0xB4B9CC),
        Glitter.Tile("Ruby", 0xEE3448),
    ];

    /// <summary>Saved shirts name these by position, so new ones go at the end.</summary>
    public static IReadOnlyList<Sprite> Stickers { get; } =
    [
        .. "star heart rainbow cat rocket flower butterfly strawberry sun fish crown car"
            .Split(' ')
            .Select(name => Exact("stickers/" + name, 1.5f)),
    ];

    /// <summary>None for <see cref="GradientType.Default"/>.</summary>
    public static IReadOnlyList<Color> ColorsOf(GradientType gradient) =>
        gradient switch
        {
            GradientType.Rainbow_Gradient => RainbowColors,
            GradientType.Blue_Gradient => BlueColors,
            GradientType.Red_Gradient => RedColors,
            GradientType.Green_Gradient => GreenColors,
            _ => [],
        };

    /// <summary>The one colour that stands for a gradient.</summary>
    public static Color SampleOf(GradientType gradient) =>
        gradient switch
        {
            GradientType.Rainbow_Gradient => RainbowColors[3],
            GradientType.Blue_Gradient => BlueColors[1],
            GradientType.Red_Gradient => RedColors[0],
            GradientType.Green_Gradient => GreenColors[1],
            _ => Color.White,
        };

    /// <summary>Null for any name but those of the four gradients.</summary>
    public static GradientType? GradientNamed(string name) =>
        Enum.TryParse<GradientType>(name, out var gradient) && gradient > 0 && Enum.GetName(gradient) == name
            ? gradient
            : null;

    /// <summary>The trail's colour for a pattern. It is worked out once, as magnifiers ask ten times a second.</summary>
    public static Color32 AverageColorFromTexture(Texture texture) =>
        Averages.GetValue(texture, static texture => new(AverageOf(texture.Picture.Pixels))).Value;

    /// <summary>
    /// Each channel is averaged on its own over all pixels, and transparent ones count as much as
    /// the rest. There has to be at least one pixel, or the division by zero throws.
    /// </summary>
    private static Color32 AverageOf(Color32[] pixels)
    {
        return new Color32(Mean(p => p.R), Mean(p => p.G), Mean(p => p.B), TrailAlpha);

        // Summed as long because an int sum could overflow beyond some 8.4 million pixels of 255.
        // The division drops the fraction: 10, 20 and 25 give 55 / 3 = 18. A mean never exceeds
        // 255, so the cast loses nothing.
        byte Mean(Func<Color32, long> channel) => (byte)(pixels.Sum(channel) / pixels.Length);
    }

    /// <summary>
    /// Keeps the order given, which the walk and SampleOf's indexes rely on.
    /// </summary>
    private static Color[] Hex(params uint[] colors) => Array.ConvertAll(colors, Color.Hex);

    /// <summary>What is painted has the same pixels on every display, which ordinary art has not.</summary>
    private static Sprite Exact(string art, float scale)
    {
        // Loaded up front because the texture needs its size. This runs while the class
        // initialises, so an exception here would surface as a TypeInitializationException at the
        // first use of PaintBox.
        var drawing = VectorDrawing.Load("art/coloring/" + art);
        var (width, height) = (Scalar.Round(drawing.Size.X * scale), Scalar.Round(drawing.Size.Y * scale));
        // The density grows with the pixels, so scale adds detail and not size: at 1.5 a drawing
        // 100 wide becomes 150 pixels, at 1.5 times the usual pixels per unit.
        return new Sprite(
            new Texture(width, height, () => drawing.Render(width, height)),
            Sprite.UsualPixelsPerUnit * scale
        )
        {
            // Drops the folder, so "stickers/cat" is named "cat" and a pattern bears exactly its
            // enum name.
            Name = Path.GetFileName(art),
        };
    }
}
