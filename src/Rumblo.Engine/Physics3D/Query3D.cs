namespace Rumblo.Engine.Physics3D;

/// <summary>Questions about the running 3D colliders, as they stand at this moment.</summary>
public static class Query3D
{
    /// <summary>The nearest hit. With no layers given, on any but <see cref="Layer.IgnoreRays"/>.</summary>
    public static RayHit3D? Raycast(Ray ray, LayerSet? layers = null)
    {
        var wanted = layers ?? LayerSet.All.Without(Layer.IgnoreRays);
        RayHit3D? nearest = null;
        foreach (var collider in Scene.Running<Collider3D>())
            if (
                wanted.Contains(collider.Object.Layer)
                && collider.Raycast(ray) is { } hit
                && !(nearest?.Distance <= hit.Distance)
            )
                nearest = hit;
        return nearest;
    }

    /// <summary>What the main camera sees at a point of the screen.</summary>
    public static RayHit3D? At(Vector2 screen) =>
        Camera.MainIfAny is { } camera ? Raycast(camera.RayThrough(screen)) : null;
}
