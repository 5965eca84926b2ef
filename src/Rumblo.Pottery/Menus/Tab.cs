namespace Rumblo.Pottery.Menus;

/// <summary>A button of a <see cref="TabGroup"/>, and what shows while it is the open one. One that lacks a part does nothing.</summary>
public sealed class Tab : Component
{
    public SceneObject? tabContent { get; init; }
    public Button? TabButton { get; private set; }

    private Label? _titleText;

    public void OpenTab() => Show(open: true);

    public void CloseTab() => Show(open: false);

    protected override void OnCreated() =>
        (TabButton, _titleText) = (Object.Get<Button>(), Object.GetInChildren<Label>());

    private void Show(bool open)
    {
        if (TabButton is null || _titleText is null || tabContent is null)
            return;

        var theme = MainUIManager.Current;
        theme.TintTab(TabButton, open);
        _titleText.Color = open ? theme.TabHighlightTextColor : theme.TabNormalTextColor;
        tabContent.Active = open;
    }
}
