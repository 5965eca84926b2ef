namespace Rumblo.Puzzles.ScrollMatcher;

/// <summary>Reports a match, with the matched panel's tag, whenever a strip comes to rest on the panel that all the others show.</summary>
public sealed class ScrollMatchHandler : Component
{
    /// <summary>In the order of the slot numbers.</summary>
    public required SnapStrip[] _scrollSnapSlotsList { get; init; }
    public required SlotsData _slotsData { get; init; }

    public EventList<string> OnPuzzleMatched { get; } = new();

    protected override void OnCreated() =>
        _slotsData.OnSlotChanged.Add(entry => CheckMatchById(entry.SlotId, entry.Panel));

    /// <summary>Only panel numbers are compared: the other strips' panels are not asked for their tags.</summary>
    public void CheckMatchById(int slotId, int panel)
    {
        if (_slotsData.SlotDataDict.Values.Any(other => other != panel))
            return;
        OnPuzzleMatched.Raise(_scrollSnapSlotsList[slotId].Panels[panel].Tag);
    }
}
