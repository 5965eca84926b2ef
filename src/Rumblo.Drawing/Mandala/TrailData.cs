namespace Rumblo.Drawing.Mandala;

/// <summary>One stroke as it is stored: its first trail, and how many trails it has.</summary>
public sealed record TrailData
{
    public Color trailColor { get; init; }
    public string trailGradient { get; set; } = "";

    /// <summary>Where the trail ended.</summary>
    public Vector3 objectPosition { get; init; }

    public int childCount { get; init; }
    public float widthMultiplier { get; init; }

    /// <summary>In world space, oldest first.</summary>
    public IReadOnlyList<Vector3> positions { get; set; } = [];

    public static TrailData Of(SceneObject stroke)
    {
        var trail = stroke.Children[0].Require<TrailRenderer>();
        return new TrailData
        {
            trailColor = trail.Gradient?.Stops[0].Color ?? trail.Color,
            trailGradient = trail.Object.Require<GradientHolder>().gradientType,
            objectPosition = trail.Transform.Position,
            childCount = stroke.Children.Count,
            widthMultiplier = trail.Width,
            positions = [.. trail.Points],
        };
    }
}
