/*
 * Holds one chunk's voxels and rebuilds its mesh after a change. Initialize must run first; it
 * makes the voxels, the mesh and the shared caches, but draws nothing. Apply then lets a stencil
 * change the voxels, moves the crossings between them and calls Triangulate, which walks the cells
 * row by row from the bottom, adding vertices as it meets them and noting their indices in the
 * caches. Gap cells read the neighbours' voxels through dummies shifted into this chunk's
 * coordinates, so a neighbour's change requires this chunk to be triangulated again.
 */
namespace Rumblo.Puzzles.Digging;

/// <summary>
/// One chunk of the soil: a square of voxels, shown as a flat mesh made by marching squares. Each corner and each
/// crossing becomes one vertex, shared through the row and edge caches by the cells that touch it. The chunk also
/// fills the gaps between its last voxels and the first ones of its right, upper and upper-right neighbours.
/// </summary>
public sealed class VoxelGrid : Component
{
    public int VoxelResolution { get; private set; } = 8;
    /// <summary>
    /// A null neighbour means that no gap is filled on that side, and the mesh ends at the last
    /// voxels' middles.
    /// </summary>
    public VoxelGrid? XNeighbour { get; set; }
    public VoxelGrid? YNeighbour { get; set; }
    /// <summary>
    /// Must be set wherever both other neighbours are, since the corner cell reads it without a
    /// test.
    /// </summary>
    public VoxelGrid? XYNeighbour { get; set; }

    public required MeshRenderer _meshFilter { get; init; }
    public required MeshCollider _meshCollider { get; init; }

    public Mesh Mesh => _mesh;
    public IReadOnlyList<Voxel> Voxels => _voxels;

    // Shared by every chunk: one chunk is triangulated at a time.
    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    private Voxel[] _voxels = [];
    /// <summary>
    /// The dummies are swapped and refilled instead of made anew. _dummyX and _dummyY hold the
    /// newest voxel of the right and upper neighbour, and _dummyT the one before it or the corner
    /// neighbour's.
    /// </summary>
    private Voxel _dummyX = new();
    private Voxel _dummyY = new();
    private Voxel _dummyT = new();
    private Mesh _mesh = new();
    private readonly List<Vector3> _verts = [];
    private readonly List<int> _tris = [];
    private float _voxelSize;
    private float _gridSize;
    private VoxelMap? _voxelMap;

    public void Initialize(int resolution, VoxelMap map, float size)
    {
        (VoxelResolution, _voxelSize, _gridSize, _voxelMap) = (resolution, size / resolution, size, map);
        // Row by row from the lower left: voxel (x, y) is at y * resolution + x.
        _voxels = new Voxel[resolution * resolution];
        for (int i = 0, y = 0; y < resolution; y++)
        for (var x = 0; x < resolution; x++, i++)
            CreateVoxel(i, x, y);

        (_dummyX, _dummyY, _dummyT) = (new Voxel(), new Voxel(), new Voxel());
        // A row of cells, gap cell included, has resolution + 1 corners at even places and the
        // crossings between them at odd ones: 17 entries for 8 voxels. The caches are shared, so
        // all chunks need the same resolution.
        Ours.RowCacheMax = new int[resolution * 2 + 1];
        Ours.RowCacheMin = new int[resolution * 2 + 1];
        _mesh = new Mesh { Name = "Cell Mesh" };
        // Renderer and collider hold the same mesh, so one rebuild serves both.
        _meshFilter.Mesh = _mesh;
        _meshCollider.Mesh = _mesh;
    }

    public void CreateVoxel(int i, int x, int y) => _voxels[i] = new Voxel(x, y, _voxelSize);

    /// <summary>Applies a stencil whose middle is given in this chunk's own coordinates, and rebuilds the mesh.</summary>
    public void Apply(VoxelStencil stencil)
    {
        // The casts cut toward zero and the limits keep to this chunk: -0.3 / 0.475 gives 0. A
        // stencil that lies past the last voxel gives a start above the end, and no voxel is
        // touched.
        var xStart = Math.Max(0, (int)(stencil.XStart / _voxelSize));
        var xEnd = Math.Min(VoxelResolution - 1, (int)(stencil.XEnd / _voxelSize));
        var yStart = Math.Max(0, (int)(stencil.YStart / _voxelSize));
        var yEnd = Math.Min(VoxelResolution - 1, (int)(stencil.YEnd / _voxelSize));

        for (var y = yStart; y <= yEnd; y++)
        for (var x = xStart; x <= xEnd; x++)
            stencil.Apply(_voxels[y * VoxelResolution + x]);
        // Runs after all states are set, because a crossing lies between two voxels and both must
        // be final.
        SetCrossings(stencil, xStart, xEnd, yStart, yEnd);
        // Needed even if no voxel here changed, since a neighbour's change alters the gap cells.
        Triangulate();
    }

