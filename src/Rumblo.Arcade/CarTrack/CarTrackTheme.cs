/*
 * Bundles the colours and art names that set one road's look apart from another's.
 * CarTrackScenery.Road paints with Soil and Turf and puts Name in its cache key, so two themes
 * with different colours need different names.
 */
namespace Rumblo.Arcade.CarTrack;

/// <summary>The look of a round's road: its sky, its ground and its trees.</summary>
public sealed record CarTrackTheme(
    string Name,
    string Place,
    Color Turf,
    Color Soil,
    Color Hills,
    Color Field,
    string Tree
)
{
    /// <summary>
    /// Built once and shared; a copy made using "with" keeps this Name unless given another.
    /// </summary>
    public static CarTrackTheme Meadow { get; } =
        new(
            "Meadow",
            "places/meadow",
            Palette.Green,
            Color.Hex(0xC9A27A),
            Color.Hex(0xB5E89B),
            Color.Hex(0xA3DE8C),
            "cartrack/tree"
        );

    public static CarTrackTheme Autumn { get; } =
        new(
            "Autumn",
            "places/autumn-wood",
            Palette.Orange,
            Color.Hex(0xB98B63),
            Color.Hex(0xF3C38E),
            Color.Hex(0xEDB27A),
            "cartrack/tree-autumn"
        );

    public static CarTrackTheme Candy { get; } =
        new(
            "Candy",
            "places/candy-land",
            Palette.Pink,
            Color.Hex(0xFFE6C7),
            Color.Hex(0xE7D9FF),
            Color.Hex(0xFFC9E4),
            "cartrack/lollipop"
        );
}
