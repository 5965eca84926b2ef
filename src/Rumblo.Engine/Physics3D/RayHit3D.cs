namespace Rumblo.Engine.Physics3D;

/// <param name="Normal">The surface's outward direction where the ray met it; zero for a ray that starts inside.</param>
public readonly record struct RayHit3D(Collider3D Collider, Vector3 Point, float Distance, Vector3 Normal)
{
    public SceneObject Object => Collider.Object;
}
