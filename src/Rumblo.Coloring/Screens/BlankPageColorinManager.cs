using Rumblo.Shell.Files;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Screens;

/// <summary>Opens one of the numbered blank pages, and leaves a small picture of it for the picker.</summary>
public sealed class BlankPageColorinManager : Component
{
    /// <summary>Where the middle of the sheet is, and so where its small picture is taken from.</summary>
    public const float SheetX = -1.1f;

    private const int ThumbnailSide = 512;

    public required PageVisit Visit { get; init; }
    public required ColoringGameManager _coloringGameManager { get; init; }
    public required SceneObject blankPageObj { get; init; }

    private static string FileName => $"{SubSelectionManager.GameName}_{SubSelectionManager.blankPageIndex}_thumbnail";

    public void OnBackButtonPressed() => Visit.Leave();

    protected override void OnFirstFrame()
    {
        Visit.Save = SaveThumbnail;
        Visit.Load(Open());
    }

    private IEnumerator<Wait> Open()
    {
        _coloringGameManager.SetObjectToColor(blankPageObj);
        _coloringGameManager.SetFileandFolderName(SubSelectionManager.GameName, FileName);
        _coloringGameManager.Photo.Banner.ShowBannerAd();
        _coloringGameManager.Bar.Arrange(bottom: 30, spacing: 30);

        // Only now, with its names: a page that found no picture would be saved white over the child's drawing.
        blankPageObj.Require<ColoringMultipleSprites>().Initialize();
        yield return Wait.Until(() => _coloringGameManager.isColoringObjectLoaded);
    }

    /// <summary>The page and its small picture, as they are now, as one save in the data folder.</summary>
    public FileSet FilesToSave()
    {
        var game = SubSelectionManager.GameName;
        var page = blankPageObj.Require<ColoringMultipleSprites>().Compose();
        var small = PaintableScreenshot.Capture(Color.Clear, Layer.Default, ThumbnailSide, ThumbnailSide, SheetX);
        return new FileSet(DataFolder.Root, FileName)
            .Write(PaintableScreenshot.FileOf(game, FileName), page.ToPng)
            .Write(PaintableScreenshot.FileOf(game + "_lowquality", FileName), small.ToPng);
    }

    private IEnumerator<Wait> SaveThumbnail()
    {
        yield return Wait.For(PaintableScreenshot.SaveAsync(FilesToSave()));
    }
}
