namespace Rumblo.Engine.Meshes;

/// <summary>What a lit mesh is made of. A copy, made with <c>with</c>, keeps its name.</summary>
public sealed record MeshMaterial
{
    public string Name { get; init; } = "";

    /// <summary>Multiplies the texture. With alpha below 1 the mesh is see-through, and hides nothing.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>The strength of its highlight: 0 is chalk, 1 is glaze.</summary>
    public float Shine { get; set; } = 0.2f;

    /// <summary>Light that it gives off itself.</summary>
    public Color Glow { get; set; } = Color.Black;

    /// <summary>Shows its colour and texture as they are, whatever the light: a flat picture among sprites.</summary>
    public bool Unlit { get; set; }
}
