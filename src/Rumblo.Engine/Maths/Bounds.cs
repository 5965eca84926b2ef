/*
 * Axis-aligned boxes are made from corners, from a middle and size or from a flat rectangle, then
 * grown by taking in points. Nothing sorts the corners, so Min must not exceed Max on any axis.
 */
namespace Rumblo.Engine.Maths;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;
    public Rect Flat => Rect.Between(Min.XY, Max.XY);

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Of(Rect rect) => new(rect.Min.WithZ(), rect.Max.WithZ());

    /// <summary>
    /// Start from a box around a first point: a default box would keep the origin inside.
    /// </summary>
    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>Boxes that only touch count as intersecting.</summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box that holds this one after a move, turn and scale.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // Each axis adds the absolute reach of its matrix row, so a 4 by 2 box turned 90 degrees
        // about z measures 2 by 4.
        var size =
            Vector3.Abs(m.X.AsVector3()) * Size.X
            + Vector3.Abs(m.Y.AsVector3()) * Size.Y
            + Vector3.Abs(m.Z.AsVector3()) * Size.Z;
        return Around(Vector3.Transform(Center, m), size);
    }
}
