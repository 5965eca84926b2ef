namespace Rumblo.Pottery.Saves;

/// <summary>How far the child has come through the levels.</summary>
public sealed class LevelSavesManager : FirstInstanceComponent<LevelSavesManager>
{
    private const string CurrentLevelKey = "currentLevel";
    private const string ReachedAtLevelKey = "reachedAtLevel";

    public static int CurrentLevel { get; set; } = 1;
    public static int ReachedAtLevel { get; set; } = 1;

    /// <summary>Finishing a pot opens the level after the current one.</summary>
    public void ReachNextLevel()
    {
        ReachedAtLevel = Math.Max(ReachedAtLevel, CurrentLevel + 1);
        SaveReachedAtLevelInt();
    }

    public void SaveLastCurrentLevelInt() => StoredSettings.Set(CurrentLevelKey, CurrentLevel);

    public void SaveReachedAtLevelInt() => StoredSettings.Set(ReachedAtLevelKey, ReachedAtLevel);

    protected override void OnBecameInstance() =>
        (CurrentLevel, ReachedAtLevel) = (
            StoredSettings.GetInt(CurrentLevelKey),
            StoredSettings.GetInt(ReachedAtLevelKey)
        );
}
