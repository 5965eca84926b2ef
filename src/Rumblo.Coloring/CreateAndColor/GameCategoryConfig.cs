using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.CreateAndColor;

/// <summary>What can be changed on a category's character.</summary>
public sealed class GameCategoryConfig
{
    public required Category categoryName { get; init; }

    /// <summary>Set when it has been loaded.</summary>
    public Template? characterTemplate { get; set; }

    public bool enableCustomization { get; set; } = true;
    public bool enableColoring { get; set; } = true;
    public required SpriteAtlas optionsScrollIcons { get; init; }

    /// <summary>The options, in the order of their tabs.</summary>
    public required IReadOnlyList<OptionIconSet> iconMappings { get; init; }
}
