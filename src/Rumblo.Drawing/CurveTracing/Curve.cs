namespace Rumblo.Drawing.CurveTracing;

/// <summary>A cubic Bézier curve. Its tangents are positions, not offsets from its ends.</summary>
public sealed class Curve : Geometry
{
    public Vector3 StartTangent { get; init; } = -Vector3.UnitY;
    public Vector3 EndTangent { get; init; } = Vector3.UnitY;

    public override Type CurveType => Type.Curve;
}
