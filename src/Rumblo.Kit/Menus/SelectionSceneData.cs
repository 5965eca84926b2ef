namespace Rumblo.Kit.Menus;

/// <summary>The entries of a selection screen, as a JSON document has them.</summary>
public sealed class SelectionSceneData
{
    public sealed class CategoryData
    {
        /// <summary>A group of games, or the template to play.</summary>
        public string categoryName { get; set; } = "";
        public string categoryThumbnailName { get; set; } = "";
        public string categoryJsonName { get; set; } = "";
    }

    public CategoryData[] categoryDataArray { get; set; } = [];
}
