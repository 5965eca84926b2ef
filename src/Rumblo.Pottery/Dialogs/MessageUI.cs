using Rumblo.Shell.Sounds;

namespace Rumblo.Pottery.Dialogs;

/// <summary>A message or a picture, with one button or with yes and no.</summary>
public sealed class MessageUI : QuestionDialog
{
    public required Label messageText { get; init; }
    public required Image messageImage { get; init; }
    public required Label yesButtonText { get; init; }

    public void PopUpSingle(string message, string yesLabel, Action? onOKClose)
    {
        Show(message, null, yesLabel == "OK" ? BuildConfigMethods.GetLocalizedText("ok", "OK") : yesLabel);
        Open(onOKClose, onOKClose, offersNo: false);
    }

    /// <param name="picture">Shown in place of the message.</param>
    public void PopUpYesNo(string message, Sprite? picture, string yesLabel, Action? onYes, Action? onClose)
    {
        Show(message, picture, yesLabel == "YES" ? BuildConfigMethods.GetLocalizedText("yes", "YES") : yesLabel);
        Open(onYes, onClose, offersNo: true);
    }

    /// <summary>Switches painting on, whatever was asked: the question that a child meets is the one before the bake.</summary>
    public override void Yes()
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        Log.ToConsole("CLICKED YESS");
        LivePotPainter.Instance?.EnablePaint(true);
        base.Yes();
    }

    public override void NoWithFadeArg(bool fade)
    {
        PluginManager.Instance.PlaySound(CommonSound.ButtonClick);
        base.NoWithFadeArg(fade);
    }

    public override void HideUI()
    {
        base.HideUI();
        messageText.Text = "";
    }

    private void Show(string message, Sprite? picture, string yesLabel)
    {
        (messageText.Text, messageText.Object.Active) = (message, picture is null);
        (messageImage.Sprite, messageImage.Object.Active) = (picture, picture is not null);
        yesButtonText.Text = yesLabel;
    }
}
