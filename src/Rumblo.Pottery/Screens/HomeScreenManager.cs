/*
 * Maps the home scene's UI states to its own menus and shows one at a time. ShowScreen hides what
 * has been made, turns the state into a LoadUIMenu with MenuOf, and gets that menu's object
 * through TemplateOf and the base class's Load. The quit question is the exception, as it brings
 * the main menu with it.
 */
namespace Rumblo.Pottery.Screens;

/// <summary>The pottery's own menus, for a scene that has them.</summary>
public sealed class HomeScreenManager : ScreenManager
{
    public enum LoadUIMenu
    {
        MainMenuUI,
        LoadLevelUI,
        MyPotsUI,
        SettingsUI,
        QuitUI,
    }

    public static HomeScreenManager? Instance => Sole<HomeScreenManager>.Instance;

    public SceneObject? moreAppsCanvas { get; init; }

    public override void ShowScreen(UIState currentUI, bool isLevelEditorMode)
    {
        HideAll();
        // A state without a menu here, such as GameMode, gives null, and everything stays hidden.
        if (MenuOf(currentUI) is { } menu)
            GetOrLoadMenu(menu, visible: true)?.Get<LevelMenuUIManager>()?.RefreshUI();
    }

    public void HideAll() => HideMenus();

    /// <returns>Null for a menu that this scene doesn't have.</returns>
    public SceneObject? GetOrLoadMenu(LoadUIMenu which, bool visible, bool ignoreUI = false)
    {
        // The question is asked over the main menu.
        if (which == LoadUIMenu.QuitUI)
            GetOrLoadMenu(LoadUIMenu.MainMenuUI, visible, ignoreUI);

        // Load makes a menu once and returns the same object afterwards.
        var menu = TemplateOf(which) is { } template ? Load(template) : null;
        // With ignoreUI the menu is made if needed, but keeps whatever visibility it has.
        if (!ignoreUI)
            menu?.Active = visible;
        return menu;
    }

    public override void EscapedPressed(UIState currentUI)
    {
        if (currentUI == UIState.MainMenu)
            GameManager.Instance?.ShowQuitGameUI();
        else
            base.EscapedPressed(currentUI);
    }

    /// <summary>
    /// Uses Loaded and not Load, so that stepping back never builds a menu just to close it.
    /// </summary>
    protected override SceneObject? MenuToClose(UIState state) =>
        TemplateOf(MenuOf(state)) is { } menu ? Loaded(menu) : null;

    protected override void OnCreated()
    {
        if (Sole<HomeScreenManager>.Claim(this))
            moreAppsCanvas?.Active = false;
    }

    private static LoadUIMenu? MenuOf(UIState state) =>
        state switch
        {
            UIState.MainMenu => LoadUIMenu.MainMenuUI,
            UIState.SettingsMenu => LoadUIMenu.SettingsUI,
            UIState.LoadLevelMenu => LoadUIMenu.LoadLevelUI,
            UIState.SavedPotsMenu => LoadUIMenu.MyPotsUI,
            UIState.QuitMenu => LoadUIMenu.QuitUI,
            _ => null,
        };

    private static Template? TemplateOf(LoadUIMenu? menu) =>
        menu switch
        {
            LoadUIMenu.MainMenuUI => MenuTemplates.PlayModes,
            LoadUIMenu.SettingsUI => MenuTemplates.Settings,
            LoadUIMenu.LoadLevelUI => MenuTemplates.LoadLevel,
            LoadUIMenu.MyPotsUI => MenuTemplates.MyPots,
            LoadUIMenu.QuitUI => DialogTemplates.Quit,
            _ => null,
        };
}
