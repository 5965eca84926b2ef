namespace Rumblo.Engine.Scenes;

/// <summary>The one table of layers, by which cameras, rays and contacts choose objects.</summary>
public enum Layer
{
    Default = 0,
    IgnoreRays = 2,
    Water = 4,
    UI = 5,
    Interaction = 6,
    Paintable = 7,
    Pot = 12,
}
