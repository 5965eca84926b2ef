using Rumblo.Shell.Pages;

namespace Rumblo.Shell.Selection;

/// <summary>A button of the category grid: its category, and the parts that the grid fills in.</summary>
public sealed class CategoryData(Category category) : Component
{
    public required Button Button { get; init; }
    public required Image Cover { get; init; }
    public required Label PageCount { get; init; }
    public required SceneObject NewTag { get; init; }

    public Category GetCategory() => category;
}
