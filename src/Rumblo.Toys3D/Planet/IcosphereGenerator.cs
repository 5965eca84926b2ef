namespace Rumblo.Toys3D.Planet;

/// <summary>A sphere of near-even triangles: an icosahedron whose faces are split in four, as often as asked.</summary>
public static class IcosphereGenerator
{
    private const float Golden = 1.618034f;

    private static readonly TriangleIndices[] BaseFaces =
    [
        new(0, 11, 5),
        new(0, 5, 1),
        new(0, 1, 7),
        new(0, 7, 10),
        new(0, 10, 11),
        new(1, 5, 9),
        new(5, 11, 4),
        new(11, 10, 2),
        new(10, 7, 6),
        new(7, 1, 8),
        new(3, 9, 4),
        new(3, 4, 2),
        new(3, 2, 6),
        new(3, 6, 8),
        new(3, 8, 9),
        new(4, 9, 5),
        new(2, 4, 11),
        new(6, 2, 10),
        new(8, 6, 7),
        new(9, 8, 1),
    ];

    public readonly record struct TriangleIndices(int V1, int V2, int V3);

    /// <summary>10 × 4^s + 2 vertices and 20 × 4^s triangles, three indices each, after s subdivisions.</summary>
    public static void GenerateIcosphere(
        float radius,
        int subdivisions,
        out List<Vector3> vertices,
        out List<int> indices
    )
    {
        vertices = [];
        foreach (
            var corner in new Vector3[]
            {
                new(-1, Golden, 0),
                new(1, Golden, 0),
                new(-1, -Golden, 0),
                new(1, -Golden, 0),
                new(0, -1, Golden),
                new(0, 1, Golden),
                new(0, -1, -Golden),
                new(0, 1, -Golden),
                new(Golden, 0, -1),
                new(Golden, 0, 1),
                new(-Golden, 0, -1),
                new(-Golden, 0, 1),
            }
        )
            AddVertex(corner, radius, vertices);

        // One cache for all levels: an edge split on one level is never split again on it.
        Dictionary<long, int> cache = [];
        List<TriangleIndices> faces = [.. BaseFaces];
        for (var level = 0; level < subdivisions; level++)
        {
            List<TriangleIndices> finer = new(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                var m1 = GetMiddlePoint(a, b, radius, vertices, cache);
                var m2 = GetMiddlePoint(b, c, radius, vertices, cache);
                var m3 = GetMiddlePoint(c, a, radius, vertices, cache);
                finer.Add(new(a, m1, m3));
                finer.Add(new(b, m2, m1));
                finer.Add(new(c, m3, m2));
                finer.Add(new(m1, m2, m3));
            }
            faces = finer;
        }

        indices = new List<int>(faces.Count * 3);
        foreach (var (v1, v2, v3) in faces)
            indices.AddRange([v1, v2, v3]);
    }

    /// <summary>Puts the point on the sphere and appends it.</summary>
    /// <returns>Its index.</returns>
    public static int AddVertex(Vector3 p, float radius, List<Vector3> vertices)
    {
        vertices.Add(p.Length() > 1e-5f ? Vector3.Normalize(p) * radius : Vector3.Zero);
        return vertices.Count - 1;
    }

    /// <summary>The vertex halfway along an edge, lifted onto the sphere, made the first time the edge is asked for.</summary>
    public static int GetMiddlePoint(int p1, int p2, float radius, List<Vector3> vertices, Dictionary<long, int> cache)
    {
        var key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
        if (cache.TryGetValue(key, out var known))
            return known;
        var middle = AddVertex((vertices[p1] + vertices[p2]) / 2, radius, vertices);
        cache[key] = middle;
        return middle;
    }
}
