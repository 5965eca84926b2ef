using Rumblo.Coloring.Stickers;
using Rumblo.Shell;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Screens;

/// <summary>Connects the tools, swatches and buttons of the coloring screen to the page that its loader hands it.</summary>
public sealed partial class ColoringGameManager : RegionTools
{
    private const float TrayWithoutTools = 145;

    public ColoringMultipleSprites? Page { get; private set; }
    public bool isColoringObjectLoaded { get; set; }

    private ColoringMultipleSprites _coloringManger =>
        Page ?? throw new InvalidOperationException("No page has been handed over.");

    /// <summary>Fills the tool bar for the page. Call it once.</summary>
    public void SetObjectToColor(SceneObject page)
    {
        Page = page.Require<ColoringMultipleSprites>();
        var tapsOnly = SubSelectionScreenHandler.currentCategory == Category.TapAndFill;
        SetColoringPanel(Page, startsWithBucket: tapsOnly);
        if (tapsOnly)
            Bar.HideTools(TrayWithoutTools);
    }

    /// <summary>Must come before the page's first frame, when it looks for its saved picture.</summary>
    public void SetFileandFolderName(string folder, string file)
    {
        Log.ToConsole("set files and folder name");
        (_coloringManger.folderName, _coloringManger.fileName) = (folder, file);
    }

    /// <summary>Saves the page under its names, and ends when that is done.</summary>
    public IEnumerator<Wait> SaveImage()
    {
        Log.ToConsole("Save button clicked");
        StickerMovement.StartSelectionRoutine(0);
        yield return Wait.For(_coloringManger.SaveTextureToFile(_coloringManger.folderName, _coloringManger.fileName));
        Log.ToConsole("Save image completed");
    }

    public override void OnCompleteButtonClicked()
    {
        PlaySound(AppDataHandler.IsBlankPagesMode ? CommonSound.ButtonClick : CommonSound.ParentalNumClick);
        if (isColoringObjectLoaded)
            Photo.Take(SaveAndShow);
    }

    public override void OnDeleteAllColorButtonClick()
    {
        DeleteSticker();
        base.OnDeleteAllColorButtonClick();
    }

    protected override void AddOwnTools()
    {
        if (Page?.Sticker is { } holder)
            AddTool("Stickers", AddStickerStrip(holder), null);
    }

    private IEnumerator<Wait> SaveAndShow()
    {
        yield return Wait.For(SaveImage());
        Log.ToConsole("Screenshot taken, don't go to selection screen");
        var detailed =
            SubSelectionScreenHandler.currentCategory
            is Category.Educational
                or Category.SceneColoring1
                or Category.SceneColoring2;
        if (_coloringManger.Photo is { } photo)
            yield return Wait.For(Photo.Present(photo, detailed ? 2 : 1));
    }
}
