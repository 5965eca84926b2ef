/*
 * Holds the open state and the two pending actions of a dialog. Open stores the actions and shows
 * the dialog; an answer runs its action and then closes, and HideUI drops both actions. Subclasses
 * fill in the content before they call Open.
 */
namespace Rumblo.Pottery.Dialogs;

/// <summary>A dialog that is answered with yes or no.</summary>
public abstract class QuestionDialog : Component
{
    private bool _opened;

    public required Button yesButton { get; init; }
    public required Button noButton { get; init; }

    protected Action? onYes { get; private set; }
    protected Action? onNo { get; private set; }

    public bool IsOpened() => _opened;

    /// <summary>When the action opens the dialog again, it stays open with what that put on it.</summary>
    public virtual void Yes()
    {
        StopAllRoutines();
        // Cleared before the action runs, so that a true value afterwards can only mean that the
        // action opened the dialog again.
        _opened = false;
        onYes?.Invoke();
        if (!_opened)
            Close(fade: true);
    }

    public void No() => NoWithFadeArg(fade: true);

    public virtual void NoWithFadeArg(bool fade)
    {
        StopAllRoutines();
        onNo?.Invoke();
        Close(fade);
    }

    public virtual void HideUI() => (Object.Active, onYes, onNo, _opened) = (false, null, null, false);

    protected override void OnCreated()
    {
        yesButton.OnClicked.Add(Yes);
        noButton.OnClicked.Add(No);
    }

    protected void Open(Action? yes, Action? no, bool offersNo)
    {
        // Stops a closing that is still playing, whose HideUI would otherwise hide the new
        // question.
        StopAllRoutines();
        (_opened, onYes, onNo, noButton.Object.Active) = (true, yes, no, offersNo);
        DialogMotion.Open(Object);
    }

    private void Close(bool fade)
    {
        if (fade && Object.IsActiveInScene)
            StartRoutine(DialogMotion.Close(Object.Get<Animator>(), HideUI));
        else
            HideUI();
    }
}
