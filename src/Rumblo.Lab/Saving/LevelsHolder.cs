using System.Text;

namespace Rumblo.Lab.Saving;

/// <summary>The level index: how many levels there are, and which belong to which mode.</summary>
public sealed class LevelsHolder : IUsableRecord
{
    public sealed class CategorySaveHolder
    {
        public AvailableCategories Category { get; init; }
        public List<int> LevelsInCategory { get; set; } = [];
    }

    /// <summary>The index's file, in the data folder.</summary>
    public const string FileName = "levels.json";

    public static string FilePath => DataFolder.PathOf(FileName);

    public int levelCount { get; set; }
    public List<CategorySaveHolder> categories { get; set; } = [];

    public bool IsUsable() =>
        levelCount >= 0
        && categories.All(entry =>
            entry is not null && Enum.IsDefined(entry.Category) && entry.LevelsInCategory.All(level => level >= 0)
        );

    /// <summary>Null when there is no index. One that can't be used is set aside, and counts as none.</summary>
    public static LevelsHolder? Read() => Json.Load<LevelsHolder>(FilePath);

    public bool Write() => Json.TrySave(FilePath, this);

    /// <summary>Puts the index, as it is now, in a save of the data folder.</summary>
    public FileSet AddTo(FileSet files) => files.Write(FileName, Encoding.UTF8.GetBytes(Json.Write(this)));

    /// <summary>Those of the mode's first entry.</summary>
    public IReadOnlyList<int> LevelsOf(AvailableCategories category) =>
        categories.Find(entry => entry.Category == category)?.LevelsInCategory ?? [];
}
