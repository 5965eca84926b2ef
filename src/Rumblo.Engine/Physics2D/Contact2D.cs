namespace Rumblo.Engine.Physics2D;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="Speed">How fast the two were closing in when the step began.</param>
public readonly record struct Contact2D(Collider2D Own, Collider2D Other, Vector2 Point, Vector2 Normal, float Speed)
{
    /// <summary>The object of the other collider's body or, when it has none, its own.</summary>
    public SceneObject OtherObject => Other.Body?.Object ?? Other.Object;

    internal Contact2D Reversed => new(Other, Own, Point, -Normal, Speed);
}
