namespace Rumblo.Toys3D.Hole.World;

/// <summary>
/// The tube that hangs below the hole, open at both ends, which props fall down. It follows the hole every frame and
/// takes its shape from the hole's radius whenever that changes. It has no normals and no collider, so it is drawn
/// unlit from both sides.
/// </summary>
public sealed class VoidMesh : Component
{
    /// <summary>The depth of the tube below the rim.</summary>
    public const float HEIGHT = 1000;

    /// <summary>The depth over which the walls fade from the rim's colour into the dark.</summary>
    private const float FadeDepth = 24;

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    /// <summary>The tube made last.</summary>
    public static VoidMesh? instance
    {
        get => Ours.instance;
        private set => Ours.instance = value;
    }

    public MeshRenderer meshRenderer { get; } = new() { TwoSided = true, SmoothsEdges = false };
    public Mesh mesh { get; } = new() { Name = "Void" };

    /// <summary>The rim of the last build, in the tube's own space.</summary>
    public List<Vector3> refPoints { get; } = [];

    public int pointsCount { get; private set; }

    protected override void OnCreated()
    {
        instance = this;
        meshRenderer.Mesh = mesh;
        Object.Add(meshRenderer);
        Object.Layer = Layer.IgnoreRays;
        PlayerBehavior.OnRadiusChanged.Add(OnRadiusChanged);
    }

    protected override void OnDestroyed()
    {
        // A tube of a round that has gone must not hear of the next round's hole.
        PlayerBehavior.OnRadiusChanged.Remove(OnRadiusChanged);
        if (instance == this)
            instance = null;
    }

    public void Init(int holeResolution, MeshMaterial material)
    {
        pointsCount = 4 * holeResolution;
        OnRadiusChanged(PlayerBehavior.Radius);
        meshRenderer.Look = material;
    }

    /// <summary>Shows a picture on the walls of the current tube, and so on all that share its material.</summary>
    public static void SetTexture(Texture texture)
    {
        if (instance.IsAlive())
            instance!.meshRenderer.Look.Texture = texture;
    }

    public void OnRadiusChanged(float radius)
    {
        var count = pointsCount;
        refPoints.Clear();
        for (var i = 0; i < count; i++)
        {
            var theta = 2 * MathF.PI * i / count;
            refPoints.Add(radius * new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta)));
        }

        var positions = new Vector3[2 * count];
        var uvs = new Vector2[2 * count];
        for (var i = 0; i < count; i++)
        {
            (positions[2 * i], positions[2 * i + 1]) = (refPoints[i], refPoints[i] - new Vector3(0, HEIGHT, 0));
            (uvs[2 * i], uvs[2 * i + 1]) = (new Vector2(0.5f, 0), new Vector2(0.5f, HEIGHT / FadeDepth));
        }

        var triangles = new List<int>(6 * count);
        for (var i = 1; i < count; i++)
            triangles.AddRange([2 * i - 1, 2 * i - 2, 2 * i + 1, 2 * i + 1, 2 * i - 2, 2 * i]);
        if (count > 0)
            triangles.AddRange([2 * count - 1, 2 * count - 2, 1, 1, 2 * count - 2, 0]);

        mesh.Positions = positions;
        // Unlit, the tube shows no light; its normals are there only because every drawn vertex has one.
        mesh.Normals = Enumerable.Repeat(Vector3.UnitY, positions.Length).ToArray();
        mesh.Uvs = uvs;
        mesh.Triangles = [.. triangles];
    }

    protected override void LateUpdate()
    {
        if (PlayerBehavior.instance.IsAlive())
            Transform.Position = PlayerBehavior.Position;
    }

    private sealed class PerRun
    {
        public VoidMesh? instance;
    }
}
