namespace Rumblo.Puzzles.Digging;

/// <summary>
/// One cell of soil: solid or dug, with the points where the outline crosses the edges to its right and upper
/// neighbours.
/// </summary>
public sealed class Voxel
{
    public bool State;
    public Vector2 Position;

    /// <summary>The x where the outline crosses the edge to the right neighbour.</summary>
    public float XEdge;

    /// <summary>The y where the outline crosses the edge to the upper neighbour.</summary>
    public float YEdge;

    /// <summary>A solid voxel at the middle of cell (x, y), its crossings halfway to the next ones.</summary>
    public Voxel(int x, int y, float size)
    {
        State = true;
        Position = new Vector2((x + 0.5f) * size, (y + 0.5f) * size);
        XEdge = Position.X + size * 0.5f;
        YEdge = Position.Y + size * 0.5f;
    }

    /// <summary>A stand-in for a neighbour's voxel, made once and filled in again and again.</summary>
    public Voxel() => State = true;

    public void BecomeXDummyVoxelOf(Voxel voxel, float offset)
    {
        (State, Position, XEdge, YEdge) = (voxel.State, voxel.Position, voxel.XEdge + offset, voxel.YEdge);
        Position.X += offset;
    }

    public void BecomeYDummyVoxelOf(Voxel voxel, float offset)
    {
        (State, Position, XEdge, YEdge) = (voxel.State, voxel.Position, voxel.XEdge, voxel.YEdge + offset);
        Position.Y += offset;
    }

    public void BecomeXYDummyVoxelOf(Voxel voxel, float offset)
    {
        (State, Position, XEdge, YEdge) = (voxel.State, voxel.Position, voxel.XEdge + offset, voxel.YEdge + offset);
        Position += new Vector2(offset);
    }
}
