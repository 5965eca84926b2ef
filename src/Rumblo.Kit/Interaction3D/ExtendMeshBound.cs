namespace Rumblo.Kit.Interaction3D;

/// <summary>Gives its object's mesh a copy of its own with larger bounds, for a shape that a shader pushes outward.</summary>
public sealed class ExtendMeshBound : Component
{
    public Vector3 _extraBoundsSize { get; init; } = Vector3.One;

    protected override void OnCreated()
    {
        if (Object.Get<MeshRenderer>() is not { Mesh: { } mesh } renderer)
            return;
        renderer.Mesh = new Mesh
        {
            Name = mesh.Name,
            Positions = mesh.Positions,
            Normals = mesh.Normals,
            Uvs = mesh.Uvs,
            Triangles = mesh.Triangles,
            BlendShapes = mesh.BlendShapes,
            BoundsPadding = mesh.BoundsPadding + _extraBoundsSize,
        };
    }
}
