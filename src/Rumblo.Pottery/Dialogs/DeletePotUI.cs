/*
 * Puts the thumbnail on the dialog before the inherited yes-or-no question opens, and drops that
 * sprite on hiding, so a closed dialog keeps no picture.
 */
namespace Rumblo.Pottery.Dialogs;

/// <summary>Asks whether to delete the pot in the picture.</summary>
public sealed class DeletePotUI : QuestionDialog
{
    public required Image potToDelImage { get; init; }

    public void PopUpYesNo(Texture thumbnail, Action? onYes = null, Action? onClose = null)
    {
        potToDelImage.Sprite = new Sprite(thumbnail);
        Open(onYes, onClose, offersNo: true);
    }

    public override void HideUI()
    {
        base.HideUI();
        potToDelImage.Sprite = null;
    }
}