    public void Triangulate()
    {
        // The cached indices point into this list, so they hold for this one pass only.
        _verts.Clear();
        _tris.Clear();

        // Bottom to top is required: each row of cells reuses the vertices that the row below has
        // cached.
        FillFirstRowCache();
        TriangulateCellRows();
        if (YNeighbour is not null)
            TriangulateGapRow();

        var normals = new Vector3[_verts.Count];
        // Facing against the editor's ray, which runs along positive z.
        Array.Fill(normals, -Vector3.UnitZ);
        _mesh.Positions = [.. _verts];
        _mesh.Normals = normals;
        _mesh.Triangles = [.. _tris];
        CalculateUV();

        // A chunk dug away completely has no vertices, so its collider is off until some return.
        _meshCollider.Enabled = _verts.Count > 0;
    }

    // Crossings on the edges shared with a neighbouring chunk are never moved, so that both sides agree.
    private void SetCrossings(VoxelStencil stencil, int xStart, int xEnd, int yStart, int yEnd)
    {
        var crossGapRow = false;
        // A voxel stores the crossings to its right and above it, so those left of and below the
        // first changed voxel belong to the voxel before it.
        if (xStart > 0)
            xStart--;
        if (yStart > 0)
            yStart--;
        // The last column has no right-hand voxel in this chunk. Changes in columns 3 to 7 of 8
        // give horizontal crossings for columns 2 to 6 and vertical ones for 2 to 7.
        if (xEnd == VoxelResolution - 1)
            xEnd--;
        if (yEnd == VoxelResolution - 1)
        {
            yEnd--;
            // The top row still has horizontal edges inside the chunk, though no vertical ones, so
            // it gets its own pass below.
            crossGapRow = true;
        }

        for (var y = yStart; y <= yEnd; y++)
        {
            var i = y * VoxelResolution + xStart;
            var a = _voxels[i];
            for (var x = xStart; x <= xEnd; x++, i++)
            {
                var b = _voxels[i + 1];
                stencil.SetHorizontalCrossing(a, b);
                stencil.SetVerticalCrossing(a, _voxels[i + VoxelResolution]);
                a = b;
            }
            // The inner loop stops one column short of the last vertical edge; a is now that
            // column's voxel.
            stencil.SetVerticalCrossing(a, _voxels[i + VoxelResolution]);
        }

        if (crossGapRow)
        {
            var i = _voxels.Length - VoxelResolution + xStart;
            var a = _voxels[i];
            for (var x = xStart; x <= xEnd; x++, i++)
            {
                var b = _voxels[i + 1];
                stencil.SetHorizontalCrossing(a, b);
                a = b;
            }
        }
    }

    private void FillFirstRowCache()
    {
        CacheFirstCorner(_voxels[0]);
        int i;
        for (i = 0; i < VoxelResolution - 1; i++)
            CacheNextEdgeAndCorner(i * 2, _voxels[i], _voxels[i + 1]);
        // i is now the last column, so the neighbour's corner takes the final place in the cache.
        if (XNeighbour is not null)
        {
            _dummyX.BecomeXDummyVoxelOf(XNeighbour._voxels[0], _gridSize);
            CacheNextEdgeAndCorner(i * 2, _voxels[i], _dummyX);
        }
    }

    private void TriangulateCellRows()
    {
        var cells = VoxelResolution - 1;
        // There is one cell fewer than voxels in a row, so the outer i++ skips the last voxel and
        // lands on the next row's first.
        for (int i = 0, y = 0; y < cells; y++, i++)
        {
            // The row just filled becomes the lower one, and the old lower one is overwritten as
            // the upper.
            SwapRowCaches();
            CacheFirstCorner(_voxels[i + VoxelResolution]);
            // Sets the left side of the first cell; the next call shifts it to EdgeCacheMin.
            CacheNextMiddleEdge(_voxels[i], _voxels[i + VoxelResolution]);

            for (var x = 0; x < cells; x++, i++)
            {
                Voxel a = _voxels[i],
                    b = _voxels[i + 1],
                    c = _voxels[i + VoxelResolution],
                    d = _voxels[i + VoxelResolution + 1];
                var cacheIndex = x * 2;
                CacheNextEdgeAndCorner(cacheIndex, c, d);
                CacheNextMiddleEdge(b, d);
                TriangulateCell(cacheIndex, a, b, c, d);
            }
            if (XNeighbour is not null)
                TriangulateGapCell(i);
        }
    }

