/*
 * Integer rectangles that include their left and bottom sides but not Right and Top, so neighbours
 * share no pixel. Between turns crossed sides into a size of 0, which is how an intersection that
 * misses comes out empty.
 */
namespace Rumblo.Engine.Maths;

/// <summary>A rectangle of whole pixels. <see cref="Right"/> and <see cref="Top"/> lie just outside it.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Top => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect Between(int left, int bottom, int right, int top) =>
        new(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));

    public bool Contains(int x, int y) => x >= X && y >= Y && x < Right && y < Top;

    public PixelRect Intersection(PixelRect other) =>
        Between(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// Empty rectangles are skipped, or a default one would stretch the result to the origin.
    /// </summary>
    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : Between(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
