namespace Rumblo.Lab.Things;

/// <summary>
/// Rises through the drops that stand around it and rides on their top. The water's top is that of the drops heaped up
/// beside and over the thing from below its bottom, so that drops still falling don't count.
/// </summary>
public sealed class Floats : Component
{
    /// <summary>Drops that touch, or nearly, are one heap.</summary>
    private const float Gap = 0.15f;

    private static readonly LayerSet Drops = LayerSet.Of(AppLayer.Water);

    public required Body2D Body { get; init; }
    public required Collider2D Hull { get; init; }

    /// <summary>How many times its weight the water lifts when it is under as deep as it is tall.</summary>
    public float Lift { get; init; } = 2.5f;

    /// <summary>How quickly water stills its bobbing.</summary>
    public float Calm { get; init; } = 4;

    /// <summary>How fast it turns back upright, in degrees a second for each degree that it leans.</summary>
    public float Righting { get; init; } = 2;

    protected override void PhysicsStep()
    {
        var hull = Hull.Bounds;
        var height = hull.Size.Y;
        var top = WaterTop(hull.Flat);
        if (top <= hull.Min.Y)
            return;

        var depth = MathF.Min((top - hull.Min.Y) / height, 1.5f);
        var weight = Body.Mass * -Body2D.Gravity.Y * Body.GravityScale;
        Body.AddForce(new Vector2(0, weight * Lift * depth - Body.Velocity.Y * Body.Mass * Calm));

        // It rides the right way up, as its weight is low in it, and turns back when something knocks it over.
        var upright = -Scalar.DeltaAngle(0, Transform.LocalAngle) * Righting;
        Body.AngularVelocity += (upright - Body.AngularVelocity) * MathF.Min(1, Calm * Time.PhysicsStep);
    }

    private static float WaterTop(Rect hull)
    {
        var column = Rect.Between(
            new Vector2(hull.X - Gap, hull.Y - hull.Height),
            new Vector2(hull.Max.X + Gap, hull.Max.Y + 4 * hull.Height)
        );
        // Drops beside a thing that sits on the floor stand on the floor too.
        var top = hull.Y + hull.Height / 4;
        foreach (
            var drop in Query2D
                .Box(column.Center, column.Size, layers: Drops)
                .Select(drop => drop.Bounds.Flat)
                .OrderBy(drop => drop.Y)
        )
            if (drop.Y <= top + Gap)
                top = MathF.Max(top, drop.Max.Y);
        return top;
    }
}
