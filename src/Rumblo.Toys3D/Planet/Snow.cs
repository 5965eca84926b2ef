namespace Rumblo.Toys3D.Planet;

/// <summary>
/// A shell of snow around the planet that the vehicle's plough presses down. It grows from the pressed to the intact
/// radius first, and only then can be cut; the share of pressed vertices is the progress.
/// </summary>
public sealed class Snow : Component
{
    public required MeshRenderer _meshFilter { get; init; }

    /// <summary>Of the intact snow, in its own units.</summary>
    public float _radius { get; init; } = 0.5f;

    /// <summary>Of pressed snow, and of the sphere as it is made.</summary>
    public float _targetRadius { get; init; } = 0.45f;

    public int _meshSubdivisions { get; init; } = 4;

    /// <summary>Units a second at which a vertex under the plough sinks.</summary>
    public float _cutSpeed { get; init; } = 0.1f;

    /// <summary>Units a second at which the snow grows back to its intact radius.</summary>
    public float _spawnSpeed { get; init; } = 1;

    /// <summary>The share of vertices that must be pressed for full progress.</summary>
    public float _completionThreshold { get; init; } = 0.8f;

    public required FloatValue _floatValue { get; init; }

    /// <summary>Cutting, and so the progress, is on.</summary>
    public bool _cutMesh { get; private set; }

    public Mesh? _mesh { get; private set; }

    /// <summary>Some snow sank under the plough in the last frame.</summary>
    public bool IsPressing { get; private set; }

    private Routine? _growing;

    /// <summary>Vertices that the plough has touched: each sinks all the way, so that none is left half pressed.</summary>
    private bool[] _sinking = [];

    /// <summary>Each vertex's neighbours along the mesh's edges.</summary>
    private int[][] _neighbours = [];

    protected override void OnFirstFrame()
    {
        _cutMesh = false;
        GenerateSnowMesh();
        _meshFilter.Mesh = _mesh;
        _growing = StartRoutine(Initialize());
    }

    public void GenerateSnowMesh()
    {
        IcosphereGenerator.GenerateIcosphere(_targetRadius, _meshSubdivisions, out var vertices, out var indices);
        _mesh = new Mesh
        {
            Name = "Snow",
            Positions = [.. vertices],
            Normals = [.. vertices.Select(vertex => vertex.Normalized)],
            Uvs = new Vector2[vertices.Count],
            Triangles = [.. indices],
        };
        _sinking = new bool[vertices.Count];
        var neighbours = Enumerable.Range(0, vertices.Count).Select(_ => new HashSet<int>()).ToArray();
        for (var t = 0; t + 2 < indices.Count; t += 3)
        for (var k = 0; k < 3; k++)
        {
            neighbours[indices[t + k]].Add(indices[t + (k + 1) % 3]);
            neighbours[indices[t + k]].Add(indices[t + (k + 2) % 3]);
        }
        _neighbours = [.. neighbours.Select(each => each.ToArray())];
    }

    /// <summary>Grows every vertex, pressed or not, to the intact radius, and then lets the plough in.</summary>
    public IEnumerator<Wait> Initialize()
    {
        if (_mesh is not { } mesh)
            yield break;
        var current = _targetRadius;
        while (!Scalar.Approximately(current, _radius))
        {
            current = Scalar.MoveTowards(current, _radius, _spawnSpeed * Time.Delta);
            var grown = new Vector3[mesh.Positions.Length];
            for (var i = 0; i < grown.Length; i++)
                grown[i] = mesh.Positions[i].Normalized * current;
            yield return Wait.EndOfFrame;
            mesh.Positions = grown;
        }
        _cutMesh = true;
    }

    /// <summary>Stops the plough at once and grows the whole sphere back.</summary>
    public void ResetSnowMesh()
    {
        _cutMesh = false;
        Array.Clear(_sinking);
        _growing?.Stop();
        _growing = StartRoutine(Initialize());
    }

    protected override void Update()
    {
        IsPressing = false;
        if (
            !_cutMesh
            || _mesh is not { } mesh
            || RotateWorldVehicle.Instance?.CutterCollider is not { Enabled: true } cutter
        )
            return;

        var before = mesh.Positions;
        var box = cutter.Bounds;
        var toWorld = Transform.ToWorldMatrix;
        var step = _cutSpeed * Time.Delta;
        Vector3[]? after = null;
        for (var i = 0; i < before.Length; i++)
        {
            var vertex = before[i];
            if (IsPressed(vertex))
                continue;
            // A point left standing alone among pressed ones would show as a white speck: it goes down with them.
            _sinking[i] |=
                box.Contains(Vector3.Transform(vertex, toWorld))
                || (i < _neighbours.Length && _neighbours[i].All(n => IsPressed(before[n]) || _sinking[n]));
            if (!_sinking[i])
                continue;
            var pressed = vertex.MovedTowards(vertex.Normalized * _targetRadius, step);
            if (pressed == vertex)
                continue;
            after ??= (Vector3[])before.Clone();
            after[i] = pressed;
        }

        // The share is that of the snow as it stood before this frame's pressing.
        CalculateProgress();
        if (after is null)
            return;
        mesh.Positions = after;
        IsPressing = true;
    }

    /// <summary>The share of pressed vertices against the threshold, at most 1; written to the shared value.</summary>
    public float CalculateProgress()
    {
        if (!_cutMesh || _mesh is not { } mesh)
            return 0;
        var pressed = 0;
        foreach (var vertex in mesh.Positions)
            if (IsPressed(vertex))
                pressed++;
        var progress = Scalar.Clamp01(pressed / (_completionThreshold * mesh.Positions.Length));
        _floatValue.CurrentValue = progress;
        return progress;
    }

    private bool IsPressed(Vector3 vertex) => Scalar.Approximately(vertex.Length(), _targetRadius);

    protected override void OnDestroyed() => _mesh = null;
}
