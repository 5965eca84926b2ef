using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Dialogs;

/// <summary>
/// A handler on the start-up object with one modal panel on the common canvas. The panel is built when it is first
/// needed, and has the back key while it is the topmost.
/// </summary>
public abstract class ShellDialog : Component
{
    private SceneObject? _panel;
    private Action? _onBack;

    public abstract SystemBackHandler.PopUps Kind { get; }

    protected SceneObject Panel => EnsureBuilt();

    /// <summary>What the back key does, after the action given to <see cref="Open"/>.</summary>
    public virtual void Dismiss() => Close();

    /// <summary>Fills a box that covers the screen, and that slides in and out with all that is on it.</summary>
    protected abstract void Build(SceneObject panel);

    protected SceneObject EnsureBuilt() => _panel ??= CreatePanel();

    /// <summary>The object of that name which <see cref="Build"/> has put on the panel.</summary>
    protected SceneObject Part(string name) =>
        Panel.Find(name) ?? throw new InvalidOperationException($"{Panel} has no {name}.");

    protected void Open(Action? onBack = null)
    {
        _onBack = onBack;
        PluginManager.Instance.PlaySound(CommonSound.Transition);
        CommonCanvasHandler.Current.SetVisibility(PanelVisibility.Show, Panel);
        SystemBackHandler.SetCurrentPopUp(Kind, onBack);
    }

    /// <summary>Slides the panel out, and hands the back key to the dialog under it or else to the scene.</summary>
    protected void Close()
    {
        var canvas = CommonCanvasHandler.Current;
        if (_panel is not null)
            canvas.SetVisibility(PanelVisibility.Hide, _panel);
        if (SystemBackHandler.CurrentPopUp != Kind)
            return;

        var under = canvas.TopPanel is { } top
            ? Object.GetAllInChildren<ShellDialog>().Find(dialog => dialog._panel == top)
            : null;
        SystemBackHandler.SetCurrentPopUp(under?.Kind ?? SystemBackHandler.PopUps.None, under?._onBack);
    }

    private SceneObject CreatePanel()
    {
        var canvas = CommonCanvasHandler.Current;
        var panel = canvas.CommonCanvas.AddBox(Kind.ToString());
        canvas.InitPanel(panel);
        Build(panel);
        return panel;
    }
}
