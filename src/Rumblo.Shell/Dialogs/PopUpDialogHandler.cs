/*
 * Shows a single modal message and runs the action of whichever button answers it. The three
 * public methods that show a message differ only in the choices they hand to Show, which stores
 * the actions, refills the parts that Build made once, and opens the panel. Both buttons end in
 * Answer, which runs the stored action and then closes the panel, unless that action has shown
 * another message.
 */
using Rumblo.Shell.Look;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Sounds;

namespace Rumblo.Shell.Dialogs;

/// <summary>The one message dialog, with no, one or two buttons. A new message replaces the one that is shown.</summary>
public sealed class PopUpDialogHandler : ShellDialog
{
    /// <summary>
    /// Null when the message has no such button and also when the button has no action; Answer then
    /// just closes.
    /// </summary>
    private Action? _onPositiveBtnClicked;
    private Action? _onNegativeBtnClicked;
    /// <summary>
    /// Goes up with each message, so that Answer can tell whether its action showed another. If
    /// message 3 is answered by an action that shows message 4, the numbers differ and the panel
    /// stays open.
    /// </summary>
    private int _messages;

    public override SystemBackHandler.PopUps Kind => SystemBackHandler.PopUps.ClassicPopUp;

    public void ShowPopUpWithNoButton(string title, string message, bool hideTitle = false) =>
        Show(title, message, hideTitle, positive: null, negative: null);

    public void ShowPopUpWithSingleButton(
        string title,
        string message,
        string buttonLabel,
        Action? action = null,
        bool hideTitle = false
    ) => Show(title, message, hideTitle, new Choice(buttonLabel, action), negative: null);

    public void ShowPopUpWithDoubleButton(
        string title,
        string message,
        string positiveLabel,
        Action? onPositive,
        string negativeLabel,
        Action? onNegative = null,
        bool hideTitle = false
    ) => Show(title, message, hideTitle, new Choice(positiveLabel, onPositive), new Choice(negativeLabel, onNegative));

    /// <summary>Runs no action.</summary>
    public void HidePopUpDialog() => Close();

    public void OnPositiveButtonClick() => Answer(_onPositiveBtnClicked);

    public void OnNegativeBtnClick() => Answer(_onNegativeBtnClicked);

    protected override void Build(SceneObject panel)
    {
        // All texts start empty, because Show sets them for every message.
        var card = panel.AddCard(1160, 580);
        card.AddHeading("", Palette.Blue, 820);
        card.AddLabel("Message", "", 54, Palette.Ink);
        card.AddLabelledButton("Positive", "tick", "", Palette.Teal, OnPositiveButtonClick);
        card.AddLabelledButton("Negative", "close", "", Palette.Red, OnNegativeBtnClick);
    }

    private void Show(string title, string message, bool hideTitle, Choice? positive, Choice? negative)
    {
        _messages++;
        (_onPositiveBtnClicked, _onNegativeBtnClicked) = (positive?.Action, negative?.Action);

        var hasHeading = !hideTitle && title.Length > 0;
        Part("Heading").Active = hasHeading;
        Part("Title").Require<Label>().Text = title;
        Part("Message").Require<Label>().Text = message;
        Part("Message").Transform.Box.Fill(70, positive is null ? 50 : 200, 70, hasHeading ? 90 : 50);
        ShowButton(Part("Positive"), positive, x: negative is null ? 0 : 260);
        ShowButton(Part("Negative"), negative, x: -260);
        // The fallback picks a choice, not an action: a negative button without an action gives
        // the back key null, never the positive action. With a single button, back does what that
        // button does.
        Open(onBack: (negative ?? positive)?.Action);
    }

    private static void ShowButton(SceneObject button, Choice? choice, float x)
    {
        button.Active = choice is not null;
        button.Require<Button>().Place(Anchor.Bottom, x, 118);
        // Inactive children are searched too, as the button may just have been switched off.
        button.GetInChildren<Label>(includeInactive: true)?.Text = choice?.Label ?? "";
    }

    private void Answer(Action? action)
    {
        var message = _messages;
        if (action is not null)
            EngineLog.Guard(action);
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);

        // The action may have put up the next message.
        if (message == _messages)
            Close();
    }

    private sealed record Choice(string Label, Action? Action);
}
