namespace Rumblo.Kit.Effects;

/// <summary>A material that blurs its sprites, by an amount that can change.</summary>
public static class SpriteBlurEffect
{
    private const string BlurIntensity = "_BlurIntensity";

    private static readonly Shader Blur = new(
        $$"""
        uniform vec4 {{BlurIntensity}};
        vec4 shade() {
            vec2 reach = {{BlurIntensity}}.x / vec2(textureSize(uTexture, 0));
            float level = log2(max({{BlurIntensity}}.x, 1.0));
            vec4 sum = vec4(0.0);
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    sum += textureLod(uTexture, vUv + vec2(x, y) * reach, level);
            return sum / 9.0 * vColor;
        }
        """
    );

    public static Material NewMaterial() => new() { Shader = Blur, Values = { [BlurIntensity] = Vector4.Zero } };

    /// <param name="value">In pixels of the sprite; 0 is sharp.</param>
    public static void SetBlurValue(Material material, int value) =>
        material.Values[BlurIntensity] = new Vector4(value);
}
