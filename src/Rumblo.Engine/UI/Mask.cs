namespace Rumblo.Engine.UI;

/// <summary>Shows its object's descendants only inside its box.</summary>
public sealed class Mask : Component
{
    /// <summary>Cuts to the shape of the object's own graphic, which costs more than cutting to its box.</summary>
    public bool Shaped { get; set; }

    public bool ShowsGraphic { get; set; } = true;
}
