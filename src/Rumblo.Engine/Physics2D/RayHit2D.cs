namespace Rumblo.Engine.Physics2D;

/// <summary>Where a ray met a collider. One that starts inside meets it at distance 0.</summary>
public readonly record struct RayHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
