namespace Rumblo.Drawing.CurveTracing;

/// <summary>A figure as points of the world, in tracing order.</summary>
public sealed record GeometryData(Geometry Object, Vector3[] Points)
{
    /// <summary>The way from the first point to another, in the x-y plane.</summary>
    public float LengthTo(int point)
    {
        var length = 0f;
        for (var i = 0; i < point; i++)
            length += Vector2.Distance(Points[i].XY, Points[i + 1].XY);
        return length;
    }
}
