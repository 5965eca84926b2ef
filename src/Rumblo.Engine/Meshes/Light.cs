namespace Rumblo.Engine.Meshes;

/// <summary>
/// The soft daylight on meshes: a sun that wraps around them, and a glow from above and below. A scene with no light
/// has one with these settings.
/// </summary>
public sealed class Light : Component
{
    private static readonly Light Usual = new();

    /// <summary>The way it shines, in the world.</summary>
    public Vector3 Direction { get; set; } = new(0.55f, -0.62f, 0.56f);

    public Color Sun { get; set; } = new(0.56f, 0.53f, 0.46f);
    public Color Sky { get; set; } = new(0.62f, 0.62f, 0.68f);
    public Color Ground { get; set; } = new(0.56f, 0.46f, 0.46f);

    internal static Light Current => Scene.Running<Light>() is [var first, ..] ? first : Usual;
}
