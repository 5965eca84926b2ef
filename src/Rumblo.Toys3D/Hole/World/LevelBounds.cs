namespace Rumblo.Toys3D.Hole.World;

/// <summary>The playable rectangle of a level. Its "Y" pair bounds the world's z axis.</summary>
public readonly record struct LevelBounds(float minX, float maxX, float minY, float maxY)
{
    public float MaxAbsCoord() =>
        MathF.Max(MathF.Max(MathF.Abs(minX), MathF.Abs(maxX)), MathF.Max(MathF.Abs(minY), MathF.Abs(maxY)));
}
