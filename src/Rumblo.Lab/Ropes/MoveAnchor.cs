/*
 * Drags one end of a rope by touch: Update follows the finger and decides whether this anchor has
 * been caught, and PhysicsStep then moves it to the last position seen.
 */
namespace Rumblo.Lab.Ropes;

/// <summary>An end of a rope, which follows any finger that comes near.</summary>
public sealed class MoveAnchor : Component
{
    public const float Reach = 0.5f;

    public bool canMove { get; set; } = true;

    private bool mouseDown;
    private Vector2 position;

    protected override void Update()
    {
        if (!canMove)
            return;

        if (Touches.First is not { } touch)
            mouseDown = false;
        else if (!HitTest.IsOverUi(touch.Position))
        {
            position = Camera.Main.ScreenToWorld(touch.Position);
            // Once caught, the anchor stays caught until the finger lifts, even when another
            // collider comes first in the query.
            mouseDown =
                mouseDown
                || (Query2D.Circle(position, Reach, Object.Layer) is [var first, ..] && first.Object == Object);
        }
    }

    protected override void PhysicsStep()
    {
        if (canMove && mouseDown)
            Transform.Position = BoundingBox2d.KeepInside(position, Reach).WithZ(1);
    }
}
