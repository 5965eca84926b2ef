namespace Rumblo.Coloring.Tools;

/// <summary>A swatch's kind. The gradients have the names that the palettes accept.</summary>
public enum PalleteType
{
    Color,
    Glitter,
    Texture,
    Rainbow_Gradient,
    Blue_Gradient,
    Red_Gradient,
    Green_Gradient,
    Sticker,
}
