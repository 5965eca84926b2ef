namespace Rumblo.Engine.Physics3D;

/// <summary>Questions about the running 3D colliders, as they stand at this moment, in a stable order.</summary>
public static class Query3D
{
    /// <summary>The nearest hit within <paramref name="maxDistance"/>. With no layers given, on any but <see cref="Layer.IgnoreRays"/>.</summary>
    public static RayHit3D? Raycast(Ray ray, LayerSet? layers = null, float maxDistance = float.PositiveInfinity)
    {
        var wanted = layers ?? LayerSet.All.Without(Layer.IgnoreRays);
        RayHit3D? nearest = null;
        foreach (var collider in Scene.Running<Collider3D>())
            if (
                wanted.Contains(collider.Object.Layer)
                && collider.Raycast(ray, nearest?.Distance ?? maxDistance) is { } hit
                && !(nearest?.Distance <= hit.Distance)
            )
                nearest = hit;
        return nearest;
    }

    /// <summary>What the main camera sees at a point of the screen.</summary>
    public static RayHit3D? At(Vector2 screen) =>
        Camera.MainIfAny is { } camera ? Raycast(camera.RayThrough(screen)) : null;

    /// <summary>Every other running collider that shares space with this one now, triggers included.</summary>
    public static List<Collider3D> Overlapping(Collider3D collider, LayerSet? layers = null)
    {
        var wanted = layers ?? LayerSet.All;
        List<Collider3D> found = [];
        foreach (var other in Scene.Running<Collider3D>())
            if (other != collider && wanted.Contains(other.Object.Layer) && collider.Overlaps(other))
                found.Add(other);
        return found;
    }

    /// <summary>Whether two colliders share space now, as they stand and are turned.</summary>
    public static bool Overlaps(Collider3D a, Collider3D b) => a.Overlaps(b);
}
