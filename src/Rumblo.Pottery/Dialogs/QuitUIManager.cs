/*
 * Asks before leaving, and opens itself as soon as it is created. The close button goes to the
 * main menu, handing over this dialog so that its closing plays first. The yes button plays the
 * closing here, and HideUI then resumes the game. Redirect leaves for the store page.
 */
using Rumblo.Platform;

namespace Rumblo.Pottery.Dialogs;

/// <summary>The question before leaving the pottery's menus. Neither answer ends the app.</summary>
public sealed class QuitUIManager : BasicScreenControls
{
    private bool _opened;

    public required Button yesButton { get; init; }
    public required Button closeButton { get; init; }

    public bool IsOpened() => _opened;

    public void PopUp()
    {
        _opened = true;
        DialogMotion.Open(Object);
    }

    public void CloseOnly()
    {
        StopAllRoutines();
        ShowMainMenu(Object);
    }

    public void CloseAndQuit()
    {
        StopAllRoutines();
        StartRoutine(DialogMotion.Close(Object.Get<Animator>(), HideUI));
    }

    public void HideUI()
    {
        Object.Active = _opened = false;
        Resume();
    }

    public void Redirect() => PluginManager.Instance.LeaveApp(Device.Store.OpenAppPage);

    protected override void OnCreated()
    {
        yesButton.OnClicked.Add(CloseAndQuit);
        closeButton.OnClicked.Add(CloseOnly);
        PopUp();
    }
}
