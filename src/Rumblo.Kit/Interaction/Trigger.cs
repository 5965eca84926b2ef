/*
 * Update compares the containers overlapped now with those remembered from the frame before. It
 * clears every mark, lets Touch mark and report what overlaps, then reports and drops what stayed
 * unmarked.
 */
namespace Rumblo.Kit.Interaction;

/// <summary>Reports, every frame, the containers of its tag that it lies on, to its own listeners and to theirs.</summary>
public sealed class Trigger : Entity
{
    public EventList OnContactEnter { get; } = new();
    public EventList OnContactStay { get; } = new();
    public EventList OnContactExit { get; } = new();

    private readonly OrderedDictionary<Container, bool> _touchingEntities = [];

    protected override void Update()
    {
        for (var i = 0; i < _touchingEntities.Count; i++)
            _touchingEntities.SetAt(i, false);

        foreach (var collider in Overlapping())
            if (Container.Owning(collider) is { } container && container.tagToCompare == tagToCompare)
                Touch(container);

        for (var i = 0; i < _touchingEntities.Count; i++)
        {
            if (_touchingEntities.GetAt(i) is not (var left, false))
                continue;
            // Removal moves later entries down one place, so i steps back too, or the next entry
            // would be skipped.
            _touchingEntities.RemoveAt(i--);
            OnContactExit.Raise();
            left.OnHoverExitEvent.Raise();
        }
    }

    private void Touch(Container container)
    {
        // Must be read before the write below, which adds the key and would make every first
        // contact look like a stay.
        var known = _touchingEntities.ContainsKey(container);
        _touchingEntities[container] = true;
        (known ? OnContactStay : OnContactEnter).Raise();
        (known ? container.OnHoverStayEvent : container.OnHoverEnterEvent).Raise();
    }
}
