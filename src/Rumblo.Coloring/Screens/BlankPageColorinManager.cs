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

    private IEnumerator<Wait> SaveThumbnail()
    {
        var page = StartRoutine(_coloringGameManager.SaveImage());
        var small = PaintableScreenshot.Capture(Color.Clear, Layer.Default, ThumbnailSide, ThumbnailSide, SheetX);
        yield return Wait.For(
            PaintableScreenshot.SaveAsync(small, SubSelectionManager.GameName + "_lowquality", FileName)
        );
        yield return Wait.For(page);
    }
}
