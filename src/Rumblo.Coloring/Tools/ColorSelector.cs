/*
 * Turns the ring's repeated looks into calls on the palette controller: MagniFierRoutine finds a
 * swatch and hands it to Pick, which records it and lets CurrentPalette decide which setter
 * receives it.
 */
using static Rumblo.Coloring.Tools.PaletteController;

namespace Rumblo.Coloring.Tools;

/// <summary>Feeds a <see cref="PaletteController"/> the swatch under the ring, as its present tool takes it.</summary>
public sealed class ColorSelector : Magnifier
{
    public required PaletteController paletteController { get; init; }

    public ColorType? colorButton { get; private set; }
    public Color res_color { get; private set; }
    public Sprite? res_sprite { get; private set; }

    protected override void Pick(ColorType swatch)
    {
        (colorButton, res_color, res_sprite) = (swatch, swatch.Color, swatch.Picture);
        // An unchanged swatch is picked again about every 0.1 seconds, so the setters called here,
        // and the listeners they notify, must bear repetition.
        switch (paletteController.CurrentPalette)
        {
            case Palette.Eraser:
                paletteController.SetEraser();
                break;
            // Must stand before the plain pencil and brush cases, which would otherwise take a
            // gradient swatch as one flat colour.
            case Palette.Pencil or Palette.Brush when swatch.GradientName is { } gradient:
                paletteController.SetGradientButton(gradient);
                break;
            case Palette.Pencil:
                paletteController.SetColor(res_color);
                break;
            case Palette.Brush:
                paletteController.SetBrush(res_color);
                break;
            case Palette.Pattern or Palette.Glitter when res_sprite is not null:
                paletteController.SetPattern(res_sprite.Texture);
                break;
            case Palette.BucketFill:
                paletteController.SetBucketFill(res_color);
                break;
        }
    }
}
