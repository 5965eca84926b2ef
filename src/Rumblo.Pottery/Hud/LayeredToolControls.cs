namespace Rumblo.Pottery.Hud;

/// <summary>The controls that only layered painting listens to.</summary>
public sealed record LayeredToolControls
{
    public required Button pencilButton { get; init; }
    public required Button fillButton { get; init; }
    public required Button fgEraserButton { get; init; }
    public required Button eraserAsBrushButton { get; init; }

    /// <summary>Shows whether the eraser works like the brush or like the bucket.</summary>
    public required Image brushImage { get; init; }

    public required Sprite paintFillSprite { get; init; }
    public required Sprite brushSprite { get; init; }
    public required Slider opacitySlider { get; init; }
    public required ChoiceStrip shapeBtns { get; init; }
    public required ChoiceStrip mandalaArtBtns { get; init; }
}
