namespace Rumblo.Shell.Pages;

/// <summary>A category's page list, as content/Json/Category_Data.json holds it.</summary>
public sealed record SpriteDataList
{
    /// <param name="spriteName">The page's picture in the atlas, and its name in analytics.</param>
    /// <param name="prefabName">The page's template, and the name of its saved pictures.</param>
    public sealed record Entry(string spriteName, string prefabName);

    public IReadOnlyList<Entry> gameDataArray { get; set; } = [];
}
