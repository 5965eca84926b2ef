using Rumblo.Engine.Rendering.Device;

namespace Rumblo.Engine.Rendering;

/// <summary>A texture that cameras draw into. What it holds lasts until it is disposed or the scene changes.</summary>
public sealed class Surface(int width, int height) : Texture(width, height), IDisposable
{
    /// <summary>Whether it has depth and masks of its own, as a camera's target needs; a mere picture needs none.</summary>
    internal bool HasDepth { get; init; } = true;

    public Picture ReadBack() => Gpu.Current.Read(this);

    public void Dispose() => Gpu.Current.Textures.Release(this);
}
