namespace Rumblo.Kit.Physics;

/// <summary>How a surface rubs and bounces, for giving many colliders alike.</summary>
/// <param name="Bounciness">The share of its speed that a body keeps in a bounce.</param>
public sealed record PhysicsMaterial2D(float Friction, float Bounciness)
{
    public void ApplyTo(Collider2D collider) => (collider.Friction, collider.Bounciness) = (Friction, Bounciness);
}
