namespace Rumblo.Pottery.Clay;

/// <summary>The inside of the home screen's pot, one wall's thickness within it.</summary>
public sealed class PotteryInnerPotSideHomeScreen() : PotWall("PotteryInnerHomeScreen")
{
    public MeshDataInner? meshDataInner { get; private set; }

    /// <summary>It has been given a profile and a material.</summary>
    public bool Configured { get; private set; }

    /// <summary>Follows the profile, and the game's wall thickness, making nothing while they stay the same.</summary>
    public void Generate()
    {
        if (meshDataInner is not null && FollowIfChanged(meshDataInner))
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

    /// <summary>A copy of its own.</summary>
    public void SetMaterial(MeshMaterial material) => Renderer.Look = material with { };

    public void Destroy()
    {
        Renderer.Mesh = null;
        Object.Destroy();
    }

    protected override Vector2[] UvsOf(MeshGrid grid) =>
        grid.Fill((column, ring) => new Vector2((float)column / grid.Columns, (float)ring / grid.Rings));
}
