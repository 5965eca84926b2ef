namespace Rumblo.Drawing.Tracing;

/// <summary>Names what the demo's background switch shows and hides.</summary>
public sealed class Background : Component
{
    public required SceneObject BackgroundObject { get; init; }
}
