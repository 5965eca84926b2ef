/*
 * Tells strokes from band steps, which decides how PotPaint records and undoes them.
 */
namespace Rumblo.Pottery.Paint;

public enum PaintMode
{
    None,
    Pencil,
    Fill,
    Brush,
    Pattern,
    EraserBG,
    EraserFG,
    EraserBGBrush,
}
