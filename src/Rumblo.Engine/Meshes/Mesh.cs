namespace Rumblo.Engine.Meshes;

/// <summary>
/// Triangles in an object's own space; those that run clockwise face the viewer. Its arrays are replaced, never
/// changed in place, and may be shared between meshes.
/// </summary>
public sealed class Mesh
{
    private Bounds? _bounds;
    private int[]? _neighbours;
    private int[][] _submeshes = [];
    private int[] _starts = [];

    public string Name { get; init; } = "";

    public Vector3[] Positions
    {
        get;
        set => (field, _bounds) = (value, null);
    } = [];

    /// <summary>One for each position, of any length.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>One for each position.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>
    /// One for each position, or none: the way its texture runs across the surface, and in w which way the texture's
    /// second direction runs. <see cref="MeshTangents.Of"/> finds them.
    /// </summary>
    public Vector4[] Tangents { get; set; } = [];

    /// <summary>Named ways to bend it, which a <see cref="MeshRenderer"/> mixes by weight.</summary>
    public IReadOnlyList<BlendShape> BlendShapes { get; init; } = [];

    /// <summary>Three indices each: those of all submeshes, one after the other, when it has them.</summary>
    public int[] Triangles
    {
        get;
        set
        {
            if (value != field)
                (field, _neighbours, _submeshes) = (value, null, []);
        }
    } = [];

    /// <summary>
    /// Parts of it with a look of their own, three indices each, drawn in turn with a <see cref="MeshRenderer"/>'s
    /// <see cref="MeshRenderer.Looks"/>. Setting them sets <see cref="Triangles"/> to all of them; setting the
    /// triangles makes the mesh one part again.
    /// </summary>
    public IReadOnlyList<int[]> Submeshes
    {
        get => _submeshes.Length > 0 ? _submeshes : [Triangles];
        set
        {
            Triangles = [.. value.SelectMany(static part => part)];
            _submeshes = [.. value];
            _starts = new int[_submeshes.Length];
            for (var i = 1; i < _starts.Length; i++)
                _starts[i] = _starts[i - 1] + _submeshes[i - 1].Length;
        }
    }

    /// <summary>Takes the other's submeshes, when both have the same triangles.</summary>
    internal void SharePartsOf(Mesh other)
    {
        if (other.Triangles == Triangles)
            (_submeshes, _starts) = (other._submeshes, other._starts);
    }

    /// <summary>How many submeshes it has: one when it has no others.</summary>
    internal int SubmeshCount => Math.Max(1, _submeshes.Length);

    /// <summary>Where a submesh's indices start in <see cref="Triangles"/>, and how many it has.</summary>
    internal (int Start, int Length) SubmeshRange(int part) =>
        _submeshes.Length == 0 ? (0, Triangles.Length) : (_starts[part], _submeshes[part].Length);

    /// <summary>Widens its bounds by this much in all, around the same middle.</summary>
    public Vector3 BoundsPadding
    {
        get;
        set => (field, _bounds) = (value, null);
    }

    public Bounds Bounds => _bounds ??= Measure();

    /// <summary>For the edge that starts at each entry of <see cref="Triangles"/>, the triangle across it, or -1.</summary>
    internal int[] Neighbours => _neighbours ??= FindNeighbours();

    /// <summary>How far along the ray, in lengths of its direction, the nearest triangle that faces it lies.</summary>
    public float? Raycast(Ray ray) => Raycast(ray, out _);

    /// <inheritdoc cref="Raycast(Ray)"/>
    /// <param name="normal">The face's own direction, of unit length, in the mesh's space.</param>
    public float? Raycast(Ray ray, out Vector3 normal)
    {
        normal = Vector3.Zero;
        // A ray through the edge between two triangles must not slip past both.
        const float Slack = 1e-5f;

        if (Triangles.Length == 0 || ray.DistanceTo(Bounds) is null)
            return null;

        float? nearest = null;
        var (positions, triangles) = (Positions, Triangles);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var corner = positions[triangles[i]];
            var (side1, side2) = (positions[triangles[i + 1]] - corner, positions[triangles[i + 2]] - corner);
            var across = Vector3.Cross(ray.Direction, side2);
            var (scale, offset) = (1 / Vector3.Dot(side1, across), ray.Origin - corner);
            var u = Vector3.Dot(offset, across) * scale;
            if (scale < 0 || u is not (>= -Slack and <= 1 + Slack))
                continue;

            var upright = Vector3.Cross(offset, side1);
            var (v, distance) = (Vector3.Dot(ray.Direction, upright) * scale, Vector3.Dot(side2, upright) * scale);
            if (v >= -Slack && u + v <= 1 + Slack && distance >= 0 && !(nearest <= distance))
                (nearest, normal) = (distance, Vector3.Cross(side1, side2).Normalized);
        }
        return nearest;
    }

    private Bounds Measure()
    {
        var bounds = Positions is [var first, ..] ? new Bounds(first, first) : default;
        foreach (var position in Positions)
            bounds = bounds.Including(position);
        return new Bounds(bounds.Min - BoundsPadding / 2, bounds.Max + BoundsPadding / 2);
    }

    private int[] FindNeighbours()
    {
        var corners = WeldedCorners();
        var neighbours = new int[corners.Length];
        Dictionary<(int From, int To), int> unmatched = [];
        for (var edge = 0; edge < corners.Length; edge++)
        {
            var first = edge - edge % 3;
            var (from, to, third) = (corners[edge], corners[first + (edge + 1) % 3], corners[first + (edge + 2) % 3]);

            // A triangle with no area, as at a pole, is its own neighbour and so has no outline.
            if (from == to || to == third || third == from)
                neighbours[edge] = edge / 3;
            else if (unmatched.Remove((to, from), out var twin))
                (neighbours[edge], neighbours[twin]) = (twin / 3, edge / 3);
            else
                (neighbours[edge], unmatched[(from, to)]) = (-1, edge);
        }
        return neighbours;
    }

    /// <summary>The triangles with one index for all vertices at one place, so that a seam is no edge.</summary>
    private int[] WeldedCorners()
    {
        Dictionary<Vector3, int> places = [];
        return Array.ConvertAll(
            Triangles,
            index =>
            {
                var place = Vector3.Round(Positions[index] * 10_000);
                return places.TryAdd(place, index) ? index : places[place];
            }
        );
    }
}
