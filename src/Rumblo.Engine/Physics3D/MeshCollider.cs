namespace Rumblo.Engine.Physics3D;

/// <summary>The very triangles of a mesh, from the front. It follows every change of the mesh.</summary>
public sealed class MeshCollider : Collider3D
{
    public Mesh? Mesh { get; set; }

    protected override float? DistanceAlong(Ray ray) => Mesh?.Raycast(ray);
}
