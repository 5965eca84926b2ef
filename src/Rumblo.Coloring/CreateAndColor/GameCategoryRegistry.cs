/*
 * Finds a category's configuration by linear search: the first match wins, null means none.
 */
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.CreateAndColor;

public sealed record GameCategoryRegistry(IReadOnlyList<GameCategoryConfig> categories)
{
    public GameCategoryConfig? GetCategory(Category category) =>
        categories.FirstOrDefault(config => config.categoryName == category);
}
