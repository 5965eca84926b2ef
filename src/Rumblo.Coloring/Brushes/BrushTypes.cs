namespace Rumblo.Coloring.Brushes;

/// <summary>What the brush of a picture made of parts paints with.</summary>
public enum BrushTypes
{
    Stroke,
    Marker,
    Eraser,
    RainbowGradient,
    RedGradient,
    BlueGradient,
    GreenGradient,
    Pattern,
    Sticker,
    Bucket,
}
