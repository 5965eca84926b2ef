namespace Rumblo.Pottery.Screens;

/// <summary>Shows the <see cref="GameManager"/>'s states. Its menus are made under the "UI" object when first needed.</summary>
public abstract class ScreenManager : BasicScreenControls
{
    private readonly Dictionary<Template, SceneObject> _menus = [];

    public static SceneObject? MenuParent => Scene.FindObject("UI");

    public virtual void ShowScreen(UIState currentUI, bool isLevelEditorMode) { }

    /// <summary>Goes one step back from a state, closing that state's menu if this screen has it.</summary>
    public virtual void EscapedPressed(UIState currentUI)
    {
        switch (currentUI)
        {
            case UIState.GameMode:
                Pause();
                break;
            case UIState.SettingsMenu or UIState.QuitMenu or UIState.GameOver:
                ShowMainMenu(MenuToClose(currentUI));
                break;
            case UIState.LoadLevelMenu or UIState.SavedPotsMenu or UIState.ShopMenu:
                ShowPlayModesMenu(MenuToClose(currentUI));
                break;
        }
    }

    public virtual void PausedUI() { }

    public virtual void ResumedUI() { }

    protected virtual SceneObject? MenuToClose(UIState state) => null;

    /// <summary>Null until it has been loaded.</summary>
    protected SceneObject? Loaded(Template menu) => _menus.GetValueOrDefault(menu);

    protected SceneObject Load(Template menu) => Loaded(menu) ?? (_menus[menu] = menu.Instantiate(MenuParent));

    protected void HideMenus()
    {
        foreach (var menu in _menus.Values)
            menu.Active = false;
    }
}
