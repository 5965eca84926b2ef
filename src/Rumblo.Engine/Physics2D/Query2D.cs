namespace Rumblo.Engine.Physics2D;

/// <summary>
/// Finds running colliders, triggers included, where their transforms are now. Results come in tree order, a ray's
/// nearest first. Without a set of layers, all but <see cref="Layer.IgnoreRays"/> are searched. Finding nothing
/// allocates nothing.
/// </summary>
public static class Query2D
{
    // Scratch for one query at a time, of the run that asks.
    private static readonly RunLocal<Shape2D> Probes = new(static () => new());

    public static Collider2D[] Point(Vector2 point, LayerSet? layers = null) =>
        Matching(point, static (collider, point) => collider.Contains(point), layers);

    public static Collider2D[] Circle(Vector2 center, float radius, LayerSet? layers = null) =>
        Touching(Probes.Value.Begin(Matrix4x4.Identity).AddCircle(center, radius), layers);

    public static Collider2D[] Box(Vector2 center, Vector2 size, float degrees = 0, LayerSet? layers = null)
    {
        var turn = Matrix4x4.CreateRotationZ(degrees * Scalar.ToRadians, center.WithZ());
        return Touching(Probes.Value.Begin(turn).AddBox(Rect.Around(center, size)), layers);
    }

    /// <summary>The others that overlap a collider.</summary>
    public static Collider2D[] Overlapping(Collider2D asker, LayerSet? layers = null) => Touching(asker.Shape, layers);

    /// <summary>The others that overlap a collider, leaving out triggers when <paramref name="triggers"/> is false.</summary>
    public static Collider2D[] Overlapping(Collider2D asker, LayerSet? layers, bool triggers) =>
        triggers
            ? Touching(asker.Shape, layers)
            : Matching(
                asker.Shape,
                static (collider, shape) =>
                    !collider.IsTrigger && collider.Shape != shape && shape.Overlaps(collider.Shape),
                layers
            );

    /// <summary>The nearest hit. A ray without a direction finds what lies at its origin.</summary>
    public static RayHit2D? Ray(
        Vector2 origin,
        Vector2 direction,
        float length = float.PositiveInfinity,
        LayerSet? layers = null
    )
    {
        RayHit2D? nearest = null;
        foreach (var collider in Scene.Running<Collider2D>())
            if (Cast(collider, origin, direction, length, layers) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        return nearest;
    }

    /// <summary>The first hit on each collider along a ray.</summary>
    public static RayHit2D[] RayAll(
        Vector2 origin,
        Vector2 direction,
        float length = float.PositiveInfinity,
        LayerSet? layers = null
    )
    {
        List<RayHit2D>? hits = null;
        foreach (var collider in Scene.Running<Collider2D>())
            if (Cast(collider, origin, direction, length, layers) is { } hit)
                (hits ??= []).Add(hit);
        return hits?.OrderBy(static hit => hit.Distance).ToArray() ?? [];
    }

    public static RayHit2D? Line(Vector2 from, Vector2 to, LayerSet? layers = null) =>
        Ray(from, to - from, Vector2.Distance(from, to), layers);

    private static RayHit2D? Cast(
        Collider2D collider,
        Vector2 origin,
        Vector2 direction,
        float length,
        LayerSet? layers
    )
    {
        direction = direction.Normalized;
        return IsOn(collider, layers) && collider.Shape.Cast(origin, direction, length) is var (distance, normal)
            ? new RayHit2D(collider, origin + direction * distance, normal, distance)
            : null;
    }

    private static Collider2D[] Touching(Shape2D shape, LayerSet? layers) =>
        Matching(shape, static (collider, shape) => collider.Shape != shape && shape.Overlaps(collider.Shape), layers);

    private static Collider2D[] Matching<T>(T probe, Func<Collider2D, T, bool> test, LayerSet? layers)
    {
        List<Collider2D>? found = null;
        foreach (var collider in Scene.Running<Collider2D>())
            if (IsOn(collider, layers) && test(collider, probe))
                (found ??= []).Add(collider);
        return found?.ToArray() ?? [];
    }

    private static bool IsOn(Collider2D collider, LayerSet? layers) =>
        (layers ?? LayerSet.All.Without(Layer.IgnoreRays)).Contains(collider.Object.Layer);
}
