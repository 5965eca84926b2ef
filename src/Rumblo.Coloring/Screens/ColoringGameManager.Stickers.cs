/*
 * Runs the sticker of a T-shirt page: the strip it is chosen from, the undo steps and the return
 * to its saved state. AddStickerStrip connects the strip and the page's sticker holder when the
 * tools are added. From then on a centred panel, an undo, a delete and a restore all end in
 * ShowSticker, and a page without a holder has nothing to restore.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Stickers;
using Rumblo.Coloring.Tools;

namespace Rumblo.Coloring.Screens;

// Every change of the sticker goes through ShowSticker, so the index that is saved is always the one on show.
public sealed partial class ColoringGameManager
{
    private const int NoSticker = -1;

    private SnapStrip? stickerPaletteScrollSnap;
    private Vector3 stickerDefaultPos;

    /// <summary>The sticker's panel in the strip, from 1; -1 for none.</summary>
    public int selectedStickerIndex { get; private set; } = NoSticker;

    public Sprite? sticker => selectedStickerIndex > 0 ? PaintBox.Stickers[selectedStickerIndex - 1] : null;

    public bool IsStickerActive() => Page?.Sticker is { IsActive: true };

    /// <summary>Puts the sticker back as the page was left.</summary>
    public void SetTshirtValues()
    {
        if (Page?.Sticker is not { } holder)
            return;

        ColoringMultipleSprites.LookAtPickerPicture(Page.folderName, Page.fileName);
        if (StickerManager.GetStickerByPageName(Page.fileName) is not { } saved)
            return;

        if (StickerManager.IsSet(saved.position))
            holder.Transform.LocalPosition = saved.position.WithZ();
        if (StickerManager.IsSet(saved.scale))
            holder.Transform.Scale = saved.scale.WithZ(1);
        ShowSticker(saved.stickerIndex);
    }

    public void OnStickerCentered(int panel)
    {
        // ShowSticker may turn the panel into none, so the indices are compared rather than the
        // panel: panel 0 with no sticker on show is -1 before and after, and adds no undo step.
        var before = selectedStickerIndex;
        ShowSticker(panel);
        var after = selectedStickerIndex;
        if (after == before)
            return;

        Steps.Push(new PaintSteps.Step(() => ShowSticker(before), () => ShowSticker(after)));
        Page?.Sticker?.Picture.Transform.CompleteTweens();
        Page?.Sticker?.Picture.Transform.PunchScale(0.25f, 0.4f);
    }

    public void DeleteSticker()
    {
        ResetStickerPos();
        ShowSticker(NoSticker);
    }

    public void ResetStickerPos() => Page?.Sticker?.Transform.LocalPosition = stickerDefaultPos;

    private SnapStrip AddStickerStrip(StickerMovement holder)
    {
        // Must be read before SetTshirtValues moves the holder, or a deleted sticker would return
        // to its saved place.
        stickerDefaultPos = holder.Transform.LocalPosition;
        holder.OnDeleted.Add(DeleteSticker);
        stickerPaletteScrollSnap = Bar.AddStickers();
        stickerPaletteScrollSnap.OnCentered.Add(OnStickerCentered);
        return stickerPaletteScrollSnap;
    }

    private bool ShowSticker(int panel)
    {
        // With 12 stickers, panel 12 stays 12, while 0 and 13 become -1 and send the strip to
        // panel 0.
        selectedStickerIndex = panel > 0 && panel <= PaintBox.Stickers.Count ? panel : NoSticker;
        Page?.Sticker?.Show(sticker);
        stickerPaletteScrollSnap?.JumpTo(Math.Max(0, selectedStickerIndex));
        return true;
    }
}
