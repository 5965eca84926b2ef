/*
 * Builds the chosen page from its template, waits for its tile to load, then connects it to the
 * tool bar, the saving and the tapping hand.
 */
using Rumblo.Coloring.Screens;
using Rumblo.Kit.Hints;
using Rumblo.Shell.Ads;

namespace Rumblo.Coloring.Patterns;

/// <summary>Opens the chosen pattern page, with the hand showing that a copy is to be tapped.</summary>
public sealed class GameLoader : PageLoader
{
    private const float Scale = 0.65f;

    public required ColoringGameManager _coloringGameManager { get; init; }
    public required HandTutorialHandler Hand { get; init; }
    public required Vector3 _originPoint { get; init; }

    protected override IEnumerator<Wait> Open(Template template, string name)
    {
        var page = template.Instantiate(_originPoint, Object).Require<PatternData>();
        page.Transform.Scale = new Vector3(Scale);
        (page.Tile.folderName, page.Tile.fileName) = (name, name + "_character");
        // The tile is put away and the page connected after loading; PatternData.SetSelected
        // refuses taps until then too.
        yield return Wait.Until(() => page.Tile.Loaded);

        page.Tile.EnableSelection(null);
        _coloringGameManager.SetObjectToColor(page);
        Visit.Save = page.Tile.SaveTextureToFile;
        // The hand points at the second copy, so a page needs at least two. A selection or the
        // camera button hides it.
        Hand.PlayTutorial(HandAnimation.Tap(page.coloringObjects[1].Transform));
        page.OnSelectionChanged.Add(_ => Hand.HideTutorial());
        _coloringGameManager.Buttons.Camera.OnClicked.Add(Hand.HideTutorial);
    }

    protected override void Reveal() => AdsHandler.Instance.HideBannerAd();
}
