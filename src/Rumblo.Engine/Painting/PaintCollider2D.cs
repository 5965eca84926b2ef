namespace Rumblo.Engine.Painting;

/// <summary>Takes touches exactly where a painter takes paint, so holes are holes. For overlaps and rays it is a box.</summary>
public sealed class PaintCollider2D(Painter painter) : Collider2D
{
    public override bool Contains(Vector2 worldPoint)
    {
        if (painter.Layers.Count == 0 || !base.Contains(worldPoint))
            return false;
        var pixel = painter.WorldToPixel(worldPoint);
        return painter.ActiveLayer.Mask.Contains(Scalar.Floor(pixel.X), Scalar.Floor(pixel.Y));
    }

    private protected override void Describe(Shape2D shape) => shape.AddBox(painter.Area);
}
