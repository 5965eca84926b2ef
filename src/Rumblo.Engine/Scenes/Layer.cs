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

    /// <summary>Surfaces that things are dragged over in 3D, and nothing else.</summary>
    TouchInput = 8,
    Pot = 12,

    /// <summary>Seen only by the camera of a <see cref="Rendering.LiquidRenderer"/>.</summary>
    Liquid = 16,
    FirstColor = 17,
    SecondColor = 18,
    ThirdColor = 19,
    GeneralLayer4 = 20,
    GeneralLayer5 = 21,
    FluidLayer6 = 22,
    FluidLayer7 = 23,
    CantDrawOver = 24,
    Movable = 25,
    Handle = 26,
    Jelly = 27,
}
