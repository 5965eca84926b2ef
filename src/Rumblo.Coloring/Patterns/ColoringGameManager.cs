/*
 * Switches a pattern page between its overview and the painting of one copy, and takes its photo.
 * SetObjectToColor ties the bar to a page, after which each change of selection runs ShowTools.
 */
using Rumblo.Coloring.Screens;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Sounds;

namespace Rumblo.Coloring.Patterns;

/// <summary>The tool bar of a pattern page. It comes in for the picked copy, in place of the back and camera buttons.</summary>
public sealed class ColoringGameManager : RegionTools
{
    private const float PhotoSeconds = 1.5f;

    private ColoringMultipleSprites? _tile;

    public required Button ButtonDone { get; init; }
    public required PaletteArrow Arrow { get; init; }

    /// <summary>
    /// Handlers are added here and not removed in this class, so a second call with the same page
    /// would run them twice.
    /// </summary>
    public void SetObjectToColor(PatternData page)
    {
        SetColoringPanel(_tile = page.Tile);
        Bar.Arrange(bottom: 30, spacing: 35);
        ButtonDone.OnClicked.Add(page.Done);
        page.OnSelectionChanged.Add(ShowTools);
    }

    public override void OnCompleteButtonClicked()
    {
        PlaySound(CommonSound.ParentalNumClick);
        // Until a page has been set there is no tile, and the button gives just its sound.
        if (_tile is { } tile)
            Photo.Take(() => SaveImage(tile));
    }

    private void ShowTools(bool selected)
    {
        PlaySound(CommonSound.PencilPick);
        Buttons.Back.Object.Active = Buttons.Camera.Object.Active = !selected;
        ButtonDone.Object.Active = selected;
        Arrow.Point(hidden: false);
        if (selected)
            Bar.Panel.MoveXTo(0, seconds: 1).Delay(0.1f).Ease(Ease.OutBack);
        else
            Bar.Panel.MoveXTo(PatternScene.ParkedX, seconds: 1).Ease(Ease.InBack);
    }

    /// <summary>
    /// One capture is made before the first wait, so the thumbnail, the gallery and the framed
    /// photo show the same picture even if painting goes on.
    /// </summary>
    private IEnumerator<Wait> SaveImage(ColoringMultipleSprites tile)
    {
        var capture = tile.Capture();
        yield return Wait.For(tile.SaveThumbnail(capture));
        Photo.SendToGallery(capture);
        yield return Wait.For(Photo.Frame.Show(capture, scale: 2.4f, PhotoSeconds));
    }
}
