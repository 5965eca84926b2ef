/*
 * Wires the main menu's buttons to a sound and a destination when the component is created. The
 * level creator's button is handled apart from the rest: it is active only while the level editor
 * is enabled, and that is asked again at the tap.
 */
namespace Rumblo.Pottery.Menus;

/// <summary>The main menu: a button for each way to play. Those that are not set are skipped.</summary>
public sealed class PlayModesMenuManager : MainMenuUIManager
{
    public SceneObject? adPanel { get; init; }
    public Button? settingsButton { get; init; }
    public Button? creativeButton { get; init; }
    public Button? levelModeButton { get; init; }
    public Button? shopButton { get; init; }
    public Button? myPotsButton { get; init; }
    public Button? levelCreatorButton { get; init; }

    public void ShowAdPanel() => adPanel?.Active = true;

    public void CloseAdPanel() => adPanel?.Active = false;

    protected override void OnCreated()
    {
        Bind(settingsButton, PlaySettingSound, ShowSettingsMenu);
        Bind(creativeButton, PlayModeSelectSound, StartCreativeGamePressed);
        Bind(levelModeButton, PlayModeSelectSound, ShowLoadLevelUI);
        Bind(shopButton, PlayModeSelectSound, ShowShopUI);
        Bind(myPotsButton, PlayModeSelectSound, ShowMyPotsUIPressed);
        levelCreatorButton?.Object.Active = BuildConfigMethods.IsEnabledLevelEditor();
        levelCreatorButton?.OnClicked.Add(OpenLevelCreator);
    }

    /// <summary>
    /// Adding the delegates makes one handler that runs the sound first and then the action. If the
    /// sound throws, the action doesn't run.
    /// </summary>
    private static void Bind(Button? button, Action sound, Action action) => button?.OnClicked.Add(sound + action);

    private void OpenLevelCreator()
    {
        // The answer may differ from the one in OnCreated; if so, the button hides itself and
        // nothing opens.
        if (BuildConfigMethods.IsEnabledLevelEditor())
        {
            PlayModeSelectSound();
            StartLevelCreator();
        }
        else
            levelCreatorButton?.Object.Active = false;
    }
}
