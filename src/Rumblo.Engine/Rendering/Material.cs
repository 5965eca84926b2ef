namespace Rumblo.Engine.Rendering;

/// <summary>How flat geometry is shaded and blended. Things that share one material and texture are drawn together.</summary>
public sealed class Material
{
    public enum Blending
    {
        Normal,

        /// <summary>Adds light to what is behind.</summary>
        Add,

        /// <summary>Darkens what is behind, like a coloured glass.</summary>
        Multiply,
    }

    public static Material Plain { get; } = new();
    public static Material Glowing { get; } = new() { Blend = Blending.Add };

    /// <summary>For plain colour: on a software driver, reading a texture is half of what a pixel costs.</summary>
    internal static Material Untextured { get; } = new() { Shader = new("vec4 shade() { return vColor; }") };

    /// <summary>Shows only where it is at least half opaque; masks are drawn with it.</summary>
    internal static Material CutOut { get; } =
        new() { Shader = new("vec4 shade() { if (texture(uTexture, vUv).a < 0.5) discard; return vec4(0.0); }") };

    public Shader Shader { get; init; } = new();
    public Blending Blend { get; init; }

    /// <summary>Values for the shader's own <c>vec4</c> uniforms, by name.</summary>
    public Dictionary<string, Vector4> Values { get; } = [];

    /// <summary>Textures for the shader's own samplers, by name.</summary>
    public Dictionary<string, Texture> Textures { get; } = [];
}
