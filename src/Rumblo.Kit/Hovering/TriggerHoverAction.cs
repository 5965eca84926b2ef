/*
 * Keeps a list of the containers that the piece is on: a drag step adds one and raises the enter
 * event, and each physics step tests the list, held or not, raising stay or exit.
 */
namespace Rumblo.Kit.Hovering;

/// <summary>Reports the containers that the piece meets, stays on and leaves.</summary>
public sealed class TriggerHoverAction : HoverAction
{
    public bool AutoResetPosition { get; set; }

    public EventList<Entity> OnContactEnterEvent { get; } = new();
    public EventList<Entity> OnContactStayEvent { get; } = new();
    public EventList<Entity> OnContactExitEvent { get; } = new();

    private readonly List<Entity> _entities = [];

    public override void OnDrag(Draggable piece, Container container)
    {
        if (_entities.Contains(container))
            return;

        _entities.Add(container);
        OnContactEnterEvent.Raise(container);
    }

    public override void OnPointerUp(Draggable piece, Container? container)
    {
        if (AutoResetPosition)
            SendBack(piece);
    }

    protected override void PhysicsStep()
    {
        for (var i = 0; i < _entities.Count; i++)
        {
            var entity = _entities[i];
            var stays = IsOver(entity);
            // Removed before the exit event; i steps back so that the entry moving into this index
            // isn't skipped. A destroyed entity counts as left, so exit listeners may be given
            // one.
            if (!stays)
                _entities.RemoveAt(i--);
            (stays ? OnContactStayEvent : OnContactExitEvent).Raise(entity);
        }
    }
}
