/*
 * Gives the pottery a single place to ask or tell something, by passing each call to one
 * MessageUI. That dialog is built from the template on first use and then kept, so every caller
 * shares its text, buttons and pending actions.
 */
namespace Rumblo.Pottery.Dialogs;

/// <summary>The pottery's one message pop-up. A new message replaces the one that is showing.</summary>
public sealed class MessageUIManager : FirstInstanceComponent<MessageUIManager>
{
    public required Template messageUITemplate { get; init; }

    private MessageUI messageUIInst => field ??= messageUITemplate.Instantiate(Object).Require<MessageUI>();

    public bool IsOpened() => messageUIInst.IsOpened();

    public void PopUp(string message, string yesLabel) => PopUpSingle(message, yesLabel, null);

    public void PopUpSingle(string message, string yesLabel, Action? onOKClose) =>
        messageUIInst.PopUpSingle(message, yesLabel, onOKClose);

    public void PopUpYesNo(string message, string yesLabel, Action? onYes = null, Action? onClose = null) =>
        messageUIInst.PopUpYesNo(message, null, yesLabel, onYes, onClose);

    public void PopUpYesNo(Sprite picture, string yesLabel, Action? onYes = null, Action? onClose = null) =>
        messageUIInst.PopUpYesNo("", picture, yesLabel, onYes, onClose);

    public void Yes() => messageUIInst.Yes();

    public void No() => messageUIInst.No();

    /// <summary>
    /// Closing counts as an answer: the pending onClose runs, or onOKClose for a message with one
    /// button.
    /// </summary>
    public void ClosePopUp() => No();

    /// <summary>
    /// Reading the property builds the dialog, and the answer without a fade hides it at once.
    /// </summary>
    protected override void OnBecameInstance() => messageUIInst.NoWithFadeArg(fade: false);
}
