namespace Rumblo.Puzzles.Digging;

/// <summary>
/// A square of soil cut into chunks. Its coordinates run from 0 to <see cref="Size"/> from its lower left corner,
/// and its object sits at the middle. Set its size, never its scale: the texture is laid out in world units.
/// </summary>
public sealed class VoxelMap : Component
{
    public required Template _voxelGridTemplate { get; init; }
    public float Size { get; init; } = 2;
    public int ChunkResolution { get; init; } = 2;
    public int VoxelResolution { get; init; } = 8;

    public VoxelGrid[] Chunks { get; private set; } = [];
    public float ChunkSize { get; private set; }
    public float VoxelSize { get; private set; }
    public float HalfSize { get; private set; }

    public void CreateChunk(int i, int x, int y)
    {
        var chunk = _voxelGridTemplate.Instantiate(Object).Require<VoxelGrid>();
        chunk.Initialize(VoxelResolution, this, ChunkSize);
        chunk.Transform.LocalPosition = new Vector3(x * ChunkSize - HalfSize, y * ChunkSize - HalfSize, 0);
        if (x > 0)
            Chunks[i - 1].XNeighbour = chunk;
        if (y > 0)
        {
            Chunks[i - ChunkResolution].YNeighbour = chunk;
            if (x > 0)
                Chunks[i - ChunkResolution - 1].XYNeighbour = chunk;
        }
        Chunks[i] = chunk;
    }

    protected override void OnCreated()
    {
        ChunkSize = Size / ChunkResolution;
        VoxelSize = ChunkSize / VoxelResolution;
        HalfSize = Size * 0.5f;
        Chunks = new VoxelGrid[ChunkResolution * ChunkResolution];
        for (int i = 0, y = 0; y < ChunkResolution; y++)
        for (var x = 0; x < ChunkResolution; x++, i++)
            CreateChunk(i, x, y);
        foreach (var chunk in Chunks)
            chunk.Triangulate();

        Object.Add(new BoxCollider3D { Size = new Vector3(Size, Size, 0) });
    }
}
