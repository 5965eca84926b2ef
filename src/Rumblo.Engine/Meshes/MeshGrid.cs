namespace Rumblo.Engine.Meshes;

/// <summary>
/// The layout of a mesh that is a stack of rings, listed ring by ring. The last column of a ring repeats its first,
/// so that a texture can wrap once around.
/// </summary>
public readonly record struct MeshGrid(int Columns, int Rings)
{
    private const float TooShort = 1e-5f;

    public int Count => Columns * Rings;

    /// <summary>They face outward where the rings rise and the columns run from +x toward +z.</summary>
    public int[] Triangles()
    {
        List<int> triangles = [];
        for (var ring = 0; ring < Rings - 1; ring++)
        for (var column = 0; column < Columns - 1; column++)
        {
            var (below, above) = (ring * Columns + column, (ring + 1) * Columns + column);
            triangles.AddRange(below, above, above + 1, below, above + 1, below + 1);
        }
        return [.. triangles];
    }

    /// <summary>A value for each vertex, from its column and its ring.</summary>
    public T[] Fill<T>(Func<int, int, T> at)
    {
        var values = new T[Count];
        for (var i = 0; i < values.Length; i++)
            values[i] = at(i % Columns, i / Columns);
        return values;
    }

    /// <summary>Coordinates that lay a whole texture once around, from the first ring to the last.</summary>
    public Vector2[] Uvs()
    {
        var last = new Vector2(Columns - 1, Rings - 1);
        return Fill((column, ring) => new Vector2(column, ring) / last);
    }

    /// <summary>The mean direction of the triangles around each vertex, with no crease at the seam.</summary>
    public Vector3[] SmoothNormals(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var facing = Direction(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]));
            normals[a] += facing;
            normals[b] += facing;
            normals[c] += facing;
        }

        for (var first = 0; first < Count; first += Columns)
            normals[first] = normals[first + Columns - 1] += normals[first];
        for (var i = 0; i < normals.Length; i++)
            normals[i] = Direction(normals[i]);
        return normals;
    }

    private static Vector3 Direction(Vector3 vector) =>
        vector.Length() is > TooShort and var length ? vector / length : Vector3.Zero;
}
