namespace Rumblo.Drawing.CurveTracing;

/// <summary>A figure that is traced by a press. Give it equal ends.</summary>
public sealed class Dot : Geometry
{
    public override Type CurveType => Type.Dot;
}
