namespace Rumblo.Toys3D.Bubbles;

/// <summary>Drifts along its own −x at a unit a second until it is popped.</summary>
public sealed class BubbleMovement : Component
{
    public bool IsMoving { get; set; } = true;

    protected override void Update()
    {
        if (IsMoving)
            Transform.Position += Vector3.Transform(-Vector3.UnitX, Transform.Rotation) * Time.Delta;
    }
}
