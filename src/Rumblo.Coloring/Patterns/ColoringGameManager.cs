using Rumblo.Coloring.Screens;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Patterns;

/// <summary>The tool bar of a pattern page. It comes in for the picked copy, in place of the back and camera buttons.</summary>
public sealed class ColoringGameManager : RegionTools
{
    private const float AnimDuration = 0.3f;

    /// <summary>The slide that takes the tray out of view and leaves the tools.</summary>
    private const float PaletteMoveVal = 322;

    private const float PhotoSeconds = 1.5f;

    private ColoringMultipleSprites? _tile;

    public required Button ButtonDone { get; init; }
    public required Button m_HidePalette_Arrow { get; init; }

    /// <summary>The swatches are slid out.</summary>
    public bool HideUI { get; private set; }

    public void SetObjectToColor(PatternData page)
    {
        SetColoringPanel(_tile = page.Tile);
        Bar.Arrange(bottom: 30, spacing: 35);
        m_HidePalette_Arrow.OnClicked.Add(HidePalette);
        ButtonDone.OnClicked.Add(page.Done);
        page.OnSelectionChanged.Add(ShowTools);
    }

    public void HidePalette()
    {
        PlaySound(CommonSound.PencilPick);
        SetHidden(!HideUI);
        Bar.Panel.MoveXTo(HideUI ? PaletteMoveVal : 0, AnimDuration);
    }

    public override void OnCompleteButtonClicked()
    {
        PlaySound(CommonSound.ParentalNumClick);
        if (_tile is { } tile)
            Photo.Take(() => SaveImage(tile));
    }

    private void ShowTools(bool selected)
    {
        PlaySound(CommonSound.PencilPick);
        Buttons.Back.Object.Active = Buttons.Camera.Object.Active = !selected;
        ButtonDone.Object.Active = selected;
        SetHidden(false);
        if (selected)
            Bar.Panel.MoveXTo(0, seconds: 1).Delay(0.1f).Ease(Ease.OutBack);
        else
            Bar.Panel.MoveXTo(PatternScene.ParkedX, seconds: 1).Ease(Ease.InBack);
    }

    private void SetHidden(bool hidden)
    {
        HideUI = hidden;
        m_HidePalette_Arrow.Object.Children[0].Transform.LocalRotateTo(hidden ? 180 : 0, AnimDuration);
    }

    private IEnumerator<Wait> SaveImage(ColoringMultipleSprites tile)
    {
        var capture = tile.Capture();
        yield return Wait.For(tile.SaveThumbnail(capture));
        Photo.SendToGallery(capture);
        yield return Wait.For(Photo.Frame.Show(capture, scale: 2.4f, PhotoSeconds));
    }
}
