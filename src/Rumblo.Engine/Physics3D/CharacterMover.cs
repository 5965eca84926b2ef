using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rumblo.Engine.Physics3D.Simulation;

namespace Rumblo.Engine.Physics3D;

/// <summary>
/// An upright capsule that walks by being told how far to go. After each move it is pushed out of what stands fast or
/// is moved by code: colliders without a body and static or kinematic bodies. Triggers, dynamic bodies and the
/// colliders on and under its own object are passed through. It never turns its object.
/// </summary>
public sealed class CharacterMover : Component
{
    /// <summary>A contact whose normal rises more steeply than this stands the capsule on ground.</summary>
    public const float GroundSteepness = 0.7f;

    // A few passes settle a capsule wedged between two shapes, such as a wall and the floor.
    private const int Passes = 4;

    public float Radius { get; set; } = 0.5f;

    /// <summary>From end to end, the round ends included.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The middle of the capsule from the object's position, in world axes.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The last move ended with something under the capsule to stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The middle of the capsule in the world, as it stands now.</summary>
    public Vector3 WorldCenter => Transform.Position + Center;

    private CapsuleShape? _capsule;

    /// <summary>Moves by a way in world units, then out of whatever it has run into.</summary>
    /// <returns>How far it really went.</returns>
    public Vector3 Move(Vector3 displacement)
    {
        var start = Transform.Position;
        var at = start + displacement;
        var radius = MathF.Max(Radius, 1e-3f);
        var length = MathF.Max(0, Height - 2 * radius);
        if (_capsule is not { } capsule || capsule.Radius != radius || capsule.Length != length)
            _capsule = capsule = new CapsuleShape(radius, length);
        IsGrounded = false;

        for (var pass = 0; pass < Passes; pass++)
        {
            var pushed = false;
            var reach = new Vector3(radius, MathF.Max(Height / 2, radius), radius);
            var middle = at + Center;
            var around = new Bounds(middle - reach, middle + reach);
            foreach (var collider in Scene.Running<Collider3D>())
            {
                if (!Blocks(collider) || !around.Intersects(collider.Bounds))
                    continue;
                foreach (var shape in collider.WorldShapes)
                {
                    if (PushOut(capsule, middle, shape) is not { } push)
                        continue;
                    at += push.Way;
                    middle += push.Way;
                    IsGrounded |= push.Normal.Y > GroundSteepness;
                    pushed = true;
                }
            }
            if (!pushed)
                break;
        }

        Transform.Position = at;
        return at - start;
    }

    private bool Blocks(Collider3D collider) =>
        !collider.IsTrigger
        && !collider.Object.IsUnder(Object)
        && collider.Body is not { Kind: RigidBody3D.Kinds.Dynamic };

    /// <summary>The way out of a shape that the capsule sinks into, and the surface's normal there.</summary>
    private static (Vector3 Way, Vector3 Normal)? PushOut(CapsuleShape capsule, Vector3 middle, RigidBodyShape shape)
    {
        var (turn, at, origin) = (JQuaternion.Identity, middle.Native, JVector.Zero);
        if (
            !NarrowPhase.MprEpa(
                in capsule,
                in shape,
                in turn,
                in turn,
                in at,
                in origin,
                out _,
                out _,
                out var normal,
                out var depth
            )
            || depth <= 0
            || !float.IsFinite(depth)
        )
            return null;

        // The library's normal points from the capsule into the shape.
        var outward = -normal.Ours;
        return outward.LengthSquared() < 1e-12f ? null : (outward * depth, outward);
    }
}
