/*
 * Moves the pottery between its screens. ShowScreen resumes a paused game, records the old and new
 * states, and then acts on the new one: menus go through LoadHome, the game through LoadGame. Both
 * look up the scene's ScreenManager and have it show CurrentUI; when the scene has none, the state
 * is recorded but nothing shows. GotoGameModeScene sets the flags itself and reports through a
 * callback.
 */
using System.Diagnostics;

namespace Rumblo.Pottery.Flow;

public sealed partial class GameManager
{
    public UIState CurrentUI { get; private set; }
    public UIState lastUIState { get; private set; }
    public ScreenManager? CurrentScreenManager { get; private set; }

    /// <param name="toClose">A menu that plays its closing before the main menu shows.</param>
    public void ShowScreen(UIState state, bool isLevelEditorMode = false, SceneObject? toClose = null)
    {
        ResumeIfPaused();
        (IsLevelEditorMode, lastUIState, CurrentUI) = (isLevelEditorMode, CurrentUI, state);
        switch (state)
        {
            case UIState.SettingsMenu or UIState.LoadLevelMenu or UIState.SavedPotsMenu or UIState.QuitMenu:
                LoadHome();
                break;
            case UIState.MainMenu:
                // Runs at once, while LoadHome waits for the closing of the menu. It relies on
                // lastUIState having been set just above.
                EndGame();
                AfterClosing(toClose, LoadHome);
                break;
            case UIState.GameMode:
                (IsStarted, IsGameOver) = (true, false);
                LoadGame(null);
                break;
        }
    }

    public void ShowMainMenu(SceneObject? toClose = null) => ShowScreen(UIState.MainMenu, toClose: toClose);

    public void ShowPlayModesMenu(SceneObject? toClose = null) => ShowMainMenu(toClose);

    public void ShowSettingsMenu() => ShowScreen(UIState.SettingsMenu);

    public void ShowLoadLevelUI() => ShowScreen(UIState.LoadLevelMenu);

    public void ShowMyPotsUI(SceneObject? toClose = null) => ShowScreen(UIState.SavedPotsMenu, toClose: toClose);

    public void ShowQuitGameUI() => ShowScreen(UIState.QuitMenu);

    /// <summary>Only records the state.</summary>
    public void ShowShopUI() => ShowScreen(UIState.ShopMenu);

    /// <summary>Only records the state: the finished pot still turns, and can be paused.</summary>
    public void GameOver() => ShowScreen(UIState.GameOver);

    /// <param name="afterLoad">Learns whether the scene has a game screen.</param>
    public void GotoGameModeScene(bool gameOver, bool gameStarted, Action<bool>? afterLoad)
    {
        (IsGameOver, IsStarted, CurrentUI) = (gameOver, gameStarted, gameOver ? UIState.GameOver : UIState.GameMode);
        // This way goes past ShowScreen, so lastUIState and IsLevelEditorMode keep their values.
        LoadGame(afterLoad);
    }

    private void EndGame()
    {
        (LoadSavedData, PotToMatchWith) = (null, null);
        IsViewOnly = IsStarted = IsGameOver = false;
        // Going from GameMode straight to MainMenu destroys the pot. By way of GameOver,
        // lastUIState is GameOver and the pot is left alone.
        if (lastUIState == UIState.GameMode)
            PotGenerator.Instance?.DestroyPot();
    }

    private void LoadHome()
    {
        var start = Stopwatch.GetTimestamp();
        var isForeign = !FindScreen<HomeScreenManager>();
        var found = Stopwatch.GetTimestamp();
        if (isForeign)
            Log.ToConsole($"Time to change scene: {Stopwatch.GetElapsedTime(start, found).TotalMilliseconds:0}");
        // Reads CurrentUI now rather than taking a state from the caller: after a closing
        // animation, this shows whichever screen is current by then.
        CurrentScreenManager?.ShowScreen(CurrentUI, IsLevelEditorMode);
        if (isForeign)
            Log.ToConsole($"Time to change scene UI: {Stopwatch.GetElapsedTime(found).TotalMilliseconds:0}");
    }

    private void LoadGame(Action<bool>? afterLoad)
    {
        var sceneWasAlreadyLoaded = FindScreen<GameScreenManager>();
        CurrentScreenManager?.ShowScreen(CurrentUI, IsLevelEditorMode);
        if (!sceneWasAlreadyLoaded && IsLevelEditorMode)
            PotToMatchWith = null;
        // Called last, so the callback finds the screen already shown.
        afterLoad?.Invoke(sceneWasAlreadyLoaded);
    }

    /// <returns>Whether the scene's screen manager is of the kind wanted. Any other is shown unpaused.</returns>
    private bool FindScreen<T>()
        where T : ScreenManager
    {
        // Looked up at each call, so that a manager from an earlier scene isn't used again.
        CurrentScreenManager = Scene.Find<ScreenManager>();
        if (CurrentScreenManager is not T)
            ResumeIfPaused();
        return CurrentScreenManager is T;
    }
}
