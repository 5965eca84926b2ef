namespace Rumblo.Engine.Physics3D;

/// <summary>A shape in space that rays can hit while it is running.</summary>
public abstract class Collider3D : Component
{
    public RayHit3D? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.ToWorldMatrix, out var toLocal))
            return null;

        // The direction is left at the length it comes out at, so that distances along it are the world's.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        return DistanceAlong(local) is { } distance ? new RayHit3D(this, ray.At(distance), distance) : null;
    }

    /// <summary>How many lengths of its direction a ray in the object's own space runs before it meets the shape.</summary>
    protected abstract float? DistanceAlong(Ray ray);
}
