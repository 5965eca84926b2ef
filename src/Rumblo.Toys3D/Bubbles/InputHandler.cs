namespace Rumblo.Toys3D.Bubbles;

/// <summary>On what a bubble carries: a press pops the bubble, and the thing falls.</summary>
public sealed class InputHandler : Component, IPointerDown
{
    public EventList PointerDownEvent { get; } = new();

    public bool Popped { get; private set; }

    public void OnPointerDown(Pointer pointer)
    {
        if (Object.Parent is { } bubble)
        {
            bubble.Get<BubbleMovement>()?.IsMoving = false;
            bubble.Get<MeshRenderer>()?.Enabled = false;
        }
        Object.Get<RigidBody3D>()?.IsKinematic = false;
        Object.Get<RotateObject>()?.StopRotation();
        Popped = true;
        PointerDownEvent.Raise();
    }
}
