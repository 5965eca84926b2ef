namespace Rumblo.Shell.Navigation;

/// <summary>
/// Gives the back key to a pop-up that is not one of the shell's dialogs while its object is active. A dialog over
/// it has the key first.
/// </summary>
public sealed class PopUpBackKey : Component
{
    public required SystemBackHandler.PopUps Kind { get; init; }
    public required Action OnBack { get; init; }

    protected override void LateUpdate()
    {
        if (SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.None)
            SystemBackHandler.SetCurrentPopUp(Kind, OnBack);
    }

    protected override void OnDisabled()
    {
        if (SystemBackHandler.OnPopUpBack == OnBack)
            SystemBackHandler.SetCurrentPopUp(SystemBackHandler.PopUps.None);
    }
}
