namespace Rumblo.Engine.UI;

/// <summary>Fades everything on and under its object in a canvas.</summary>
public sealed class Fader : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>While off, touches pass through all of it.</summary>
    public bool TakesTouches { get; set; } = true;
}
