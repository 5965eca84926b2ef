/*
 * Moves a grabbed 3D body by a spring tied to a handle body. A press that hits the draggable layer
 * puts the handle at the hit point and adds the spring to the object that was hit; while the touch
 * is held, the handle follows the ray's hit on any layer, and the end of the touch removes the
 * spring.
 */
namespace Rumblo.Lab.SoftBodies;

/// <summary>Drags a body in space on a spring, after a handle that slides over whatever lies under the finger.</summary>
public sealed class SoftBodyDragger : Component
{
    private const float Reach = 100;
    private const float Damper = 10;

    private SpringJoint3D? joint;

    public required Camera mainCamera { get; init; }
    public required LayerSet draggableLayer { get; init; }
    public required Body3D dragTargetRb { get; init; }
    public float dragStrength { get; init; } = 500;
    public float maxDistance { get; init; } = 2;

    /// <summary>
    /// A kinematic handle goes only where Update puts it, so the spring pulls the grabbed body and
    /// not the handle.
    /// </summary>
    protected override void OnFirstFrame() => dragTargetRb.IsKinematic = true;

    protected override void Update()
    {
        if (Touches.Pressed && HitOn(draggableLayer) is { } grabbed)
        {
            dragTargetRb.Transform.Position = grabbed.Point;
            joint = grabbed.Object.Add(
                new SpringJoint3D
                {
                    Connected = dragTargetRb,
                    Spring = dragStrength,
                    Damper = Damper,
                    MaxDistance = maxDistance,
                }
            );
        }
        else if (!Touches.Held)
        {
            joint?.Remove();
            joint = null;
        }
        else if (joint is not null && HitOn(LayerSet.All) is { } hit)
            dragTargetRb.Transform.Position = hit.Point;
    }

    /// <summary>
    /// A hit further than Reach counts as none, and the handle then stays where it was.
    /// </summary>
    private RayHit3D? HitOn(LayerSet layers) =>
        Query3D.Raycast(mainCamera.RayThrough(Touches.Position), layers) is { Distance: <= Reach } hit ? hit : null;
}
