namespace Rumblo.Engine.Extensions;

public static class Collider2DExtension
{
    private const float AnyDepth = 999;

    /// <summary>Copies the offset, and the shape of a box, polygon or circle.</summary>
    /// <exception cref="InvalidCastException">The destination is of another kind. It is left as it was.</exception>
    public static void CopyFrom(this Collider2D destCollider, Collider2D sourceCollider)
    {
        switch (sourceCollider)
        {
            case BoxCollider2D box:
                ((BoxCollider2D)destCollider).Size = box.Size;
                break;
            case PolygonCollider2D polygon:
                ((PolygonCollider2D)destCollider).Paths = [.. polygon.Paths.Select(path => path.ToArray())];
                break;
            case CircleCollider2D circle:
                ((CircleCollider2D)destCollider).Radius = circle.Radius;
                break;
        }
        destCollider.Offset = sourceCollider.Offset;
    }

    /// <summary>Compares the upright boxes around the two, where <see cref="Collider2D.Overlaps"/> compares shapes.</summary>
    public static bool IsOverlapping(this Collider2D thisCollider, Collider2D otherCollider)
    {
        var (min, max) = thisCollider.Bounds;
        return new Bounds(min.SetZ(-AnyDepth), max.SetZ(AnyDepth)).Intersects(otherCollider.Bounds);
    }
}
