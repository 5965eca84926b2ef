/*
 * Does stateless vector arithmetic for sampling curves and for projecting a finger onto the path.
 * The walk in TraceInput pairs GetPerpendiculars with HalfSpace to see whether its target lies
 * ahead, then slides the brush with the nearest-point methods. Those share one rule: a direction
 * too short to normalise counts as zero.
 */
namespace Rumblo.Drawing.CurveTracing;

public static class MathHelper
{
    private const float Tiny = 1e-6f;
    private const float TooShort = 1e-5f;

    /// <summary>
    /// Keeps the sign and raises the size to at least Tiny, so that the result can be divided by:
    /// -1e-7 gives -1e-6, and 0 gives 1e-6.
    /// </summary>
    public static float GetNonZeroValue(float value) =>
        MathF.Abs(value) > Tiny ? value
        : value < 0 ? -Tiny
        : Tiny;

    public static Vector3 GetNonZeroVector(Vector3 vector) =>
        new(GetNonZeroValue(vector.X), GetNonZeroValue(vector.Y), GetNonZeroValue(vector.Z));

    public static Vector3 TransformPoint(Vector3 point, Quaternion rotation, Vector3 scale, Vector3 position) =>
        Vector3.Transform(point * scale, rotation) + position;

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * t * u * u * p1 + 3 * t * t * u * p2 + t * t * t * p3;
    }

    /// <summary>From 16 to 64, by a rough measure of the curve's size in its own space.</summary>
    public static int GetCurveSegmentsCount(Curve curve)
    {
        var size =
            Vector3.DistanceSquared(curve.StartTangent, curve.Start)
            + Vector3.DistanceSquared(curve.Start, curve.End)
            + Vector3.DistanceSquared(curve.StartTangent, curve.End)
            + Vector3.DistanceSquared(curve.EndTangent, curve.StartTangent);
        // Squares that add up to 100 give 50 segments; a sum of 10 would give 5 and is raised to
        // 16.
        return (int)Math.Clamp(size / 2, 16, 64);
    }

    /// <summary>Two points of the line through <paramref name="a"/> that is square to the way to <paramref name="b"/>.</summary>
    public static (Vector2, Vector2) GetPerpendiculars(Vector2 a, Vector2 b)
    {
        var offset = Vector2.Distance(a, b) * (b - a).Perpendicular;
        return (a + offset, a - offset);
    }

    /// <summary>
    /// With a = (0, 1) and b = (0, -1), c = (1, 0) gives 2 and passes; a point on the line gives 0
    /// and fails. Swapping a and b turns the answer round.
    /// </summary>
    public static bool HalfSpace(Vector2 a, Vector2 b, Vector2 c) =>
        (a.Y - b.Y) * (c.X - b.X) - (a.X - b.X) * (c.Y - b.Y) > 0;

    /// <returns>How far along the line the point lies; negative behind <paramref name="linePoint"/>.</returns>
    public static float NearestPointOnLine(Vector3 linePoint, Vector3 lineDir, Vector3 point) =>
        Vector3.Dot(Direction(lineDir), point - linePoint);

    /// <summary>
    /// The clamp keeps the result between the two ends; ends closer than TooShort give the start
    /// itself.
    /// </summary>
    public static Vector3 NearestPointOnFiniteLine(Vector3 start, Vector3 end, Vector3 point) =>
        start
        + Direction(end - start)
            * Math.Clamp(NearestPointOnLine(start, end - start, point), 0, Vector3.Distance(start, end));

    private static Vector3 Direction(Vector3 vector) => vector.Length() > TooShort ? vector.Normalized : Vector3.Zero;
}
