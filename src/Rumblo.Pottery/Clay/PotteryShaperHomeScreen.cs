namespace Rumblo.Pottery.Clay;

/// <summary>
/// The pot of the pottery's home screen: a fixed profile, built again every frame as the game's pot is, and shown
/// with its inside only where the game shows double walls.
/// </summary>
public sealed class PotteryShaperHomeScreen() : PotWall("PotteryHomeScreen")
{
    private bool isDataLoading;

    /// <summary>The inner wall; the first among the children when none is given.</summary>
    public PotteryInnerPotSideHomeScreen? potteryInnerPotSide { get; set; }

    /// <summary>The whole profile, as the scene sets it.</summary>
    public required MeshData meshData { get; init; }

    /// <summary>Never given: the home pot is not shaped.</summary>
    public Collider3D? PotColliderCube => null;

    public PotteryInnerPotSideHomeScreen? PotteryInnerPotSide => potteryInnerPotSide;

    public MeshCollider? meshCollider { get; private set; }

    public void Generate()
    {
        if (FollowIfChanged(meshData))
        {
            Mesh.Normals = CalculateNormals();
            meshCollider?.Mesh = Mesh;
        }

        var inner = potteryInnerPotSide;
        if (inner is null)
            return;
        inner.Object.Active = GameManager.Instance is { DoubleMesh: true };
        if (!inner.Object.Active)
            return;
        if (!inner.Configured)
            inner.SetData(meshData, Renderer.Look);
        else
            inner.Generate();
    }

    public Vector3[] CalculateNormals() => meshData.Grid.SmoothNormals(Mesh.Positions, Mesh.Triangles);

    public void InitDefault()
    {
        isDataLoading = true;
        PotColliderCube?.Enabled = false;
        Mesh.Positions = [];
        Generate();
        isDataLoading = false;
    }

    /// <summary>Takes its mesh away; the object stays.</summary>
    public void Destroy() => Renderer.Mesh = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        potteryInnerPotSide ??= Object.GetAllInChildren<PotteryInnerPotSideHomeScreen>().FirstOrDefault();
        meshCollider = Object.Get<MeshCollider>();
    }

    protected override void OnFirstFrame() => InitDefault();

    protected override void Update()
    {
        if (!isDataLoading)
            Generate();
    }

    protected override Vector2[] UvsOf(MeshGrid grid) =>
        grid.Fill((column, ring) => new Vector2((float)column / grid.Columns, (float)ring / grid.Rings));
}
