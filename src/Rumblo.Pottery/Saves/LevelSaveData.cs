using System.Text.Json.Serialization;

namespace Rumblo.Pottery.Saves;

/// <summary>The stars earned in one level.</summary>
public sealed record LevelItemData
{
    public int levelNo { get; init; }
    public int starsEarned { get; init; }
}

/// <summary>The stars earned in every level that has been played, as the stored settings keep them.</summary>
public sealed class LevelSaveData
{
    /// <summary>The stored form, refilled from <see cref="LevelsDict"/> just before it is written.</summary>
    public List<LevelItemData> levelItemValues { get; set; } = [];

    [JsonIgnore]
    public Dictionary<int, LevelItemData> LevelsDict { get; } = [];

    [JsonIgnore]
    public List<LevelItemData> LevelItemValues => levelItemValues;

    /// <summary>Stars may go down as well as up; a negative level or count changes nothing.</summary>
    public void SetLevelData(int levelNo, int stars)
    {
        if (levelNo >= 0 && stars >= 0)
            LevelsDict[levelNo] = new LevelItemData { levelNo = levelNo, starsEarned = stars };
    }

    public bool IsLevelCleared(int levelNo) => GetSavedLevelStars(levelNo) > 0;

    public LevelItemData? GetSavedLevelData(int levelNo) => LevelsDict.GetValueOrDefault(levelNo);

    /// <returns>-1 for a level that has no entry.</returns>
    public int GetSavedLevelStars(int levelNo) => GetSavedLevelData(levelNo)?.starsEarned ?? -1;

    public string ToStored()
    {
        levelItemValues = [.. LevelsDict.Values];
        return Json.Write(this);
    }

    /// <summary>Null for an empty or unreadable text.</summary>
    public static LevelSaveData? FromStored(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            var record = Json.Parse<LevelSaveData>(text);
            foreach (var entry in record.levelItemValues.Where(entry => entry is not null))
                record.LevelsDict[entry.levelNo] = entry;
            return record;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
