/*
 * Holds references to a ragdoll's head, body and balancing bodies, and looks up the body's Body2D
 * on the first frame, so bodyRB is null until then.
 */
namespace Rumblo.Lab.SoftBodies;

/// <summary>Names a ragdoll's parts. It doesn't move them.</summary>
public sealed class Ragdoll_MovementManager : Component
{
    public required Transform head { get; init; }
    public required Transform body { get; init; }
    public IReadOnlyList<Body2D> balancingBodies { get; init; } = [];
    public float forceToBalance { get; init; }
    public Vector2 positionToMove { get; init; }

    public Body2D? bodyRB { get; private set; }

    protected override void OnFirstFrame() => bodyRB = body.Object.Get<Body2D>();
}
