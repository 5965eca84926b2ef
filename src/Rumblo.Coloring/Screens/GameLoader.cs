using Rumblo.Coloring.Stickers;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Coloring.Screens;

/// <summary>Opens the chosen page on the coloring screen, under its own object, and lifts the curtain when it can be painted.</summary>
public sealed class GameLoader : PageLoader
{
    public required ColoringGameManager _coloringGameManager { get; init; }
    public required CameraBox m_ConstrainToBox { get; init; }
    public Vector3 _originPoint { get; init; } = new(-1, 0, 0);

    private static bool IsTshirt => SubSelectionScreenHandler.currentCategory == Category.Tshirt;

    protected override void OnFirstFrame()
    {
        _coloringGameManager.Bar.Park();
        if (IsTshirt)
            StickerManager.LoadStickerData();
        Visit.Save = _coloringGameManager.SaveImage;
        base.OnFirstFrame();
    }

    protected override IEnumerator<Wait> Open(Template template, string name)
    {
        _coloringGameManager.SetObjectToColor(
            template.Instantiate(
                Object,
                page =>
                {
                    page.Transform.LocalPosition = _originPoint;
                    page.Require<ColoringMultipleSprites>().Prepared = PagePreparation.Take(name);
                }
            )
        );
        _coloringGameManager.SetFileandFolderName(name, name + "_thumbnail");
        _coloringGameManager.SetTshirtValues();
        // A page prepared at the tap can be painted after its first frame, later in this one, and then the curtain
        // begins to lift in this frame rather than the next.
        yield return Wait.EndOfFrame;
        if (!_coloringGameManager.isColoringObjectLoaded)
            yield return Wait.Until(() => _coloringGameManager.isColoringObjectLoaded);
    }

    /// <summary>The page steps down and back, to leave the banner its strip.</summary>
    protected override void Reveal()
    {
        _coloringGameManager.Bar.Arrange(bottom: IsTshirt ? 0 : 30, spacing: IsTshirt ? 30 : 35);
        (m_PinchCamera.MinZoom, m_PinchCamera.Zoom) = (5, 7);
        m_ConstrainToBox.Center = m_ConstrainToBox.Center with { Y = -2 };
        m_ConstrainToBox.Size = m_ConstrainToBox.Size with { Y = 3 };
        Transform.LocalPosition = Transform.LocalPosition with { Y = -1 };
        _coloringGameManager.Photo.Banner.ShowBannerAd();
        _coloringGameManager.Bar.SlideIn();
    }
}
