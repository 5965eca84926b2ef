namespace Rumblo.Engine.Physics3D;

/// <summary>Two colliders that touch, as one of them sees it.</summary>
public readonly record struct Collision3D(Collider3D Own, Collider3D Other)
{
    public Collision3D Reversed => new(Other, Own);
}
