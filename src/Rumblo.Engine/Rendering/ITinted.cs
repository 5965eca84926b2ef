namespace Rumblo.Engine.Rendering;

/// <summary>Something drawn in a colour that can be changed, tweened and faded.</summary>
public interface ITinted : IDestructible
{
    Color Color { get; set; }
}
