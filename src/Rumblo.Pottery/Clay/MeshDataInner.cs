namespace Rumblo.Pottery.Clay;

/// <summary>The inner wall: it closes the floor, runs one thickness inside the outer wall, and meets that at the rim.</summary>
public sealed class MeshDataInner : RingProfile
{
    private const float FloorRadius = 0.01f;

    public MeshDataInner() { }

    public MeshDataInner(MeshData meshData)
    {
        this.meshData = meshData;
        TakeLayout(meshData, meshData.heightSegments);
    }

    /// <summary>The outer profile that it follows.</summary>
    public MeshData? meshData { get; }

    public Vector3[] VerticesToNormalsArray() =>
        Grid.Fill((column, ring) => Vertices[column, ring].position + Vertices[column, ring].normal);

    protected override float RadiusOf(int ring, float wallThickness) =>
        ring == 0 ? FloorRadius
        : ring == heightSegments - 1 ? radius[ring]
        : radius[ring] - wallThickness;

    protected override void Resize()
    {
        base.Resize();
        radius = new float[heightSegments];
        for (var ring = 0; ring < Math.Min(heightSegments, meshData?.radius.Length ?? heightSegments); ring++)
            radius[ring] = ClampRadius(meshData?.radius[ring] ?? 0);
    }
}
