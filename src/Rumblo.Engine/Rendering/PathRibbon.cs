namespace Rumblo.Engine.Rendering;

/// <summary>
/// The look of a path to be ridden: the line's texture repeated "_Tiling" times along it, and from its start the
/// share |"_FillingValue"| of its length filled in its own colour. Each line takes a copy, as the values are its own.
/// </summary>
public static class PathRibbon
{
    public const string Tiling = "_Tiling";
    public const string FillingValue = "_FillingValue";

    private static readonly Shader Shader = new(
        RibbonRenderer.CoverageSource
            + """
            uniform vec4 _Tiling;
            uniform vec4 _FillingValue;
            vec4 shade() {
                vec2 uv = vec2(fract(vUv.x * max(_Tiling.x, 1.0)), vUv.y);
                vec4 pattern = texture(uTexture, uv) * vColor;
                vec4 filled = vColor;
                float ridden = step(vUv.x, abs(_FillingValue.x));
                return mix(pattern, filled, ridden) * coverage();
            }
            """
    );

    /// <summary>A new look, empty and with its pattern repeated once.</summary>
    public static Material Make() =>
        new() { Shader = Shader, Values = { [Tiling] = new Vector4(1), [FillingValue] = Vector4.Zero } };

    /// <summary>A copy of a look, with its own values.</summary>
    public static Material CopyOf(Material reference)
    {
        var copy = new Material { Shader = reference.Shader, Blend = reference.Blend };
        foreach (var (name, value) in reference.Values)
            copy.Values[name] = value;
        foreach (var (name, texture) in reference.Textures)
            copy.Textures[name] = texture;
        return copy;
    }

    public static void Set(this Material material, string name, float value) =>
        material.Values[name] = new Vector4(value);

    public static float Get(this Material material, string name) => material.Values.GetValueOrDefault(name).X;
}
