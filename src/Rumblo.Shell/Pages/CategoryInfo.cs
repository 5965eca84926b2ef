namespace Rumblo.Shell.Pages;

/// <summary>The categories that are treated apart.</summary>
[KeptBetweenRuns("constant tables of categories")]
public static class CategoryInfo
{
    public const int NumberedPageCount = 12;

    /// <summary>These have no page list: their pages are numbered from 1 to <see cref="NumberedPageCount"/>.</summary>
    public static IReadOnlyList<string> blankPages { get; } =
    ["BlankPage", "Wiggle", "Mirror", "Mandala", "SpinMandala", "Pottery"];

    /// <summary>These carry a "new" tag on their buttons.</summary>
    public static IReadOnlyList<Category> newCategories { get; } =
    [Category.Kawaii, Category.FruitsAndVeggies, Category.Food, Category.ColoringLab];

    public static IReadOnlyList<Category> All { get; } = Enum.GetValues<Category>();

    public static bool IsNumbered(this Category category) => blankPages.Contains(category.ToString());

    public static bool IsNew(this Category category) => newCategories.Contains(category);
}
