using Rumblo.Coloring.Stickers;
using Rumblo.Shell;
using Rumblo.Shell.Packs;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Coloring.Screens;

/// <summary>Opens the chosen page on the coloring screen, under its own object, and lifts the curtain when it can be painted.</summary>
public sealed class GameLoader : Component
{
    private LoadHandle<Template>? _loadTemplateOperation;

    /// <summary>False while the page can be panned and zoomed.</summary>
    public static bool IsDrgaOn { get; private set; } = true;

    public required PageVisit Visit { get; init; }
    public required ColoringGameManager _coloringGameManager { get; init; }
    public required DragPan m_DragTranslate { get; init; }
    public required PinchZoom m_PinchCamera { get; init; }
    public required CameraBox m_ConstrainToBox { get; init; }
    public required Image m_ToggleDragImage { get; init; }
    public Vector3 _originPoint { get; init; } = new(-1, 0, 0);

    private static bool IsTshirt => SubSelectionScreenHandler.currentCategory == Category.Tshirt;

    public void OnBackButtonPressed() => Visit.Leave();

    public void OnToggleDragButtonPressed()
    {
        IsDrgaOn = !IsDrgaOn;
        m_DragTranslate.Enabled = m_PinchCamera.Enabled = Touches.MultiTouch = !IsDrgaOn;
        m_ToggleDragImage.FadeTo(IsDrgaOn ? 1 : 0.5f, 0.2f);
    }

    protected override void OnFirstFrame()
    {
        _coloringGameManager.Bar.Park();
        if (IsTshirt)
            StickerManager.LoadStickerData();
        IsDrgaOn = true;
        Visit.Save = _coloringGameManager.SaveImage;
        Visit.Load(LoadGameTemplate(SubSelectionManager.GameName), Reveal);
    }

    protected override void OnDestroyed() => _loadTemplateOperation?.Release();

    private IEnumerator<Wait> LoadGameTemplate(string name)
    {
        yield return _loadTemplateOperation = PluginManager.Instance.LoadAsset<Template>(name);
        if (_loadTemplateOperation.Result is not { } template)
        {
            Visit.Abandon("it has no template.");
            yield break;
        }

        _coloringGameManager.SetObjectToColor(
            template.Instantiate(Object, page => page.Transform.LocalPosition = _originPoint)
        );
        _coloringGameManager.SetFileandFolderName(name, name + "_thumbnail");
        _coloringGameManager.SetTshirtValues();
        yield return Wait.Until(() => _coloringGameManager.isColoringObjectLoaded);
    }

    /// <summary>The page steps down and back, to leave the banner its strip.</summary>
    private void Reveal()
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
