using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;

namespace Rumblo.Shell.Dialogs;

/// <summary>Asks whether to leave the app.</summary>
public sealed class ApplicationQuitHandler : ShellDialog
{
    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.ApplicationQuit;

    public void ShowPopup() => Open();

    public void HidePopup() => Close();

    public void QuitApplication() => App.Quit();

    protected override void Build(SceneObject panel)
    {
        var card = panel.AddCard(1100, 500);
        card.AddHeading("Leave Rumblo?", Palette.Violet);
        card.AddRoundButton("No", "play", Palette.Teal, HidePopup, 280).Place(Anchor.Center, 240, -20);
        card.AddTextButton("Yes", "Yes", Palette.Violet, QuitApplication).Place(Anchor.Center, -240, -20);
    }
}
