namespace Rumblo.Shell.Navigation;

/// <summary>The scenes by number. The splash is scene 0, which nothing goes back to.</summary>
public enum GameScenes
{
    HomeScene = 1,
    SelectionScene = 2,
    SubSelectionScene = 3,
    GameScene = 4,
    MoreAppsScene = 5,
    BlankPage = 6,
    GameScene_ColoringLab = 8,
    Pottery = 9,
    Wiggle = 10,
    StampColoring = 11,
    Mirror = 12,
    DoodlePage = 13,
    TraceColoring = 14,
    Mandala = 15,
    GroupOfCharacters = 16,
    PatternColoring = 17,
    DressUpAndColor = 18,
}
