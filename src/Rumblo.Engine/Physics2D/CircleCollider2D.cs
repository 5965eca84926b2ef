namespace Rumblo.Engine.Physics2D;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>A circle stays round: under an uneven scale it takes the larger one.</summary>
    public float WorldRadius => Radius * MathF.Abs(float.MaxMagnitude(Transform.WorldScale.X, Transform.WorldScale.Y));

    private protected override void Describe(Shape2D shape) => shape.AddCircle(Vector2.Zero, WorldRadius);
}
