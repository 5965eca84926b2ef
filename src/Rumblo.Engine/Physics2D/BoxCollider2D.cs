/*
 * Describes a box centred on the object's origin; a new Size makes Shape rebuild it.
 */
namespace Rumblo.Engine.Physics2D;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    private protected override void Describe(Shape2D shape) => shape.AddBox(Rect.Around(Vector2.Zero, Size));
}
