using System.Globalization;

namespace Rumblo.Toys3D.Cutting;

/// <summary>
/// A mesh as plain lists, which work on any thread: entry i of each vertex list describes vertex i, and each submesh
/// is a list of vertex indices, three a triangle. Only one thread may use it at a time.
/// </summary>
public sealed class MeshMaker
{
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    public List<Vector3> Vertices { get; set; } = [];
    public List<Vector2> Uvs { get; set; } = [];
    public List<Vector3> Normals { get; set; } = [];
    public List<Vector4> Tangents { get; set; } = [];
    public List<List<int>> Submeshes { get; set; } = [];

    /// <returns>The index of the new vertex.</returns>
    public int AddValues(Vector3 vertex, Vector2 uv, Vector3 normal, Vector4 tangent)
    {
        Vertices.Add(vertex);
        Uvs.Add(uv);
        Normals.Add(normal);
        Tangents.Add(tangent);
        return Vertices.Count - 1;
    }

    /// <summary>Adds a triangle to a submesh, making the submeshes up to it where they are missing.</summary>
    public void AddTriangle(int index1, int index2, int index3, int submesh)
    {
        while (Submeshes.Count <= submesh)
            Submeshes.Add([]);
        Submeshes[submesh].AddRange([index1, index2, index3]);
    }

    /// <summary>Turns it inside out: each triangle runs the other way and each normal points back. Tangents stay.</summary>
    public Task FlipTrianglesAsync(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled(cancellationToken);
        return Task.Run(
            () =>
            {
                foreach (var submesh in Submeshes)
                    for (var t = 0; t < submesh.Count; t += 3)
                    {
                        cancellationToken.ThrowIfCancellationRequested();
                        (submesh[t], submesh[t + 2]) = (submesh[t + 2], submesh[t]);
                    }
                for (var i = 0; i < Normals.Count; i++)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    Normals[i] = -Normals[i];
                }
            },
            cancellationToken
        );
    }

    /// <summary>
    /// A new mesh of only the given triangles, one sequence a submesh, with only the vertices that they use, in the
    /// order of their first use. Empty sequences between others stay as empty submeshes; those at the end are dropped.
    /// </summary>
    public Task<MeshMaker> ExtractSubmeshesAsync(
        IEnumerable<IEnumerable<int>> submeshes,
        CancellationToken cancellationToken
    )
    {
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled<MeshMaker>(cancellationToken);
        return Task.Run(() => Extract(submeshes, cancellationToken), cancellationToken);
    }

    /// <inheritdoc cref="ExtractSubmeshesAsync"/>
    /// <remarks>Blocks the calling thread, which must not be one that the work needs to finish.</remarks>
    public MeshMaker ExtractSubmeshes(IEnumerable<IEnumerable<int>> submeshes, CancellationToken cancellationToken) =>
        Task.Run(() => ExtractSubmeshesAsync(submeshes, cancellationToken), cancellationToken).GetAwaiter().GetResult();

    /// <summary>Appends a copy of another mesh: its submesh k goes into submesh k here.</summary>
    public Task AddAsync(MeshMaker sourceMesh, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled(cancellationToken);
        return Task.Run(
            () =>
            {
                var offset = Vertices.Count;
                for (var i = 0; i < sourceMesh.Vertices.Count; i++)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    AddValues(sourceMesh.Vertices[i], sourceMesh.Uvs[i], sourceMesh.Normals[i], sourceMesh.Tangents[i]);
                }
                for (var k = 0; k < sourceMesh.Submeshes.Count; k++)
                {
                    var triangles = sourceMesh.Submeshes[k];
                    for (var t = 0; t + 2 < triangles.Count; t += 3)
                    {
                        cancellationToken.ThrowIfCancellationRequested();
                        AddTriangle(triangles[t] + offset, triangles[t + 1] + offset, triangles[t + 2] + offset, k);
                    }
                }
            },
            cancellationToken
        );
    }

    /// <summary>Builds an engine mesh of it. Only on the main thread.</summary>
    public Mesh GetMesh(string? name = null) =>
        new()
        {
            Name =
                name ?? "Generated Mesh " + Interlocked.Increment(ref Ours.Made).ToString(CultureInfo.InvariantCulture),
            Positions = [.. Vertices],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Tangents = [.. Tangents],
            Submeshes = [.. Submeshes.Select(static submesh => submesh.ToArray())],
        };

    private MeshMaker Extract(IEnumerable<IEnumerable<int>> submeshes, CancellationToken cancellationToken)
    {
        List<int[]> lists = [];
        foreach (var submesh in submeshes)
        {
            cancellationToken.ThrowIfCancellationRequested();
            lists.Add([.. submesh]);
        }

        var result = new MeshMaker();
        Dictionary<int, int> moved = [];
        foreach (var index in lists.SelectMany(static list => list))
        {
            cancellationToken.ThrowIfCancellationRequested();
            if (!moved.ContainsKey(index))
                moved[index] = result.AddValues(Vertices[index], Uvs[index], Normals[index], Tangents[index]);
        }
        for (var k = 0; k < lists.Count; k++)
        for (var t = 0; t + 2 < lists[k].Length; t += 3)
        {
            cancellationToken.ThrowIfCancellationRequested();
            result.AddTriangle(moved[lists[k][t]], moved[lists[k][t + 1]], moved[lists[k][t + 2]], k);
        }
        return result;
    }

    private sealed class PerRun
    {
        public int Made;
    }
}
