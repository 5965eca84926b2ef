namespace Rumblo.Puzzles.Digging;

/// <summary>
/// A square that digs (or fills) the voxels under it, and moves the outline's crossings onto its own edges so that
/// the hole takes its shape. A crossing only ever moves toward the voxel that keeps its state, never back.
/// </summary>
public class VoxelStencil
{
    public bool IsErasing { get; private set; }
    public float CenterX { get; private set; }
    public float CenterY { get; private set; }
    public float Radius { get; private set; }

    public float XStart => CenterX - Radius;
    public float XEnd => CenterX + Radius;
    public float YStart => CenterY - Radius;
    public float YEnd => CenterY + Radius;

    /// <summary>The state it gives to voxels.</summary>
    protected bool Fill => !IsErasing;

    public virtual void Initialize(bool isErasing, float radius) => (IsErasing, Radius) = (isErasing, radius);

    public virtual void Apply(Voxel voxel)
    {
        var p = voxel.Position;
        if (p.X >= XStart && p.X <= XEnd && p.Y >= YStart && p.Y <= YEnd)
            voxel.State = Fill;
    }

    public virtual void SetCenter(float x, float y) => (CenterX, CenterY) = (x, y);

    public void SetHorizontalCrossing(Voxel xMin, Voxel xMax)
    {
        if (xMin.State != xMax.State)
            FindHorizontalCrossing(xMin, xMax);
    }

    public void SetVerticalCrossing(Voxel yMin, Voxel yMax)
    {
        if (yMin.State != yMax.State)
            FindVerticalCrossing(yMin, yMax);
    }

    protected virtual void FindHorizontalCrossing(Voxel xMin, Voxel xMax)
    {
        if (xMin.Position.Y < YStart || xMin.Position.Y > YEnd)
            return;

        if (xMin.State == Fill)
        {
            if (xMin.Position.X <= XEnd && XEnd <= xMax.Position.X && xMin.XEdge < XEnd)
                xMin.XEdge = XEnd;
        }
        else if (xMax.State == Fill)
        {
            if (xMin.Position.X <= XStart && XStart <= xMax.Position.X && XStart < xMin.XEdge)
                xMin.XEdge = XStart;
        }
    }

    protected virtual void FindVerticalCrossing(Voxel yMin, Voxel yMax)
    {
        if (yMin.Position.X < XStart || yMin.Position.X > XEnd)
            return;

        if (yMin.State == Fill)
        {
            if (yMin.Position.Y <= YEnd && YEnd <= yMax.Position.Y && yMin.YEdge < YEnd)
                yMin.YEdge = YEnd;
        }
        else if (yMax.State == Fill)
        {
            if (yMin.Position.Y <= YStart && YStart <= yMax.Position.Y && YStart < yMin.YEdge)
                yMin.YEdge = YStart;
        }
    }
}
