namespace Rumblo.Pottery.Flow;

/// <summary>Where the pot on the wheel came from.</summary>
public enum LoadedFrom
{
    CreativeMode,
    LevelMode,
    SavedPots,
    LevelCreator,
}
