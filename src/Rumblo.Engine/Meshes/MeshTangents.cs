namespace Rumblo.Engine.Meshes;

/// <summary>Which way a mesh's texture runs across its surface at each vertex.</summary>
public static class MeshTangents
{
    /// <summary>Below this, a triangle's texture coordinates span no area and tell no direction.</summary>
    private const float NoArea = 1e-12f;

    /// <summary>
    /// For each vertex, the direction in which its first texture coordinate grows, at right angles to its normal, and
    /// in w, +1 where the second grows along normal × tangent and -1 where it runs the other way. Each triangle adds
    /// its own directions to its corners; a vertex that none gives a direction to takes any one across its normal.
    /// </summary>
    public static Vector4[] Of(Vector3[] positions, Vector2[] uvs, Vector3[] normals, int[] triangles)
    {
        var across = new Vector3[positions.Length];
        var along = new Vector3[positions.Length];
        if (uvs.Length == positions.Length)
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                if (Directions(positions[a], positions[b], positions[c], uvs[a], uvs[b], uvs[c]) is not var (s, t))
                    continue;
                foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
                {
                    across[corner] += s;
                    along[corner] += t;
                }
            }

        var tangents = new Vector4[positions.Length];
        for (var i = 0; i < tangents.Length; i++)
        {
            var normal = i < normals.Length ? normals[i].Normalized : Vector3.UnitY;
            tangents[i] = Orthogonal(normal, across[i], along[i]);
        }
        return tangents;
    }

    /// <summary>
    /// The directions in space in which a triangle's first and second texture coordinates grow, or null when its
    /// texture coordinates span no area.
    /// </summary>
    public static (Vector3 S, Vector3 T)? Directions(
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        Vector2 w1,
        Vector2 w2,
        Vector2 w3
    )
    {
        var (e1, e2) = (p2 - p1, p3 - p1);
        var (s1, s2, t1, t2) = (w2.X - w1.X, w3.X - w1.X, w2.Y - w1.Y, w3.Y - w1.Y);
        var area = s1 * t2 - s2 * t1;
        if (MathF.Abs(area) < NoArea)
            return null;
        var r = 1 / area;
        return ((e1 * t2 - e2 * t1) * r, (e2 * s1 - e1 * s2) * r);
    }

    /// <summary>The direction <paramref name="s"/> made square to a unit normal, with its handedness from <paramref name="t"/>.</summary>
    public static Vector4 Orthogonal(Vector3 normal, Vector3 s, Vector3 t)
    {
        var tangent = (s - normal * Vector3.Dot(normal, s)).Normalized;
        if (tangent == Vector3.Zero)
            tangent = AnyAcross(normal);
        var w = Vector3.Dot(Vector3.Cross(normal, tangent), t) < 0 ? -1 : 1;
        return new Vector4(tangent, w);
    }

    /// <summary>A unit direction at right angles to a normal.</summary>
    public static Vector3 AnyAcross(Vector3 normal)
    {
        var side = MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var across = (side - normal * Vector3.Dot(normal, side)).Normalized;
        return across == Vector3.Zero ? Vector3.UnitX : across;
    }
}
