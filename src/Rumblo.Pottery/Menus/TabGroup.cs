/*
 * Opens one tab at a time among those found beneath its object. OnFirstFrame collects the tabs,
 * ties each button to SelectTab and opens the first; until then the list is empty and
 * SelectDefaultTab does nothing.
 */
namespace Rumblo.Pottery.Menus;

/// <summary>Tabs of which one is open, and a button that folds the whole tool area away.</summary>
public sealed class TabGroup : Component
{
    private List<Tab> _tabs = [];

    public bool IsTabGroupActive() => Object.Active;

    public void ShowTabGroup() => ShowHideTabGroup(true);

    public void HideTabGroup() => ShowHideTabGroup(false);

    public void ShowHideTabGroup(bool shown) => Object.Active = shown;

    public void SelectDefaultTab() => SelectTab(_tabs.FirstOrDefault());

    public void SelectTab(Tab? tab)
    {
        if (tab is null)
            return;
        // Closing comes first and includes the chosen tab, so choosing the open tab again leaves
        // it open.
        _tabs.ForEach(each => each.CloseTab());
        tab.OpenTab();
    }

    protected override void OnFirstFrame()
    {
        _tabs = Object.GetAllInChildren<Tab>();
        Object.Find("TitleBar")?.Find("HideButton")?.Get<Button>()?.OnClicked.Add(FoldAway);
        // Tab sets TabButton in its OnCreated, which must have run by now; a tab without a Button
        // gets no handler.
        foreach (var tab in _tabs)
            tab.TabButton?.OnClicked.Add(() => SelectTab(tab));
        SelectDefaultTab();
    }

    private static void FoldAway()
    {
        PotteryUIManager.Current.ShowHideBottomTools();
        TutorialHandler.Instance?.SetHandTapState(false);
    }
}
