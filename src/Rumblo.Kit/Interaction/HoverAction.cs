namespace Rumblo.Kit.Interaction;

/// <summary>A tool's behaviour, beside a <see cref="Draggable"/> that has <see cref="Draggable.isHover"/> set.</summary>
public abstract class HoverAction : Component
{
    public virtual void OnPointerDown(Draggable piece) { }

    /// <summary>Comes on every drag step over a container that would take the piece.</summary>
    public abstract void OnDrag(Draggable piece, Container container);

    /// <param name="container">The one that took the piece, if any did.</param>
    public abstract void OnPointerUp(Draggable piece, Container? container);

    protected static void SendBack(Draggable piece) =>
        piece.ResetPosition(Draggable.ObjectResetType.ResetPosition, duration: 0.5f);

    /// <summary>Whether the boxes around the piece and another entity overlap.</summary>
    protected bool IsOver(Entity other) =>
        other.IsAlive()
        && Object.Require<Draggable>().GetInteractionCollider().IsOverlapping(other.GetInteractionCollider());
}
