namespace Rumblo.Pottery.Clay;

/// <summary>A wall of the pot: a mesh that follows a profile, shown in its own copy of a material.</summary>
public abstract class PotWall(string meshName) : Component
{
    private const int SofteningPasses = 3;

    private MeshGrid _grid;
    private Vector3[] _scratch = [];

    public Mesh Mesh { get; } = new() { Name = meshName };

    protected MeshRenderer Renderer => Object.Require<MeshRenderer>();

    protected override void OnCreated() => Renderer.Mesh = Mesh;

    protected abstract Vector2[] UvsOf(MeshGrid grid);

    /// <summary>Sets all but the normals. The triangles are kept for as long as the grid keeps its size.</summary>
    protected void Follow(RingProfile profile)
    {
        profile.UpdateVertices();
        Mesh.Positions = Softened(profile.VerticesToPositionArray(), profile.Grid);
        if (profile.Grid != _grid)
            (_grid, Mesh.Triangles, Mesh.Uvs) = (profile.Grid, profile.Grid.Triangles(), UvsOf(profile.Grid));
    }

    /// <summary>
    /// As <see cref="Follow"/>, but it leaves the mesh alone while the profile gives the positions it has, so that
    /// following a profile that stays the same makes no garbage.
    /// </summary>
    /// <returns>Whether the mesh changed.</returns>
    protected bool FollowIfChanged(RingProfile profile)
    {
        profile.UpdateVertices();
        var grid = profile.Grid;
        if (_scratch.Length != grid.Count)
            _scratch = new Vector3[grid.Count];
        for (var i = 0; i < _scratch.Length; i++)
            _scratch[i] = profile.Vertices[i % grid.Columns, i / grid.Columns].position;
        Softened(_scratch, grid);
        if (grid == _grid && _scratch.AsSpan().SequenceEqual(Mesh.Positions))
            return false;

        Mesh.Positions = [.. _scratch];
        if (grid != _grid)
            (_grid, Mesh.Triangles, Mesh.Uvs) = (grid, grid.Triangles(), UvsOf(grid));
        return true;
    }

    /// <summary>Pulls leave steps between rings, and clay has no corners: each ring leans toward its two neighbours.</summary>
    private static Vector3[] Softened(Vector3[] positions, MeshGrid grid)
    {
        for (var pass = 0; pass < SofteningPasses; pass++)
        for (var column = 0; column < grid.Columns; column++)
        {
            var below = positions[column];
            for (var i = column + grid.Columns; i < grid.Count - grid.Columns; i += grid.Columns)
                (below, positions[i]) = (positions[i], (below + 2 * positions[i] + positions[i + grid.Columns]) / 4);
        }
        return positions;
    }
}
