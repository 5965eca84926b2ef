/*
 * Rebuilds the pot's walls while a game is running and its profile changes. Each frame Update
 * compares meshData with the snapshot in _built and calls Generate on a difference. Generate
 * writes the outer mesh, takes a new snapshot, hands the profile to the inner wall and raises
 * OnGenerated, on which PotTrim refits the lip. Loading holds Update off through _isDataLoading,
 * and baking stops it for good.
 */
namespace Rumblo.Pottery.Clay;

/// <summary>The pot on the wheel: its profile, its walls and its material. Baking freezes its shape.</summary>
public sealed class PotteryShaper() : PotWall("Pottery")
{
    private bool _isDataLoading;
    /// <summary>
    /// The radii are a copy, since a change made inside the profile's own array would otherwise
    /// alter both sides of the comparison. The null profile makes the first check fail.
    /// </summary>
    private (MeshData? Profile, float Spacing, float[] Radii) _built = (null, 0, []);

    public required PotteryInnerPotSide PotteryInnerPotSide { get; init; }

    /// <summary>What a template sets here gives new pots their ring spacing and their columns.</summary>
    public required MeshData meshData { get; set; }

    /// <summary>Lets a finger go on shaping beside the pot.</summary>
    public Collider3D? PotColliderCube { get; private set; }

    public string MaterialName { get; private set; } = "";
    public bool IsBaked { get; private set; }

    /// <summary>Raised whenever the walls have been rebuilt.</summary>
    public EventList OnGenerated { get; } = new();

    /// <summary>Setting it gives each wall a copy.</summary>
    public MeshMaterial Material
    {
        get => Renderer.Look;
        // Separate copies let PotTrim give the two walls different glows.
        set
        {
            (MaterialName, Renderer.Look) = (value.Name, value with { });
            PotteryInnerPotSide.SetMaterial(value);
        }
    }

    private bool IsUpToDate =>
        _built.Profile == meshData && _built.Spacing == meshData.height && _built.Radii.SequenceEqual(meshData.radius);

    public void Generate()
    {
        Follow(meshData);
        // Reads the positions and triangles that Follow has just set.
        Mesh.Normals = CalculateNormals();
        _built = (meshData, meshData.height, [.. meshData.radius]);

        // With a single wall the outer one is drawn from both sides, so the inside still shows.
        var doubleMesh = GameManager.Current.DoubleMesh;
        (PotteryInnerPotSide.Object.Active, Renderer.TwoSided) = (doubleMesh, !doubleMesh);
        // A configured inner wall keeps its material and takes only the profile.
        if (doubleMesh && PotteryInnerPotSide.Configured)
            PotteryInnerPotSide.SetData(meshData);
        else if (doubleMesh)
            PotteryInnerPotSide.SetData(meshData, Material);
        OnGenerated.Raise();
    }

    public Vector3[] CalculateNormals() => meshData.Grid.SmoothNormals(Mesh.Positions, Mesh.Triangles);

    /// <summary>Starts afresh, as a straight pot of the first material.</summary>
    public void InitDefault()
    {
        _isDataLoading = true;
        Renderer.Look = PotteryUIManager.Current.GetDefaultMaterial();
        MaterialName = PotteryUIManager.Current.GetDefaultMaterialName();
        PotColliderCube?.Enabled = true;
        meshData = new MeshData(meshData, initialSegments: PotGenerator.GetInitialSegments());
        _isDataLoading = false;
    }

    public void LoadFromData(SaveData? record)
    {
        InitDefault();
        // A missing or invalid profile leaves the pot that InitDefault set up.
        if (record?.meshData is not { IsValid: true } profile)
            return;

        _isDataLoading = true;
        meshData = profile;
        Generate();
        Material = PotteryUIManager.Current.GetMaterialFromName(record.materialName);
        _isDataLoading = false;
    }

    public void SetBaked()
    {
        PotColliderCube?.Enabled = false;
        IsBaked = true;
        // Update skips a baked pot, so this last build takes in any change still pending.
        Generate();
    }

    /// <summary>
    /// A cube handed over after baking starts disabled.
    /// </summary>
    public void SetPotColliderCube(Collider3D? cube) => (PotColliderCube = cube)?.Enabled = !IsBaked;

    public void Destroy()
    {
        Renderer.Mesh = null;
        PotteryInnerPotSide.Destroy();
        PotPaint.Instance?.DestroyPotPaintMaterials();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.Require<MeshCollider>().Mesh = Mesh;
        InitDefault();
        PotPaint.Instance?.ResetValues();
    }

    protected override void Update()
    {
        if (GameManager.Current is { IsStarted: true, IsGameOver: false } && !IsBaked && !_isDataLoading && !IsUpToDate)
            Generate();
    }

    protected override Vector2[] UvsOf(MeshGrid grid) => grid.Uvs();
}
