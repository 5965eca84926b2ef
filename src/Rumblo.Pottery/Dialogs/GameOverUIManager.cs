/*
 * Handles the buttons on the finished pot's panel: saving the pot, returning to the main menu, or
 * going back to the sub-selection scene.
 */
using Rumblo.Shell.Navigation;

namespace Rumblo.Pottery.Dialogs;

/// <summary>The panel for a finished pot.</summary>
public sealed class GameOverUIManager : BasicScreenControls
{
    private const string TutorialPotKey = "IsTutorialPot";

    public void SaveToMyPotsPressed()
    {
        // A save that returns false leaves the tutorial flag as it was, so a later save can still
        // clear it.
        if (!SaveToMyPots() || StoredSettings.GetString(TutorialPotKey) != "true")
            return;
        Log.ToConsole("TutorialPot.. not showing native review pop up");
        StoredSettings.Set(TutorialPotKey, "false");
    }

    public void ShowMainMenuPressed(SceneObject toClose) => ShowMainMenu(toClose);

    public void GoBack() => PluginManager.Instance.SwitchScene(GameScenes.SubSelectionScene);
}
