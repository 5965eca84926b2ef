using Rumblo.Shell.Look;

namespace Rumblo.Shell.Promotion;

/// <summary>One of the maker's other apps, as this one knows it without any feed.</summary>
/// <param name="Mascot">A drawing in content/art.</param>
/// <param name="Place">A drawing in content/art/places.</param>
public sealed record HouseApp(string Name, string Title, string Mascot, string Place, Color Color)
{
    public static HouseApp Tintory { get; } =
        new("tintory", "Tintory", "categories/Category_HalfAndHalf", "lab-sweets", Palette.Pink);

    public static IReadOnlyList<HouseApp> All { get; } =
    [
        new("parrots", "Wobbin Parrots", "categories/Category_Realistic", "meadow", Palette.Green),
        new("saucers", "Wobbin Saucers", "categories/Category_Alien", "lab-moon", Palette.Violet),
        new("teddies", "Wobbin Teddies", "categories/Category_Toy", "lab-playroom", Palette.Yellow),
        new("wheels", "Wobbin Wheels", "categories/Category_Vehicle", "fairground", Palette.Blue),
        new("market", "Wobbin Market", "categories/Category_FruitsAndVeggies", "lab-market", Palette.Teal),
        Tintory,
    ];
}
