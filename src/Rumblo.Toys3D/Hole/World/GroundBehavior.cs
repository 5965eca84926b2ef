namespace Rumblo.Toys3D.Hole.World;

/// <summary>
/// The ground of a level: a large square with a round gap at the hole. Four strips along its sides are built once;
/// the four corner pieces between the strips and the hole's centre lines are built anew every frame around the hole,
/// and the tube hangs below the gap.
/// </summary>
public sealed class GroundBehavior : Component
{
    /// <summary>How far the strips reach beyond the square.</summary>
    private const float Reach = 100;

    public GroundMesh topGround { get; private set; } = null!;
    public GroundMesh bottomGround { get; private set; } = null!;
    public GroundMesh leftGround { get; private set; } = null!;
    public GroundMesh rightGround { get; private set; } = null!;
    public GroundMesh topLeftGround { get; private set; } = null!;
    public GroundMesh topRightGround { get; private set; } = null!;
    public GroundMesh bottomLeftGround { get; private set; } = null!;
    public GroundMesh bottomRightGround { get; private set; } = null!;

    /// <summary>Arc steps a quarter of the hole's rim.</summary>
    public int holeResolution { get; private set; } = 4;

    /// <summary>The square's half extents; y is the z half extent.</summary>
    public Vector2 halfSize { get; private set; }

    public VoidMesh voidMesh { get; private set; } = null!;

    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];
    private (float, float, float, int, Vector2)? _builtFor;

    protected override void OnCreated()
    {
        topGround = Piece("Top Ground");
        bottomGround = Piece("Bottom Ground");
        leftGround = Piece("Left Ground");
        rightGround = Piece("Right Ground");
        topLeftGround = Piece("Top Left Ground");
        topRightGround = Piece("Top Right Ground");
        bottomLeftGround = Piece("Bottom Left Ground");
        bottomRightGround = Piece("Bottom Right Ground");
        voidMesh = new SceneObject("Void").Add(new VoidMesh());

        GroundMesh Piece(string name) => Object.AddChild(name).Add(new GroundMesh());
    }

    public void Init(int holeResolution, MeshMaterial groundMaterial, MeshMaterial voidMaterial)
    {
        this.holeResolution = Math.Max(holeResolution, 4);
        RecalculateBounds(groundMaterial);
        voidMesh.Init(holeResolution, voidMaterial);
    }

    public void RecalculateBounds(MeshMaterial groundMaterial)
    {
        foreach (var side in new[] { topGround, bottomGround, leftGround, rightGround })
            side.Init(dynamic: false, groundMaterial);
        foreach (var corner in new[] { topLeftGround, topRightGround, bottomLeftGround, bottomRightGround })
            corner.Init(dynamic: true, groundMaterial);

        var m = LevelBehavior.LevelBounds.MaxAbsCoord();
        halfSize = new Vector2(1.5f * m, 1.5f * m);
        CalculateTop();
        CalculateBottom();
        CalculateRight();
        CalculateLeft();
    }

    public void CalculateTop() => Strip(topGround, (-X, Z), (-X, Z + Reach), (X, Z + Reach), (X, Z));

    public void CalculateBottom() => Strip(bottomGround, (-X, -Z - Reach), (-X, -Z), (X, -Z), (X, -Z - Reach));

    public void CalculateRight() =>
        Strip(rightGround, (X, -Z - Reach), (X, Z + Reach), (X + Reach, Z + Reach), (X + Reach, -Z - Reach));

    public void CalculateLeft() =>
        Strip(leftGround, (-X - Reach, -Z - Reach), (-X - Reach, Z + Reach), (-X, Z + Reach), (-X, -Z - Reach));

    public void CalculateTopLeft() =>
        Corner(topLeftGround, (-X, Pz), (-X, Z), (Px, Z), phi => (-MathF.Cos(phi), MathF.Sin(phi)));

    public void CalculateTopRight() =>
        Corner(topRightGround, (Px, Z), (X, Z), (X, Pz), phi => (MathF.Sin(phi), MathF.Cos(phi)));

    public void CalculateBottomRight() =>
        Corner(bottomRightGround, (X, Pz), (X, -Z), (Px, -Z), phi => (MathF.Cos(phi), -MathF.Sin(phi)));

    public void CalculateBottomLeft() =>
        Corner(bottomLeftGround, (Px, -Z), (-X, -Z), (-X, Pz), phi => (-MathF.Sin(phi), -MathF.Cos(phi)));

    /// <summary>Late, so that the gap is where the hole has moved to this frame, as the tube is.</summary>
    protected override void LateUpdate()
    {
        // The corners go round the hole where it is now; a hole that has neither moved nor grown has them already.
        var hole = (Px, Pz, PlayerBehavior.Radius, holeResolution, halfSize);
        if (hole == _builtFor)
            return;
        _builtFor = hole;
        CalculateTopLeft();
        CalculateTopRight();
        CalculateBottomRight();
        CalculateBottomLeft();
    }

    protected override void OnDestroyed()
    {
        GroundMesh[] pieces =
        [
            topGround,
            bottomGround,
            leftGround,
            rightGround,
            topLeftGround,
            topRightGround,
            bottomLeftGround,
            bottomRightGround,
        ];
        foreach (var piece in pieces)
            if (piece.IsAlive())
                piece.Object.Destroy();
        if (voidMesh.IsAlive())
            voidMesh.Object.Destroy();
    }

    private float X => halfSize.X;
    private float Z => halfSize.Y;
    private static float Px => PlayerBehavior.Position.X;
    private static float Pz => PlayerBehavior.Position.Z;

    private void Strip(GroundMesh piece, params (float X, float Z)[] corners)
    {
        _vertices.Clear();
        _vertices.AddRange(corners.Select(corner => new Vector3(corner.X, 0, corner.Z)));
        _triangles.Clear();
        _triangles.AddRange([0, 1, 2, 0, 2, 3]);
        piece.Set(_vertices, _triangles);
    }

    /// <summary>
    /// The rectangle between the hole's centre lines and one corner of the square, less a quarter of the hole's
    /// disc: three corners, then the arc from its start to its end, fanned from the square's corner.
    /// </summary>
    private void Corner(
        GroundMesh piece,
        (float X, float Z) first,
        (float X, float Z) squareCorner,
        (float X, float Z) third,
        Func<float, (float X, float Z)> direction
    )
    {
        var (resolution, radius) = (holeResolution, PlayerBehavior.Radius);
        _vertices.Clear();
        foreach (var (x, z) in new[] { first, squareCorner, third })
            _vertices.Add(new Vector3(x, 0, z));
        for (var k = 0; k <= resolution; k++)
        {
            var (dx, dz) = direction(k * MathF.PI / 2 / resolution);
            _vertices.Add(new Vector3(Px + radius * dx, 0, Pz + radius * dz));
        }

        var n = resolution + 4;
        _triangles.Clear();
        _triangles.AddRange([0, 1, 3, 1, 2, n - 1]);
        for (var k = 3; k <= n - 2; k++)
            _triangles.AddRange([k, 1, k + 1]);
        piece.Set(_vertices, _triangles);
    }
}
