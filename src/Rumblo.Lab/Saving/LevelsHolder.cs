namespace Rumblo.Lab.Saving;

/// <summary>The level index: how many levels there are, and which belong to which mode.</summary>
public sealed class LevelsHolder
{
    public sealed class CategorySaveHolder
    {
        public AvailableCategories Category { get; init; }
        public List<int> LevelsInCategory { get; init; } = [];
    }

    public static string FilePath => DataFolder.PathOf("levels.json");

    public int levelCount { get; set; }
    public List<CategorySaveHolder> categories { get; init; } = [];

    /// <summary>Null when there is no index. One that is damaged is set aside, and counts as none.</summary>
    public static LevelsHolder? Read() =>
        SafeFile.ReadText(
            FilePath,
            text =>
                Json.Parse<LevelsHolder>(text) is var index && index.categories.All(entry => entry is not null)
                    ? index
                    : null
        );

    public bool Write() => Json.TrySave(FilePath, this);

    /// <summary>Those of the mode's first entry.</summary>
    public IReadOnlyList<int> LevelsOf(AvailableCategories category) =>
        categories.Find(entry => entry.Category == category)?.LevelsInCategory ?? [];
}
