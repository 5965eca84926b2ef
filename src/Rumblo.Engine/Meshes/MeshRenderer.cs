namespace Rumblo.Engine.Meshes;

/// <summary>Shows a mesh in the scene's <see cref="Light"/>, with smooth edges.</summary>
public sealed class MeshRenderer : Renderer, ITinted
{
    /// <summary>The sorting order of what lies flat on solids, and so belongs behind the edges of those standing there.</summary>
    public const int ShadowOrder = short.MinValue;

    public Mesh? Mesh { get; set; }
    public MeshMaterial Look { get; set; } = new();

    /// <summary>Draws the backs of its triangles too, as an open shell needs.</summary>
    public bool TwoSided { get; set; }

    /// <summary>Off for a mesh whose outline is covered by others, where smoothing it would only show through.</summary>
    public bool SmoothsEdges { get; set; } = true;

    /// <summary>A mostly clear picture that lies over the material, whichever that is.</summary>
    public Texture? Paint { get; set; }

    /// <summary>Its material's colour, and so that of every renderer which shares the material.</summary>
    public Color Color
    {
        get => Look.Color;
        set => Look.Color = value;
    }

    /// <summary>An unlit mesh is a flat picture: it takes its turn among the sprites by its layer and order.</summary>
    protected internal override bool IsSolid => Color.A >= 1 && !Look.Unlit;

    protected internal override void Draw(Batch batch)
    {
        if (Mesh is { Triangles.Length: > 0 } mesh && Color.A > 0)
            batch.Mesh(this, mesh);
    }
}
