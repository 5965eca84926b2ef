using Rumblo.Shell.Packs;

namespace Rumblo.Coloring.CreateAndColor;

/// <summary>One option of a character, such as its hat, and the items to choose from.</summary>
public sealed class OptionIconSet
{
    /// <summary>That of a part of the <see cref="CustomizationManager"/>.</summary>
    public required string name { get; init; }

    public required string iconName { get; init; }
    public required SpriteAtlas itemsScrollIconsAtlas { get; init; }
    public required IReadOnlyList<string> itemIconNames { get; init; }

    /// <summary>Zero leaves the item buttons their usual size.</summary>
    public Vector2 itemsIconsSize { get; init; }

    public required SpriteAtlas partAtlas { get; init; }

    /// <summary>One for each of <see cref="itemIconNames"/>.</summary>
    public IReadOnlyList<string> partSpriteNames { get; init; } = [];
}
