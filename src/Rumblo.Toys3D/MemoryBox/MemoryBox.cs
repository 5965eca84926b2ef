namespace Rumblo.Toys3D.MemoryBox;

/// <summary>A box with a lid, and one object inside it. A tap shows the object.</summary>
public sealed class MemoryBox : Tappable
{
    public MemoryObject? BoxMemoryObject { get; set; }

    public EventList OnRevealBox { get; } = new();
    public EventList OnHideBoxContent { get; } = new();

    public bool CheckMemoryBox(MemoryObject? memoryObject)
    {
        if (memoryObject is null)
        {
            EngineLog.Error("Memory Object not set");
            return false;
        }
        return memoryObject.ObjectName == BoxMemoryObject?.ObjectName;
    }

    public void RevealBox()
    {
        OnRevealBox.Raise();
        AnimateRevealMemoryObject();
    }

    public void HideBoxContent()
    {
        OnHideBoxContent.Raise();
        AnimateHideMemoryObject();
    }

    public void AnimateRevealMemoryObject() => BoxMemoryObject?.OnReveal.Raise();

    public void AnimateHideMemoryObject() => BoxMemoryObject?.OnHide.Raise();

    // The handler's own listener was added when it was made, so a tap is judged before the object shows.
    protected override void OnFirstFrame() =>
        onTap.Add(() =>
        {
            if (BoxMemoryObject is { } inside)
                inside.Renderer.Enabled = true;
        });
}
