namespace Rumblo.Engine.Physics3D;

public readonly record struct RayHit3D(Collider3D Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}
