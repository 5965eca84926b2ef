namespace Rumblo.Engine.UI;

/// <summary>Something drawn on its object's box.</summary>
public abstract class Graphic : Renderer, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Makes the box stop touches. An object with a pointer handler, such as a button, takes them anyway.</summary>
    public bool TakesTouches { get; set; }

    public Box Box => Transform.Box;

    protected override void OnCreated() => _ = Box;
}
