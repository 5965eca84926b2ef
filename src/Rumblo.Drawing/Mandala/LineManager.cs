namespace Rumblo.Drawing.Mandala;

/// <summary>Turns one finger into a ring of trails, evenly spaced about a centre.</summary>
public sealed class LineManager : Component
{
    /// <summary>Its root carries a <see cref="TrailRenderer"/> and a <see cref="GradientHolder"/>.</summary>
    public Template m_TrailTemplate { get; init; } = Glow.Trail;

    public Vector2 center { get; init; }

    /// <summary>The trails of the newest stroke.</summary>
    private readonly List<TrailRenderer> _lines = [];

    /// <summary>Starts a stroke, which the caller owns from then on.</summary>
    /// <param name="gradient">Null for the plain colour.</param>
    public SceneObject CreatePoints(Vector3 target, int count, Color color, Gradient? gradient, int order, float width)
    {
        _lines.Clear();
        var (stroke, material) = (Object.AddChild($"Lines_{order}"), Glow.Outlined(color));
        (stroke.Transform.Position, stroke.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
        foreach (var point in GetPoints(target, count))
        {
            var trail = m_TrailTemplate.Instantiate(point, stroke).Require<TrailRenderer>();
            (trail.SortingOrder, trail.Width, trail.Material) = (order, width, material);
            (trail.Gradient, trail.Color) = (gradient, gradient is null ? color : Color.White);
            _lines.Add(trail);
        }
        return stroke;
    }

    /// <param name="count">That of the newest stroke.</param>
    public void UpdatePosition(float x, float y, int count)
    {
        var points = GetPoints(new Vector3(x, y, 0), count);
        for (var i = 0; i < count; i++)
            _lines[i].Transform.Position = points[i];
    }

    /// <summary>Makes the newest trails leave a point where they stand now. By themselves they look once a frame.</summary>
    public void Sample()
    {
        foreach (var trail in _lines)
            if (trail.Points is not [.., var last] || last != trail.Transform.Position)
                trail.AddPoint(trail.Transform.Position);
    }

    /// <summary>The source turned by one step, by two, and so on: the last point is the source itself.</summary>
    public Vector3[] GetPoints(Vector3 source, int count)
    {
        var (angle, radius) = (GetFullAngle(source.XY), Vector2.Distance(center, source.XY));
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
            points[i] = (center + radius * Vector2.FromAngle(angle + (i + 1) * 360f / count)).WithZ(source.Z);
        return points;
    }

    /// <summary>In degrees about the centre, from 0 up to 360.</summary>
    public float GetFullAngle(Vector2 point) => (360 + (point - center).Angle) % 360;

    /// <summary>Where the finger is while the first of that many trails is at a point.</summary>
    public Vector2 FingerAt(Vector3 firstTrail, int count) => center + (firstTrail.XY - center).Rotated(-360f / count);
}
