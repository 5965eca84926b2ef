namespace Rumblo.Engine.Scenes;

/// <summary>
/// The one table of layers, by which cameras, rays and contacts choose objects. These are the engine's own; the
/// numbers it leaves unnamed, up to 31, are the app's to name.
/// </summary>
public enum Layer
{
    Default = 0,
    IgnoreRays = 2,
    UI = 5,
    Interaction = 6,
    Paintable = 7,

    /// <summary>Seen only by the camera of a <see cref="Rendering.LiquidRenderer"/>.</summary>
    Liquid = 16,
}
