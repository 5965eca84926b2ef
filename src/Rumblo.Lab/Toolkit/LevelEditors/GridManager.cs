namespace Rumblo.Lab.Toolkit.LevelEditors;

/// <summary>
/// A rectangle of vertices on the ground, a cell between each four. Vertex x, z is number x × <see cref="zSize"/> + z;
/// cells run along z first, then x.
/// </summary>
public sealed class GridManager : Component
{
    /// <summary>Four corners: left and right run along x, bottom and top along z.</summary>
    public sealed class CellHolder
    {
        public Vector3 bottomLeft { get; init; }
        public Vector3 topLeft { get; init; }
        public Vector3 bottomRight { get; init; }
        public Vector3 topRight { get; init; }
        public Vector3 midPos { get; set; }
        public int EntitiesInCell { get; set; }
    }

    private SceneObject? _markers;

    public float cellSize { get; set; } = 1;
    public uint xSize { get; set; } = 10;
    public uint zSize { get; set; } = 10;
    public Vector3[]? gridVertices { get; private set; }
    public List<CellHolder> cells { get; } = [];

    public Color vertColor { get; set; } = Color.Clear;
    public float vertSize { get; set; } = 1;
    public bool showInEditor { get; set; } = true;
    public bool showMidPoint { get; set; }

    /// <summary>Lays the grid at the object's position and turn, in place of the world's origin.</summary>
    public bool updateWithObjectTransform { get; set; }

    protected override void OnFirstFrame() => GenerateGrid();

    public void GenerateGrid()
    {
        gridVertices = new Vector3[xSize * zSize];
        cells.Clear();
        var origin = updateWithObjectTransform ? Transform.Position : Vector3.Zero;
        for (var x = 0u; x < xSize; x++)
        for (var z = 0u; z < zSize; z++)
        {
            var vertex = origin + cellSize * new Vector3(x, 0, z);
            if (updateWithObjectTransform)
                vertex = RotatePointAroundPivot(vertex, Transform.Position, Transform.Angles);
            gridVertices[x * zSize + z] = vertex;
        }
        if (xSize != 0 && zSize != 0)
            GetCellData();
    }

    public void GetCellData()
    {
        cells.Clear();
        if (gridVertices is not { } v || xSize < 2 || zSize < 2)
            return;

        var (across, row) = ((int)zSize - 1, 0);
        for (var i = 0; i < ((int)xSize - 1) * across; i++)
        {
            if (i != 0 && i % across == 0)
                row++;
            var k = i + row;
            cells.Add(
                new CellHolder
                {
                    bottomLeft = v[k],
                    topLeft = v[k + 1],
                    bottomRight = v[k + zSize],
                    topRight = v[k + zSize + 1],
                }
            );
        }
        foreach (var cell in cells)
            cell.midPos = CalculateMidPoint(cell.topRight, cell.bottomLeft);
    }

    /// <summary>Sizes are taken as they come, whatever their sign.</summary>
    public void SetGridSize(int x, int z)
    {
        (xSize, zSize) = ((uint)Math.Abs(x), (uint)Math.Abs(z));
        GenerateGrid();
    }

    public void SetCellSize(float size)
    {
        cellSize = size;
        GenerateGrid();
    }

    /// <summary>Forgets the cells and the sizes; the vertices stay as they were.</summary>
    public void ClearGrid()
    {
        (xSize, zSize) = (0, 0);
        cells.Clear();
    }

    public Vector3[]? GetVerticeData() => gridVertices;

    /// <summary>The first cell whose middle lies less than half a cell from the point, at the grid's own height; or −1.</summary>
    public int GetNearestCellIndex(Vector3 pos)
    {
        var flat = new Vector3(pos.X, Transform.Position.Y, pos.Z);
        return cells.FindIndex(cell => Vector3.Distance(cell.midPos, flat) < cellSize * 0.5f);
    }

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, Quaternion.FromAngles(angles));

    public static Vector3 CalculateMidPoint(Vector3 top, Vector3 bottom) => top + (bottom - top) * 0.5f;

    /// <summary>
    /// Shows a dot of <see cref="vertSize"/> at each vertex while <see cref="showInEditor"/> is on, and at each cell's
    /// middle while <see cref="showMidPoint"/> is on, lying on the ground. Calling it again shows the grid as it is now.
    /// </summary>
    public void DrawMarkers()
    {
        if (gridVertices is null)
            GenerateGrid();
        _markers?.Destroy();
        _markers = Object.AddChild("Markers");
        _markers.Transform.Position = Vector3.Zero;
        _markers.Transform.Rotation = Quaternion.Identity;
        if (showInEditor)
            foreach (var vertex in gridVertices!)
                Dot(vertex, vertSize, vertColor);
        if (showMidPoint)
            foreach (var cell in cells)
                Dot(cell.midPos, vertSize * 0.7f, vertColor.Lighter(0.5f));

        void Dot(Vector3 at, float radius, Color color)
        {
            var look = Shapes.Circle(64, Color.White, Palette.Ink, 10);
            var dot = _markers.AddSprite("Dot", look, order: MeshRenderer.ShadowOrder + 1);
            dot.Color = color;
            dot.Transform.Position = at + Vector3.UnitY * 0.01f;
            dot.Transform.LocalAngles = new Vector3(90, 0, 0);
            dot.Transform.Scale = new Vector3(2 * radius / look.Size.X);
        }
    }
}
