/*
 * Wraps two inherited navigation calls as public press handlers, which PlayModesMenuManager binds
 * to buttons.
 */
namespace Rumblo.Pottery.Menus;

public class MainMenuUIManager : BasicScreenControls
{
    public void StartCreativeGamePressed() => StartCreativeGame();

    public void ShowMyPotsUIPressed() => ShowMyPotsUI();
}
