namespace Rumblo.Coloring.Pixels;

/// <summary>The swatch in the middle of the palette's strip is the brush's colour.</summary>
public sealed class PixelColoringGameManager : Component
{
    public required Painter _paintManager { get; init; }
    public required SceneObject _colorPalette { get; init; }

    private SnapStrip _colorScrollSnap => field ??= _colorPalette.GetAllInChildren<SnapStrip>()[0];

    public void ChangeColor(int centered) =>
        _paintManager.Brush.Color = _colorScrollSnap.Panels[centered].Require<Image>().Color;

    protected override void OnFirstFrame()
    {
        _colorScrollSnap.OnCentered.Add(ChangeColor);
        foreach (var (i, swatch) in _colorScrollSnap.Panels.Index())
        {
            var button = swatch.Require<Button>();
            button.OnClicked.Add(() => _colorScrollSnap.GoTo(i));

            // A child paints on at once, and does not wait for the strip to come to rest.
            button.OnClicked.Add(() => ChangeColor(i));
        }
        ChangeColor(_colorScrollSnap.Centered);
    }
}
