/*
 * Supplies the addresses of the matching game's pictures, and registers with the asset catalogue
 * how each one is drawn. Packed does both at once, so an address must come from here before a
 * loader asks for it. The catalogue receives a function instead of a finished picture.
 */
using Rumblo.Shell.Packs;

namespace Rumblo.Puzzles.Matching;

/// <summary>The pictures that the rounds draw from. Asking for a list of addresses puts its pictures behind them.</summary>
public static class MatchingPictures
{
    /// <summary>The side of the square that each picture fits, in world units.</summary>
    public const float Side = 1.7f;

    /// <summary>
    /// Pictures and shadows are both made from this list, and its order is what pairs them.
    /// </summary>
    private static readonly string[] VehiclePages =
    [
        "Vehicle_1",
        "Vehicle_2",
        "Vehicle_3",
        "Vehicle_4",
        "Vehicle_6",
        "Vehicle_7",
    ];

    public static string[] Fruit => [.. new[] { 1, 2, 3, 5, 7, 8 }.Select(n => Part($"FruitsAndVeggies_{n}"))];

    public static string[] Vehicles => [.. VehiclePages.Select(page => Part(page))];

    public static string[] VehicleShadows =>
        [.. VehiclePages.Select(page => Packed($"{page}/shadow", () => Only(page, "subject"), Palette.Ink))];

    /// <summary>
    /// The bunny is drawn without its carrot, since that is the picture on the partner's card.
    /// </summary>
    public static (string Owner, string Thing)[] Belongings =>
        [
            (Packed("bunny", () => Only("Animal_4", "subject").Without("carrot")), Part("Animal_4", "carrot")),
            (Part("Animal_8"), Packed("bone", () => VectorDrawing.Load("art/maze/bone"))),
            (Part("Animal_6"), Part("Animal_6", "yarn")),
            (Part("Kawaii_1"), Part("Kawaii_5")),
            (Part("SceneColoring2_6", "cow"), Part("SceneColoring2_6", "barn")),
        ];

    private static string Part(string page, string part = "subject") =>
        Packed($"{page}/{part}", () => Only(page, part));

    private static VectorDrawing Only(string page, string part) => Pictures.DrawingOf(page).Only(part);

    private static string Packed(string name, Func<VectorDrawing> draw, Color? shadow = null)
    {
        // Also the cache key, so different drawings need different names: a vehicle ends in
        // "/subject" and its shadow in "/shadow".
        var address = "Matching/" + name;
        PackedAssetCatalogue.Add(address, () => Art.Cached(address, () => draw().Trimmed().Fitted(Side, shadow)));
        return address;
    }
}
