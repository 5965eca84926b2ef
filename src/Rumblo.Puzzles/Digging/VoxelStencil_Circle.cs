/*
 * Digs or fills the voxels within a radius of the centre, and moves the outline's crossings out to
 * the circle. The base class calls the two Find methods only where a pair's states differ, so
 * Apply must have run on both voxels first.
 */
namespace Rumblo.Puzzles.Digging;

/// <summary>A round stencil, whose crossings lie on its circle.</summary>
public sealed class VoxelStencil_Circle : VoxelStencil
{
    private float _sqrRadius;

    public override void Initialize(bool isErasing, float radius)
    {
        base.Initialize(isErasing, radius);
        _sqrRadius = radius * radius;
    }

    public override void Apply(Voxel voxel)
    {
        if (Inside(voxel))
            voxel.State = Fill;
    }

    protected override void FindHorizontalCrossing(Voxel xMin, Voxel xMax)
    {
        var dy = xMin.Position.Y - CenterY;
        var dy2 = dy * dy;
        // Inside keeps the root from going negative. With the centre at x 0, radius 1 and dy 0.6,
        // the crossing lies at 0.8; it replaces XEdge only if that lies further out, so
        // overlapping strokes never shrink a hole.
        if (xMin.State == Fill && Inside(xMin))
        {
            var x = CenterX + MathF.Sqrt(_sqrRadius - dy2);
            if (xMin.XEdge < x)
                xMin.XEdge = x;
        }
        else if (xMax.State == Fill && Inside(xMax))
        {
            var x = CenterX - MathF.Sqrt(_sqrRadius - dy2);
            if (x < xMin.XEdge)
                xMin.XEdge = x;
        }
    }

    protected override void FindVerticalCrossing(Voxel yMin, Voxel yMax)
    {
        var dx = yMin.Position.X - CenterX;
        var dx2 = dx * dx;
        if (yMin.State == Fill && Inside(yMin))
        {
            var y = CenterY + MathF.Sqrt(_sqrRadius - dx2);
            if (yMin.YEdge < y)
                yMin.YEdge = y;
        }
        else if (yMax.State == Fill && Inside(yMax))
        {
            var y = CenterY - MathF.Sqrt(_sqrRadius - dx2);
            if (y < yMin.YEdge)
                yMin.YEdge = y;
        }
    }

    private bool Inside(Voxel voxel) => (voxel.Position - new Vector2(CenterX, CenterY)).LengthSquared() <= _sqrRadius;
}
