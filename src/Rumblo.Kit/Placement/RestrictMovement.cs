/*
 * Clamps x and y to the limits on every update, in local or world space, and leaves z alone.
 */
namespace Rumblo.Kit.Placement;

/// <summary>Keeps its object inside a rectangle. Where the limits cross, the minimum wins.</summary>
public sealed class RestrictMovement : Component
{
    public float MinimumX { get; set; }
    public float MaximumX { get; set; }
    public float MinimumY { get; set; }
    public float MaximumY { get; set; }
    public bool UseLocalPosition { get; set; }

    protected override void Update()
    {
        if (UseLocalPosition)
            Transform.LocalPosition = Inside(Transform.LocalPosition);
        else
            Transform.Position = Inside(Transform.Position);
    }

    /// <summary>
    /// The maximum is applied first and the minimum last: with MinimumX 3 and MaximumX 1, an x of 2
    /// becomes 1, then 3.
    /// </summary>
    private Vector3 Inside(Vector3 point) =>
        Vector2.Max(new(MinimumX, MinimumY), Vector2.Min(point.XY, new(MaximumX, MaximumY))).WithZ(point.Z);
}
