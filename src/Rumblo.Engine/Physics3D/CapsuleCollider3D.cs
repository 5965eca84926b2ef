/*
 * Describes a capsule to the physics library from a radius, a full height and an axis; setting any
 * of them raises the form version, so that cached shapes are built again.
 */
using Jitter2.Collision.Shapes;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Physics3D;

/// <summary>A rod with round ends, standing along one of the object's own axes.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    public enum Axis
    {
        X,
        Y,
        Z,
    }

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

    /// <summary>From end to end, the round ends included.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    public Axis Direction
    {
        get;
        set => Change(ref field, value);
    } = Axis.Y;

    internal override IEnumerable<RigidBodyShape> ShapesIn(in Matrix4x4 placement, bool mayBeHollow)
    {
        var radius = MathF.Max(Radius, 1e-4f);
        var upright = Direction switch
        {
            Axis.X => Matrix4x4.CreateRotationZ(MathF.PI / 2),
            Axis.Z => Matrix4x4.CreateRotationX(MathF.PI / 2),
            _ => Matrix4x4.Identity,
        };
        // The library wants the length between the round ends: height 2 and radius 0.5 give 1,
        // while height 0.6 gives 0, a ball 1 high.
        var rod = new CapsuleShape(radius, MathF.Max(0, Height - 2 * radius));
        // Turned before it is shifted, so that the direction doesn't swing the centre around.
        return [Shapes3D.Placed(rod, upright * Matrix4x4.CreateTranslation(Center) * placement)];
    }
}
