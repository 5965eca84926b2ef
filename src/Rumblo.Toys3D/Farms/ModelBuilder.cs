namespace Rumblo.Toys3D.Farms;

/// <summary>
/// Puts rounded solids together into one mesh with a part for each colour, so that a crop, a piece or a cart body can
/// be swapped on a renderer in one go, looks and all.
/// </summary>
public sealed class ModelBuilder(string name, float size = 1)
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<(Color Color, List<int> Triangles)> _parts = [];

    /// <summary>Adds a solid, scaled, turned by angles in degrees and then moved; the whole model is then sized.</summary>
    public ModelBuilder Add(Mesh solid, Color color, Vector3 at, Vector3? scale = null, Vector3 angles = default)
    {
        var place =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.FromAngles(angles))
            * Matrix4x4.CreateTranslation(at)
            * Matrix4x4.CreateScale(size);
        Matrix4x4.Invert(place, out var inverse);
        var turnNormals = Matrix4x4.Transpose(inverse);
        var first = _positions.Count;
        for (var i = 0; i < solid.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(solid.Positions[i], place));
            var normal = i < solid.Normals.Length ? solid.Normals[i] : Vector3.UnitY;
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, turnNormals)));
            _uvs.Add(i < solid.Uvs.Length ? solid.Uvs[i] : Vector2.Zero);
        }
        var part = _parts.FindIndex(each => each.Color == color);
        if (part < 0)
        {
            _parts.Add((color, []));
            part = _parts.Count - 1;
        }
        _parts[part].Triangles.AddRange(solid.Triangles.Select(index => index + first));
        return this;
    }

    public Mesh Mesh() =>
        new()
        {
            Name = name,
            Positions = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Submeshes = [.. _parts.Select(part => part.Triangles.ToArray())],
        };

    /// <summary>One look a part, in the order of <see cref="Mesh"/>'s parts.</summary>
    public List<MeshMaterial> Looks() =>
        [.. _parts.Select(part => new MeshMaterial { Name = name, Color = part.Color })];
}
