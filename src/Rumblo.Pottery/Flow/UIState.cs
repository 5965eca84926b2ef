/*
 * Names the states that GameManager records as current and last.
 */
namespace Rumblo.Pottery.Flow;

public enum UIState
{
    MainMenu,
    SettingsMenu,
    GameMode,
    LoadLevelMenu,
    SavedPotsMenu,
    ShopMenu,
    QuitMenu,
    GameOver,
}