    private void TriangulateGapCell(int i)
    {
        var swap = _dummyT;
        // i is the row's last voxel, so i + 1 is the neighbour's first voxel one row up. The swap
        // keeps the previous one as the cell's lower right corner.
        swap.BecomeXDummyVoxelOf(XNeighbour!._voxels[i + 1], _gridSize);
        (_dummyT, _dummyX) = (_dummyX, swap);
        var cacheIndex = (VoxelResolution - 1) * 2;
        CacheNextEdgeAndCorner(cacheIndex, _voxels[i + VoxelResolution], _dummyX);
        CacheNextMiddleEdge(_dummyT, _dummyX);
        TriangulateCell(cacheIndex, _voxels[i], _dummyT, _voxels[i + VoxelResolution], _dummyX);
    }

    private void TriangulateGapRow()
    {
        // Shifted up by the chunk's size: a first voxel at 0.2375 in a neighbour of 3.8 stands at
        // 4.0375 here.
        _dummyY.BecomeYDummyVoxelOf(YNeighbour!._voxels[0], _gridSize);
        var cells = VoxelResolution - 1;
        var offset = cells * VoxelResolution;
        SwapRowCaches();
        CacheFirstCorner(_dummyY);
        CacheNextMiddleEdge(_voxels[cells * VoxelResolution], _dummyY);

        for (var x = 0; x < cells; x++)
        {
            var swap = _dummyT;
            swap.BecomeYDummyVoxelOf(YNeighbour._voxels[x + 1], _gridSize);
            (_dummyT, _dummyY) = (_dummyY, swap);
            var cacheIndex = x * 2;
            CacheNextEdgeAndCorner(cacheIndex, _dummyT, _dummyY);
            CacheNextMiddleEdge(_voxels[x + offset + 1], _dummyY);
            TriangulateCell(cacheIndex, _voxels[x + offset], _voxels[x + offset + 1], _dummyT, _dummyY);
        }

        if (XNeighbour is not null)
        {
            // _dummyX still holds the right neighbour's top voxel from the last gap cell and
            // serves as the lower right corner, so nothing in between may refill it.
            _dummyT.BecomeXYDummyVoxelOf(XYNeighbour!._voxels[0], _gridSize);
            var cacheIndex = cells * 2;
            CacheNextEdgeAndCorner(cacheIndex, _dummyY, _dummyT);
            CacheNextMiddleEdge(_dummyX, _dummyT);
            TriangulateCell(cacheIndex, _voxels[_voxels.Length - 1], _dummyX, _dummyY, _dummyT);
        }
    }

    private static void SwapRowCaches() => (Ours.RowCacheMin, Ours.RowCacheMax) = (Ours.RowCacheMax, Ours.RowCacheMin);

    private void CacheFirstCorner(Voxel voxel)
    {
        // A dug corner leaves the old index in the cache. That does no harm, because a cell's type
        // selects only solid corners and edges whose ends differ.
        if (voxel.State)
        {
            Ours.RowCacheMax[0] = _verts.Count;
            _verts.Add(voxel.Position.WithZ());
        }
    }

    private void CacheNextEdgeAndCorner(int i, Voxel xMin, Voxel xMax)
    {
        // i is the place of the cell's left corner, already cached by the call before. Cell 3 has
        // i = 6, so its crossing goes to 7 and its right corner to 8.
        if (xMin.State != xMax.State)
        {
            Ours.RowCacheMax[i + 1] = _verts.Count;
            _verts.Add(new Vector3(xMin.XEdge, xMin.Position.Y, 0));
        }
        if (xMax.State)
        {
            Ours.RowCacheMax[i + 2] = _verts.Count;
            _verts.Add(xMax.Position.WithZ());
        }
    }

    private void CacheNextMiddleEdge(Voxel yMin, Voxel yMax)
    {
        // One cell's right side is the next cell's left side, so the index moves over before a new
        // one is stored.
        Ours.EdgeCacheMin = Ours.EdgeCacheMax;
        if (yMin.State != yMax.State)
        {
            Ours.EdgeCacheMax = _verts.Count;
            _verts.Add(new Vector3(yMin.Position.X, yMin.YEdge, 0));
        }
    }

