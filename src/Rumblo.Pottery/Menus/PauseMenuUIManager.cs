namespace Rumblo.Pottery.Menus;

public sealed class PauseMenuUIManager : BasicScreenControls
{
    public void ResumeButtonPressed() => Resume();

    public void RestartButtonPressed() => ReStartGame();

    /// <summary>A page has no main menu of its own to go to: there the pot is saved, and the picker opens.</summary>
    public void ShowMainMenuButtonPressed(SceneObject toClose)
    {
        if (GameScreenManager.Instance is { } page)
            page.GoBack();
        else
            ShowMainMenu(toClose);
    }
}
