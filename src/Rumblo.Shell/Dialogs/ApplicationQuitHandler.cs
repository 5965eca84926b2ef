/*
 * Builds one hidden layout for each ApplicationQuitMoreAppsType and shows the one that
 * MoreAppsType selects. ShowPopup makes the choice before the dialog opens, and InitializeLayout
 * can also swap layouts by itself. The quit and close handlers sit only on CurrentLayout, while
 * the click sound stays on the NoButton of each layout.
 */
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Dialogs;

/// <summary>Asks whether to leave the app.</summary>
public sealed class ApplicationQuitHandler : ShellDialog
{
    private readonly List<MoreAppsLayout> _moreAppsLayouts = [];

    /// <summary>A change takes effect with <see cref="InitializeLayout"/>.</summary>
    public ApplicationQuitMoreAppsType MoreAppsType { get; set; }

    public ApplicationQuitLayout? CurrentLayout { get; private set; }

    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.ApplicationQuit;

    public void ShowPopup()
    {
        InitializeLayout();
        Open();
    }

    public void HidePopup() => Close();

    public void QuitApplication() => App.Quit();

    public void InitializeLayout()
    {
        // Build fills the list of layouts, so the search below needs it to have run first.
        EnsureBuilt();
        if (CurrentLayout is { } old)
        {
            old.Object.Active = false;
            // Reopening with the same type picks the same layout again, so without these removals
            // one tap would call each handler twice.
            old.YesButton.OnClicked.Remove(QuitApplication);
            old.NoButton.OnClicked.Remove(HidePopup);
        }

        CurrentLayout = _moreAppsLayouts.Find(entry => entry.MoreAppsType == MoreAppsType)?.Layout;
        if (CurrentLayout is not { } layout)
            return;
        layout.YesButton.OnClicked.Add(QuitApplication);
        layout.NoButton.OnClicked.Add(HidePopup);
        layout.Object.Active = true;
    }

    protected override void Build(SceneObject panel)
    {
        foreach (var type in Enum.GetValues<ApplicationQuitMoreAppsType>())
        {
            var layout = ApplicationQuitLayout.Build(panel, type);
            layout.NoButton.OnClicked.Add(static () => PluginManager.Instance.PlaySound(CommonSound.ButtonClick));
            _moreAppsLayouts.Add(new MoreAppsLayout(type, layout));
        }
    }

    private sealed record MoreAppsLayout(ApplicationQuitMoreAppsType MoreAppsType, ApplicationQuitLayout Layout);
}
