namespace Rumblo.Drawing.Wiggle;

/// <summary>
/// The whole plane ripples, so lines that meet stay together. The two ripples run at different speeds, or a diagonal
/// line would only slide along itself. A darker rim keeps pale lines in sight.
/// </summary>
internal static class Ripples
{
    private const string Ripple = """
        uniform vec4 width;
        uniform vec4 heigth;
        vec2 ripple(vec2 world) {
            return heigth.x * sin(world.yx / width.x + uTime * vec2(7.0, -9.0));
        }

        """;

    private const string Rim = """
        vec4 shade() {
            float rim = smoothstep(0.45, 0.95, abs(2.0 * vUv.y - 1.0));
            return vec4(vColor.rgb * (1.0 - 0.16 * rim), vColor.a) * coverage();
        }
        """;

    // Finds the point that the ripple has carried here. The ripple stretches the plane by a third at most, so each
    // step comes three times nearer, and four of them land well within a pixel.
    private const string Carried = """
        uniform vec4 uvPerUnit;
        vec4 shade() {
            vec2 from = vWorld.xy;
            for (int i = 0; i < 4; i++)
                from = vWorld.xy - ripple(from);
            return texture(uTexture, vUv + (from - vWorld.xy) * uvPerUnit.xy) * vColor;
        }
        """;

    private static readonly Shader Lines = new(
        RibbonRenderer.CoverageSource + Rim,
        Ripple + "vec3 place(vec3 world) { return world + vec3(ripple(world.xy), 0.0); }"
    );

    private static readonly Shader Picture = new(Ripple + Carried);

    /// <summary>For a line as it is drawn.</summary>
    public static Material Rippling { get; } = Waving(new() { Shader = Lines });

    /// <summary>For a finished line as it is painted into the picture, which ripples in its place.</summary>
    public static Material Still { get; } = new() { Shader = new(RibbonRenderer.CoverageSource + Rim) };

    /// <summary>For a picture of the lines of that size in world units.</summary>
    public static Material Rippled(Vector2 size)
    {
        var material = Waving(new() { Shader = Picture });
        material.Values["uvPerUnit"] = new Vector4(1 / size.X, 1 / size.Y, 0, 0);
        return material;
    }

    private static Material Waving(Material material)
    {
        (material.Values["width"], material.Values["heigth"]) = (new Vector4(0.3f), new Vector4(0.1f));
        return material;
    }
}
