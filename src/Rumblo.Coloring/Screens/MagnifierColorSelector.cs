using Rumblo.Coloring.Tools;

namespace Rumblo.Coloring.Screens;

/// <summary>Hands the swatch under the ring to the game manager, which answers the sticker strip itself.</summary>
public sealed class MagnifierColorSelector : Magnifier
{
    public required RegionTools _coloringGameManager { get; init; }

    protected override void Pick(ColorType swatch)
    {
        if (swatch.GradientName is { } gradient)
            _coloringGameManager.GradientButton(gradient);
        else if (swatch.myPalleteType == PalleteType.Color)
            _coloringGameManager.ColorButton(swatch.Color);
        else if (swatch is { myPalleteType: PalleteType.Texture or PalleteType.Glitter, Picture: { } tile })
            _coloringGameManager.TextureButton(tile);
    }
}