    /// <summary>1 for a solid lower left corner, 2 for the lower right, 4 for the upper left and 8 for the upper right.</summary>
    public static int CellType(Voxel a, Voxel b, Voxel c, Voxel d) =>
        (a.State ? 1 : 0) | (b.State ? 2 : 0) | (c.State ? 4 : 0) | (d.State ? 8 : 0);

    /// <summary>a is the lower left corner, b the lower right, c the upper left and d the upper right.</summary>
    private void TriangulateCell(int i, Voxel a, Voxel b, Voxel c, Voxel d)
    {
        // With only the lower corners solid the type is 1 + 2 = 3, and A, AC, BD and B form the
        // lower half as two triangles. Type 0 is fully dug and adds none.
        var cellType = CellType(a, b, c, d);
        int A = Ours.RowCacheMin[i],
            AB = Ours.RowCacheMin[i + 1],
            B = Ours.RowCacheMin[i + 2];
        int C = Ours.RowCacheMax[i],
            CD = Ours.RowCacheMax[i + 1],
            D = Ours.RowCacheMax[i + 2];
        int AC = Ours.EdgeCacheMin,
            BD = Ours.EdgeCacheMax;
        // Each triangle runs clockwise with y up. Types 6 and 9 are two corners that are never joined.
        switch (cellType)
        {
            case 1:
                AddTriangle(A, AC, AB);
                break;
            case 2:
                AddTriangle(B, AB, BD);
                break;
            case 3:
                AddTriangle(A, AC, B);
                AddTriangle(B, AC, BD);
                break;
            case 4:
                AddTriangle(C, CD, AC);
                break;
            case 5:
                AddTriangle(A, C, AB);
                AddTriangle(AB, C, CD);
                break;
            case 6:
                AddTriangle(B, AB, BD);
                AddTriangle(C, CD, AC);
                break;
            // Three solid corners leave a five-sided shape, cut into three triangles that fan out
            // from one solid corner, as in types 11, 13 and 14.
            case 7:
                AddTriangle(A, C, CD);
                AddTriangle(A, CD, BD);
                AddTriangle(A, BD, B);
                break;
            case 8:
                AddTriangle(D, BD, CD);
                break;
            case 9:
                AddTriangle(A, AC, AB);
                AddTriangle(D, BD, CD);
                break;
            case 10:
                AddTriangle(AB, CD, B);
                AddTriangle(B, CD, D);
                break;
            case 11:
                AddTriangle(B, A, AC);
                AddTriangle(B, AC, CD);
                AddTriangle(B, CD, D);
                break;
            case 12:
                AddTriangle(AC, C, BD);
                AddTriangle(BD, C, D);
                break;
            case 13:
                AddTriangle(C, D, BD);
                AddTriangle(C, BD, AB);
                AddTriangle(C, AB, A);
                break;
            case 14:
                AddTriangle(D, B, AB);
                AddTriangle(D, AB, AC);
                AddTriangle(D, AC, C);
                break;
            case 15:
                // An untouched chunk of 8 by 8 voxels without neighbours has 49 such cells, so 98
                // triangles on 64 shared vertices.
                AddTriangle(A, C, B);
                AddTriangle(B, C, D);
                break;
        }
    }

    private void AddTriangle(int a, int b, int c)
    {
        _tris.Add(a);
        _tris.Add(b);
        _tris.Add(c);
    }

    /// <summary>Texture coordinates across the whole map, so that one picture spans every chunk.</summary>
    private void CalculateUV()
    {
        var uvs = new Vector2[_verts.Count];
        if (_voxelMap is { } map)
        {
            var toWorld = Transform.ToWorldMatrix;
            var middle = map.Transform.Position;
            for (var i = 0; i < uvs.Length; i++)
            {
                // Goes through world space to make the chunk's place count. This takes world
                // distances as map units, so it relies on a map that is neither turned nor scaled:
                // 0.2375 from the left edge of a 7.6 wide map gives 0.03125.
                var world = Vector3.Transform(_verts[i], toWorld);
                uvs[i] = new Vector2(
                    (world.X - middle.X + map.HalfSize) / map.Size,
                    (world.Y - middle.Y + map.HalfSize) / map.Size
                );
            }
        }
        _mesh.Uvs = uvs;
    }

    /// <summary>
    /// Holds indices into the vertex list of the chunk being triangulated: Min is the lower row or
    /// left side of the current cell, Max the upper row or right side.
    /// </summary>
    private sealed class PerRun
    {
        public int[] RowCacheMin = [];
        public int[] RowCacheMax = [];
        public int EdgeCacheMin;
        public int EdgeCacheMax;
    }
}
