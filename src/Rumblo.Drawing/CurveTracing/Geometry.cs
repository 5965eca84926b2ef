namespace Rumblo.Drawing.CurveTracing;

/// <summary>One figure of a path. Its points are in the space of the <see cref="GeometryContainer"/> that lists it.</summary>
public class Geometry : Component
{
    public enum Type
    {
        None,
        Line,
        Curve,
        Dot,
    }

    public new string Name { get; init; } = "";

    /// <summary>The finger runs on from the figure before into this one, without being lifted.</summary>
    public bool ShouldContinue { get; init; }

    public Vector3 Start { get; init; } = -Vector3.UnitX;
    public Vector3 End { get; init; } = Vector3.UnitX;

    public virtual Type CurveType => Type.None;
}
