namespace Rumblo.Pottery.Menus;

/// <summary>The level creator over the wheel: a button that leads to saving, and the panel that saves the pot as a level.</summary>
public sealed class LevelCreatorUIManager : BasicScreenControls
{
    public static LevelCreatorUIManager? Instance => Sole<LevelCreatorUIManager>.Instance;

    public required SceneObject levelCreatorGameUIPanel { get; init; }
    public required SceneObject levelCreatorSaveUIPanel { get; init; }

    public void ShowLCGameUIPanel() => (levelCreatorGameUIPanel.Active, levelCreatorSaveUIPanel.Active) = (true, false);

    public void ShowLCSaveUIPanel() => (levelCreatorGameUIPanel.Active, levelCreatorSaveUIPanel.Active) = (false, true);

    protected override void OnCreated()
    {
        if (Sole<LevelCreatorUIManager>.Claim(this))
            ShowLCGameUIPanel();
    }

    protected override void OnDestroyed() => Sole<LevelCreatorUIManager>.Release(this);

    // The pop-ups lie under the menus: the button that leads to saving waits while one is open.
    protected override void Update()
    {
        if (!levelCreatorSaveUIPanel.Active)
            levelCreatorGameUIPanel.Active = MessageUIManager.Instance?.IsOpened() != true;
    }
}
