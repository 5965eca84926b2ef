/*
 * Holds the current panel of each strip by slot number, for the match check and the hint to read.
 * On creation it numbers the slots and subscribes to them; their starting panels are only stored,
 * while a panel that comes to rest is also announced through OnSlotChanged.
 */
namespace Rumblo.Puzzles.ScrollMatcher;

/// <summary>Remembers the panel that each strip shows.</summary>
public sealed class SlotsData : Component
{
    /// <summary>The strips in order; each is numbered by its place here.</summary>
    public required ScrollSnapSlot[] scrollSnapSlots { get; init; }

    public EventList<(int SlotId, int Panel)> OnSlotChanged { get; } = new();

    public IReadOnlyDictionary<int, int> SlotDataDict => _slotItemStore;

    private readonly Dictionary<int, int> _slotItemStore = [];

    protected override void OnCreated()
    {
        foreach (var (id, slot) in scrollSnapSlots.Index())
        {
            slot.SlotId = id;
            slot.OnStartAlignment.Add(entry => SetSlotsData(entry.SlotId, entry.Panel));
            slot.OnPanelCenteredCallBack.Add(entry => OnSlotsPanelCentered(entry.SlotId, entry.Panel));
        }
    }

    /// <summary>
    /// Raises no event, so the starting panels fill the store without setting off a match check.
    /// </summary>
    public void SetSlotsData(int slotId, int panel) => _slotItemStore[slotId] = panel;

    public void OnSlotsPanelCentered(int slotId, int panel)
    {
        // Stored before the event, because the match handler compares all entries of the store
        // while it is being raised.
        SetSlotsData(slotId, panel);
        OnSlotChanged.Raise((slotId, panel));
    }

    public void LogSlotData()
    {
        foreach (var (slot, panel) in _slotItemStore)
            Log.ToConsole("Key " + slot + " Value" + panel);
    }
}
