/*
 * Gives the physics engine one sphere, shifted by Center before the object's placement applies.
 */
using Jitter2.Collision.Shapes;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Physics3D;

public sealed class SphereCollider3D : Collider3D
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>
    /// A zero or negative radius becomes 0.0001, so the shape always has some size.
    /// </summary>
    internal override IEnumerable<RigidBodyShape> ShapesIn(in Matrix4x4 placement, bool mayBeHollow) =>
        [Shapes3D.Placed(new SphereShape(MathF.Max(Radius, 1e-4f)), Matrix4x4.CreateTranslation(Center) * placement)];
}
