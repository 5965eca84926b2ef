namespace Rumblo.Engine.Rendering;

/// <summary>The one table of sorting layers, from the back to the front.</summary>
public enum SortingLayer
{
    Background = -1,
    Default,
    Midground,
    Foreground,
    Selection,
    UI,
    Overlay,
}
