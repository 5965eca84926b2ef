using Rumblo.Coloring.Regions;
using static Rumblo.Coloring.Pixels.PixelGridCreator;

namespace Rumblo.Coloring.Pixels;

/// <summary>What both pixel games share: the canvas of a <see cref="PixelGridCreator"/>, painted a whole cell at a time.</summary>
public abstract class PixelBoard : Component
{
    public required SpriteRenderer _canvasSpriteRenderer { get; init; }
    public required Painter _paintManager { get; init; }

    /// <summary>A square picture, which is printed one cell wide.</summary>
    public required Picture _brushSprite { get; init; }
    public required BoxCollider2D _colorCollider { get; init; }

    protected static int CellCount => Resolution.Columns * Resolution.Rows;

    protected float _pixelWorldSize => (float)AdjustedPixelSize / _brushSprite.Width;
    protected Picture Canvas => _paintManager.ActiveLayer.Picture;

    /// <summary>The texel in the middle of a cell.</summary>
    public static (int X, int Y) ConvertGridIndexToPixelPos(int cell) =>
        (
            AdjustedPixelOffset + cell % Resolution.Columns * AdjustedPixelSize,
            AdjustedPixelOffset + cell / Resolution.Columns * AdjustedPixelSize
        );

    public Color32 ColorOf(int cell) => ConvertGridIndexToPixelPos(cell) is var (x, y) ? Canvas[x, y] : default;

    public Vector3 WorldPositionOf(int cell)
    {
        var (x, y) = ConvertGridIndexToPixelPos(cell);
        return _canvasSpriteRenderer.Transform.ToWorld(
            (new Vector2(x, y) - new Vector2(Canvas.Width, Canvas.Height) / 2) / Sprite.UsualPixelsPerUnit
        );
    }

    protected static int CellAt(int x, int y) => x / AdjustedPixelSize + y / AdjustedPixelSize * Resolution.Columns;

    protected (int X, int Y) TexelAt(Vector2 screen) =>
        RegionPainter.WorldToTexture(Camera.Main.ScreenToWorld(screen), _canvasSpriteRenderer);

    /// <summary>Makes the canvas that is shown now the one that is painted on.</summary>
    protected void TakeCanvas()
    {
        var shown =
            _canvasSpriteRenderer.Sprite?.Texture ?? throw new InvalidOperationException("The board has no canvas.");
        var layer = new PaintLayer(shown.Picture) { History = { Depth = 0 } };
        layer.OnChanged.Add(shown.Changed);
        _paintManager.Layers.Add(layer);
        (_paintManager.Brush.Tip, _paintManager.Brush.Size) = (_brushSprite, _pixelWorldSize);
        _colorCollider.Size =
            new Vector2(Resolution.Columns, Resolution.Rows) * AdjustedPixelSize / Sprite.UsualPixelsPerUnit;
    }

    /// <summary>The brush keeps its own colour.</summary>
    /// <returns>Whether the cell has changed.</returns>
    protected bool PaintCell(int cell, Color color)
    {
        if (ColorOf(cell) == (Color32)color)
            return false;

        var (brush, (x, y)) = (_paintManager.Brush, ConvertGridIndexToPixelPos(cell));
        var held = brush.Color;
        brush.Color = color;
        _paintManager.ActiveLayer.Dab(brush, new Vector2(x, y));
        _paintManager.ActiveLayer.EndStroke();
        brush.Color = held;
        return true;
    }
}
