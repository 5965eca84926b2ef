/*
 * Float rectangles whose Contains takes in all four edges, while Overlaps is false for rectangles
 * that only touch. Between does not sort its corners, so crossed ones give a negative size.
 */
namespace Rumblo.Engine.Maths;

/// <summary>An upright rectangle, from its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    /// <summary>The point at a fraction of the way across and up.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => other.X < Max.X && X < other.Max.X && other.Y < Max.Y && Y < other.Max.Y;

    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Holding the far corner to at least min keeps the size from going negative: spans 0..2
        // and 5..7 give a width of 0 at 5.
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>
    /// The margin goes on every side, so the width grows by twice as much.
    /// </summary>
    public Rect Grown(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));
}
