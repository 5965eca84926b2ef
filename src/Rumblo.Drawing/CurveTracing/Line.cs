/*
 * Marks a figure as a straight line and leaves the rest to Geometry.
 */
namespace Rumblo.Drawing.CurveTracing;

public sealed class Line : Geometry
{
    public override Type CurveType => Type.Line;
}
