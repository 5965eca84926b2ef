namespace Rumblo.Toys3D.Hole.World;

/// <summary>One flat piece of the ground, seen from above, and beneath it a slab that things stand on.</summary>
public sealed class GroundMesh : Component
{
    /// <summary>How far the slab reaches below the surface.</summary>
    public const float Depth = 10;

    /// <summary>How many world units one repeat of the grass covers.</summary>
    private const float TileSize = 12;

    public Mesh mesh { get; } = new() { Name = "Ground" };
    public Mesh colliderMesh { get; } = new() { Name = "Ground Slab" };
    public MeshRenderer meshRenderer { get; } = new() { SmoothsEdges = false };
    public MeshCollider meshCollider { get; } = new();

    /// <summary>Set for the pieces rebuilt every frame.</summary>
    public bool IsDynamic { get; private set; }

    protected override void OnCreated()
    {
        meshRenderer.Mesh = mesh;
        meshCollider.Mesh = colliderMesh;
        Object.Add(meshRenderer);
        Object.Add(meshCollider);
        Object.Layer = Layer.Default;
    }

    public void Init(bool dynamic, MeshMaterial material)
    {
        IsDynamic = dynamic;
        meshRenderer.Look = material;
    }

    /// <summary>Rebuilds the surface and its slab from points at y = 0 and triangles that run clockwise from above.</summary>
    public void Set(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles)
    {
        var n = vertices.Count;
        mesh.Positions = [.. vertices];
        mesh.Triangles = [.. triangles];
        mesh.Normals = NormalsOf(mesh.Positions, mesh.Triangles);
        mesh.Uvs = [.. vertices.Select(v => new Vector2(v.X, v.Z) / TileSize)];

        var slab = new Vector3[2 * n];
        for (var i = 0; i < n; i++)
            (slab[i], slab[n + i]) = (vertices[i], vertices[i] - new Vector3(0, Depth, 0));
        var walls = new int[triangles.Count * 2 + n * 6];
        for (var i = 0; i < triangles.Count; i++)
            (walls[i], walls[triangles.Count + i]) = (triangles[i], triangles[i] + n);
        for (int i = 0, at = triangles.Count * 2; i < n; i++, at += 6)
        {
            var p = i == 0 ? n - 1 : i - 1;
            (walls[at], walls[at + 1], walls[at + 2]) = (p, n + p, n + i);
            (walls[at + 3], walls[at + 4], walls[at + 5]) = (p, n + i, i);
        }
        colliderMesh.Positions = slab;
        colliderMesh.Triangles = walls;
    }

    /// <summary>Each vertex's normal is the sum of its faces', weighed by their area.</summary>
    private static Vector3[] NormalsOf(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            (normals[a], normals[b], normals[c]) = (normals[a] + face, normals[b] + face, normals[c] + face);
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
