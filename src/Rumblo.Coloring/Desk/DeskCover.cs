namespace Rumblo.Coloring.Desk;

/// <summary>Says that an upright, opaque sheet of that size lies on its object, so the desk need not be drawn there.</summary>
public sealed class DeskCover(Vector2 size) : Component
{
    public Bounds Bounds => Bounds.Around(Vector3.Zero, size.WithZ()).Transformed(Transform.ToWorldMatrix);
}
