namespace Rumblo.Engine.Splines;

/// <summary>Lays an edge collider along a spline: the spline's samples, in the object's own space, flattened to the plane.</summary>
public sealed class SplineToEdgeCollider : Component
{
    public required Spline _spline { get; init; }
    public required EdgeCollider2D _edgeCollider2D { get; init; }

    /// <summary>The distance between two points of the collider, along the spline.</summary>
    public float _spacing { get; init; } = 0.5f;

    /// <summary>Gives the collider the spline's shape as it is now. A ground that changes calls it again.</summary>
    public void SetPoints() => _edgeCollider2D.Points = [.. _spline.Samples(_spacing).Select(point => point.XY)];

    protected override void OnCreated() => SetPoints();
}
