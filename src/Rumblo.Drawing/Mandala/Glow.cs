namespace Rumblo.Drawing.Mandala;

/// <summary>
/// The look of a trail: a neon tube in a halo. Its pale core shows a dark colour against the night, and its darker
/// wall shows a pale one on the white of a photo.
/// </summary>
internal static class Glow
{
    private static readonly Shader Tube = new(
        """
        uniform vec4 _OutlineColor;
        vec4 shade() {
            float away = abs(2.0 * vUv.y - 1.0);
            vec3 wall = 0.8 * mix(vColor.rgb, _OutlineColor.rgb, 0.15);
            vec3 tube = mix(mix(vColor.rgb, vec3(1.0), 0.85), vColor.rgb, smoothstep(0.02, 0.14, away));
            tube = mix(tube, wall, smoothstep(0.15, 0.24, away));
            float fade = 1.0 - away;
            vec4 halo = vec4(vColor.rgb, 0.7) * (0.8 * fade * fade * fade + 0.2 * fade * fade);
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
        new() { Shader = Tube, Values = { ["_OutlineColor"] = outline.ToVector() } };
}
