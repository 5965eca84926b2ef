using Rumblo.Shell.Packs;

namespace Rumblo.Coloring.CreateAndColor;

/// <summary>The parts of a character whose pictures can be swapped.</summary>
public sealed class CustomizationManager : Component
{
    public sealed record CustomizablePart(string name, SpriteRenderer targetRenderer);

    public required IReadOnlyList<CustomizablePart> parts { get; init; }

    /// <summary>A name that is not found is logged, and changes nothing.</summary>
    public void SetPart(string optionName, string spriteName, SpriteAtlas atlas)
    {
        if (parts.FirstOrDefault(each => each.name == optionName) is not { } part)
            EngineLog.Warning($"Part '{optionName}' not found on character.");
        else if (atlas.GetSprite(spriteName) is not { } sprite)
            EngineLog.Warning($"Sprite '{spriteName}' not found in atlas '{atlas.Name}'.");
        else
            part.targetRenderer.Sprite = sprite;
    }
}
