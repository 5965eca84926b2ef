namespace Rumblo.Engine.Maths;

/// <summary>The straight piece of line between two points, which may be the same point.</summary>
public readonly record struct Segment(Vector2 From, Vector2 To)
{
    public Vector2 Span => To - From;

    public Vector2 ClosestPoint(Vector2 point) =>
        From == To ? From : From + Span * Scalar.Clamp01(Vector2.Dot(point - From, Span) / Span.LengthSquared());

    public float DistanceTo(Vector2 point) => Vector2.Distance(point, ClosestPoint(point));

    public float DistanceTo(Segment other) =>
        Crossing(other) is not null
            ? 0
            : MathF.Min(
                MathF.Min(DistanceTo(other.From), DistanceTo(other.To)),
                MathF.Min(other.DistanceTo(From), other.DistanceTo(To))
            );

    /// <summary>The fraction of the way along this segment at which the other crosses it; null when they miss or are parallel.</summary>
    public float? Crossing(Segment other)
    {
        var slope = Vector2.Dot(Span, other.Span.Perpendicular);
        if (slope == 0)
            return null;

        var mine = Vector2.Dot(other.From - From, other.Span.Perpendicular) / slope;
        var theirs = Vector2.Dot(other.From - From, Span.Perpendicular) / slope;
        return mine is >= 0 and <= 1 && theirs is >= 0 and <= 1 ? mine : null;
    }
}
