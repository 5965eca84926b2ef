using Jitter2.Collision.Shapes;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Physics3D;

/// <summary>
/// The very triangles of a mesh, or with <see cref="Convex"/> their hull. Rays meet the triangles from the front. A
/// body that moves by its own weight takes the hull either way, since triangles have no volume.
/// </summary>
public sealed class MeshCollider : Collider3D
{
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    public bool Convex
    {
        get;
        set => Change(ref field, value);
    }

    internal override IEnumerable<RigidBodyShape> ShapesIn(in Matrix4x4 placement, bool mayBeHollow)
    {
        if (Mesh is not { } mesh)
            return [];
        if (Convex || !mayBeHollow)
            return [Shapes3D.Hull(mesh, placement)];
        return Shapes3D.Triangles(mesh, placement);
    }

    private protected override RayHit3D? Trace(Ray ray)
    {
        if (Convex)
            return base.Trace(ray);
        if (Mesh is not { } mesh || !Matrix4x4.Invert(Transform.ToWorldMatrix, out var toLocal))
            return null;

        // The direction is left at the length it comes out at, so that distances along it are the world's.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (mesh.Raycast(local, out var face) is not { } distance)
            return null;
        var normal = Vector3.TransformNormal(face, Matrix4x4.Transpose(toLocal)).Normalized;
        return new RayHit3D(this, ray.At(distance), distance, normal);
    }

    /// <summary>A mesh is changed by replacing its arrays, which the collider follows.</summary>
    private protected override object? Contents => (Mesh?.Positions, Mesh?.Triangles);

    private protected override Bounds MeasureInWorld() =>
        Mesh is { Positions.Length: > 0 } mesh
            ? mesh.Bounds.Transformed(Transform.ToWorldMatrix)
            : new Bounds(Transform.Position, Transform.Position);
}
