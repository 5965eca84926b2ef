namespace Rumblo.Pottery.Clay;

/// <summary>The inside of the pot. Its triangles face the same way as the outer wall's, so it is seen from behind.</summary>
public sealed class PotteryInnerPotSide() : PotWall("PotteryInner")
{
    public MeshDataInner? meshDataInner { get; private set; }

    /// <summary>It has been given a profile and a material.</summary>
    public bool Configured { get; private set; }

    public void Generate()
    {
        if (meshDataInner is null)
            return;
        Follow(meshDataInner);
        Mesh.Normals = meshDataInner.VerticesToNormalsArray();
    }

    public void SetData(MeshData profile)
    {
        meshDataInner = new MeshDataInner(profile);
        Generate();
    }

    public void SetData(MeshData profile, MeshMaterial material)
    {
        SetData(profile);
        SetMaterial(material);
        Configured = true;
    }

    public void SetMaterial(MeshMaterial material) => Renderer.Look = material with { };

    public void Destroy() => Object.Destroy();

    protected override void OnCreated()
    {
        base.OnCreated();
        Renderer.Look = PotteryUIManager.Current.GetDefaultMaterial();
    }

    protected override Vector2[] UvsOf(MeshGrid grid) =>
        grid.Fill((column, ring) => new Vector2((float)column / grid.Columns, (float)ring / grid.Rings));
}
