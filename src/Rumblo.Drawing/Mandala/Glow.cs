namespace Rumblo.Drawing.Mandala;

/// <summary>
/// The look of a trail: a neon tube in a halo. Its pale core shows a dark colour against the night. On the white of a
/// picture the paler a trail is, the more its wall and halo turn to ink, so that a white or pastel trail still shows
/// as the bright tube in a glow that the child drew.
/// </summary>
internal static class Glow
{
    private const string OnPaperValue = "_OnPaper";

    private static readonly Shader Tube = new(
        """
        uniform vec4 _OutlineColor;
        uniform vec4 _OnPaper;
        uniform vec4 _Ink;
        vec4 shade() {
            float away = abs(2.0 * vUv.y - 1.0);
            float pale = _OnPaper.x * smoothstep(0.35, 0.95, dot(vColor.rgb, vec3(0.299, 0.587, 0.114)));
            vec3 wall = mix(0.8 * mix(vColor.rgb, _OutlineColor.rgb, 0.15), _Ink.rgb, 0.75 * pale);
            vec3 tube = mix(mix(vColor.rgb, vec3(1.0), 0.85), vColor.rgb, smoothstep(0.02, 0.14, away));
            tube = mix(tube, wall, smoothstep(0.15, 0.24, away));
            float fade = 1.0 - away;
            vec4 halo = vec4(mix(vColor.rgb, wall, pale), 0.7) * (0.8 * fade * fade * fade + 0.2 * fade * fade);
            return mix(vec4(tube, 1.0), halo, smoothstep(0.2, 0.27, away));
        }
        """
    );

    public static Template Trail { get; } =
        new(
            "Trail",
            trail =>
            {
                // Points well apart smooth out a trembling hand, whose sharp turns would fold the halo over itself.
                trail.Add(new TrailRenderer { Lifetime = float.PositiveInfinity, MinDistance = 0.25f });
                trail.Add(new GradientHolder());
            }
        );

    public static Material Outlined(Color outline) =>
        new()
        {
            Shader = Tube,
            Values =
            {
                ["_OutlineColor"] = outline.ToVector(),
                ["_Ink"] = Palette.Ink.ToVector(),
                [OnPaperValue] = Vector4.Zero,
            },
        };

    /// <summary>Draws something while the trails of these strokes wear their look for white paper.</summary>
    public static T OnPaper<T>(IEnumerable<SceneObject> strokes, Func<T> draw)
    {
        var materials = strokes
            .SelectMany(stroke => stroke.Children)
            .Select(trail => trail.Require<TrailRenderer>().Material)
            .OfType<Material>()
            .Distinct()
            .ToList();
        SetOnPaper(1);
        try
        {
            return draw();
        }
        finally
        {
            SetOnPaper(0);
        }

        void SetOnPaper(float value)
        {
            foreach (var material in materials)
                material.Values[OnPaperValue] = new Vector4(value);
        }
    }
}
