namespace Rumblo.Toys3D.MemoryBox;

/// <summary>The bear's thought: the object to find.</summary>
public sealed class ThoughtBubble : Component
{
    public MemoryObject? MemoryObjectReference { get; set; }

    public void SetMemoryObjectRendererActive(bool isEnabled)
    {
        if (MemoryObjectReference is { } shown)
            shown.Renderer.Enabled = isEnabled;
    }
}
