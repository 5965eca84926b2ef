namespace Rumblo.Engine.Painting;

public static class PaintBuilding
{
    /// <summary>Lays paint layers over a sprite, and shows them just above it. Touches need a collider too.</summary>
    public static Painter AddPainter(this SpriteRenderer sprite, params PaintLayer[] layers)
    {
        var painter = sprite.Object.Add(new Painter { Area = sprite.Rect, Layers = [.. layers] });
        sprite.Object.Add(
            new PaintRenderer(painter) { SortingLayer = sprite.SortingLayer, SortingOrder = sprite.SortingOrder }
        );
        return painter;
    }
}
