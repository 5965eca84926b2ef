namespace Rumblo.Engine.Physics3D;

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override float? DistanceAlong(Ray ray) => ray.DistanceTo(Bounds.Around(Center, Size));
}
