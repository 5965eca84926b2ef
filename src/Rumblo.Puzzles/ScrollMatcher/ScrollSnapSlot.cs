namespace Rumblo.Puzzles.ScrollMatcher;

/// <summary>Numbers a strip, and reports the panel it starts on and every panel it comes to rest on.</summary>
public sealed class ScrollSnapSlot : Component
{
    public int StartPanel { get; init; }

    /// <summary>Given by <see cref="SlotsData"/>.</summary>
    public int SlotId { get; set; }

    public EventList<(int SlotId, int Panel)> OnStartAlignment { get; } = new();
    public EventList<(int SlotId, int Panel)> OnPanelCenteredCallBack { get; } = new();

    public SnapStrip Strip => Object.Require<SnapStrip>();

    protected override void OnCreated() =>
        Strip.OnCentered.Add(panel => OnPanelCenteredCallBack.Raise((SlotId, panel)));

    protected override void OnFirstFrame()
    {
        Strip.JumpTo(StartPanel);
        OnStartAlignment.Raise((SlotId, StartPanel));
    }
}
