namespace Rumblo.Engine.Painting;

/// <summary>
/// Rolls a ball of paint over <see cref="PaintableMesh"/>es. It remembers the last point on the mesh itself, so a
/// stroke runs on when the mesh moves under it.
/// </summary>
public sealed class SpherePainter : Component
{
    private PaintableMesh? _target;
    private Vector3? _last;

    /// <summary>Gives the mode and the colour; its size plays no part.</summary>
    public Brush Brush { get; } = new() { Mode = Brush.Modes.Additive };

    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 0.1f;

    public void PaintTo(PaintableMesh target, Vector3 worldPoint)
    {
        if (target != _target)
            EndStroke();

        var point = target.Transform.ToLocal(worldPoint);
        if (point != _last)
            target.Line(Brush, _last ?? point, point, Radius / MathF.Abs(target.Transform.WorldScale.X));
        (_target, _last) = (target, point);
    }

    /// <summary>The next point is not joined to the last.</summary>
    public void Lift() => _last = null;

    public void EndStroke()
    {
        _target?.Layer.EndStroke();
        (_target, _last) = (null, null);
    }
}
