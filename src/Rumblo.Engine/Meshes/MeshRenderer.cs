namespace Rumblo.Engine.Meshes;

/// <summary>Shows a mesh in the scene's <see cref="Light"/>, with smooth edges.</summary>
public sealed class MeshRenderer : Renderer, ITinted
{
    /// <summary>The sorting order of what lies flat on solids, and so belongs behind the edges of those standing there.</summary>
    public const int ShadowOrder = short.MinValue;

    private float[] _weights = [];
    private (Mesh? Of, bool Stale) _blend;
    private Mesh? _blended;

    public Mesh? Mesh
    {
        get;
        set
        {
            if (value != field)
                _blend = (null, true);
            field = value;
        }
    }
    public MeshMaterial Look { get; set; } = new();

    /// <summary>One for each of the mesh's submeshes, in their order; a submesh past the end takes <see cref="Look"/>.</summary>
    public IReadOnlyList<MeshMaterial> Looks { get; set; } = [];

    /// <summary>Draws the backs of its triangles too, as an open shell needs.</summary>
    public bool TwoSided { get; set; }

    /// <summary>Off for a mesh whose outline is covered by others, where smoothing it would only show through.</summary>
    public bool SmoothsEdges { get; set; } = true;

    /// <summary>
    /// Drawn over the solids in front of it, as a see-through mark that must be found from any side. Its edges are
    /// not smoothed.
    /// </summary>
    public bool ShowsThrough { get; set; }

    /// <summary>A mostly clear picture that lies over the material, whichever that is.</summary>
    public Texture? Paint { get; set; }

    /// <summary>Its material's colour, and so that of every renderer which shares the material.</summary>
    public Color Color
    {
        get => Look.Color;
        set => Look.Color = value;
    }

    /// <summary>An unlit mesh is a flat picture: it takes its turn among the sprites by its layer and order.</summary>
    protected internal override bool IsSolid
    {
        get
        {
            if (ShowsThrough)
                return false;
            if (Looks.Count == 0)
                return IsOpaque(Look);
            for (var i = 0; i < Looks.Count; i++)
                if (!IsOpaque(Looks[i]))
                    return false;
            return true;

            static bool IsOpaque(MeshMaterial look) => look.Color.A >= 1 && !look.Unlit;
        }
    }

    /// <summary>The look of one submesh.</summary>
    public MeshMaterial LookOf(int submesh) => submesh < Looks.Count ? Looks[submesh] : Look;

    /// <summary>The upright box around what it shows, in the world.</summary>
    public Bounds Bounds =>
        ShownMesh is { Positions.Length: > 0 } mesh
            ? mesh.Bounds.Transformed(Transform.ToWorldMatrix)
            : new Bounds(Transform.Position, Transform.Position);

    /// <summary>The mesh as it is drawn, bent by its blend shapes.</summary>
    public Mesh? ShownMesh => _weights.Any(static weight => weight != 0) ? Blended() : Mesh;

    /// <param name="weight">From 0, the mesh as it is, to 100, the whole of the blend shape.</param>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh is not { } mesh || index < 0 || index >= mesh.BlendShapes.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{Name}'s mesh has no blend shape {index}.");
        if (_weights.Length != mesh.BlendShapes.Count)
            Array.Resize(ref _weights, mesh.BlendShapes.Count);
        if (_weights[index] != weight)
            (_weights[index], _blend.Stale) = (weight, true);
    }

    public float GetBlendShapeWeight(int index) => index < _weights.Length ? _weights[index] : 0;

    /// <summary>Made again on the processor whenever a weight has changed.</summary>
    private Mesh? Blended()
    {
        if (Mesh is not { } mesh)
            return null;
        if (_blended is not null && _blend.Of == mesh && !_blend.Stale)
            return _blended;

        var (positions, normals) = ((Vector3[])mesh.Positions.Clone(), (Vector3[])mesh.Normals.Clone());
        for (var shape = 0; shape < mesh.BlendShapes.Count && shape < _weights.Length; shape++)
        {
            var (blend, share) = (mesh.BlendShapes[shape], _weights[shape] / 100);
            if (share == 0)
                continue;
            for (var i = 0; i < positions.Length && i < blend.PositionDeltas.Length; i++)
                positions[i] += blend.PositionDeltas[i] * share;
            for (var i = 0; i < normals.Length && i < blend.NormalDeltas.Length; i++)
                normals[i] += blend.NormalDeltas[i] * share;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;

        _blend = (mesh, false);
        _blended = new Mesh
        {
            Name = mesh.Name,
            Positions = positions,
            Normals = normals,
            Uvs = mesh.Uvs,
            Tangents = mesh.Tangents,
            Triangles = mesh.Triangles,
        };
        _blended.SharePartsOf(mesh);
        return _blended;
    }

    protected internal override void Draw(Batch batch)
    {
        if (ShownMesh is { Triangles.Length: > 0 } mesh && Color.A > 0)
            batch.Mesh(this, mesh);
    }
}
