namespace Rumblo.Engine.Physics3D;

/// <summary>
/// Marks the object whose tree has a 3D physics world of its own, such as a round. The world is made when the first
/// body appears under it and goes with it, and so does its gravity. Bodies under no such object share the world of
/// their topmost object.
/// </summary>
public sealed class PhysicsWorld3D : Component
{
    public static readonly Vector3 UsualGravity = new(0, -9.81f, 0);

    public Vector3 Gravity { get; set; } = UsualGravity;

    /// <summary>The object that owns the world of something in the scene.</summary>
    public static SceneObject OwnerOf(SceneObject member)
    {
        var top = member;
        for (var node = member; node is not null; node = node.Parent)
        {
            if (node.Get<PhysicsWorld3D>() is { IsDestroyed: false })
                return node;
            top = node;
        }
        return top;
    }
}
