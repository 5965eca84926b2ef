namespace Rumblo.Toys3D.MemoryBox;

/// <summary>Something to remember: it hides in a box, or floats in the bear's thought bubble.</summary>
public sealed class MemoryObject : Component
{
    /// <summary>Two objects of the same name are a match.</summary>
    public required string ObjectName { get; init; }
    public required Renderer Renderer { get; init; }

    public EventList OnReveal { get; } = new();
    public EventList OnHide { get; } = new();
}
