/*
 * Describes a box to the physics library, and raises the form version on a change of centre or
 * size so that cached shapes are built again.
 */
using Jitter2.Collision.Shapes;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Physics3D;

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// Sides are kept to at least 1e-4, so a size of (2, 0, 1) becomes (2, 0.0001, 1).
    /// </summary>
    internal override IEnumerable<RigidBodyShape> ShapesIn(in Matrix4x4 placement, bool mayBeHollow) =>
        [
            Shapes3D.Placed(
                new BoxShape(Vector3.Max(Size, new Vector3(1e-4f)).Native),
                Matrix4x4.CreateTranslation(Center) * placement
            ),
        ];
}
