namespace Rumblo.Engine.Physics3D;

/// <summary>
/// Hands its object to the 3D physics of its round. The colliders on and under the object, down to the next body, are
/// its shape. A body that isn't dynamic follows its transform, which code and tweens move; a dynamic one moves its
/// transform after each step.
/// </summary>
public sealed class RigidBody3D : Component
{
    public enum Kinds
    {
        /// <summary>Falls, is pushed, and is stopped by whatever is solid.</summary>
        Dynamic,

        /// <summary>Moves only as it is told, and pushes dynamic bodies aside.</summary>
        Kinematic,

        /// <summary>Stands fast, like a collider without a body.</summary>
        Static,
    }

    public Kinds Kind { get; set; }

    /// <summary>A shorthand that switches between kinematic and dynamic.</summary>
    public bool IsKinematic
    {
        get => Kind == Kinds.Kinematic;
        set => Kind = value ? Kinds.Kinematic : Kinds.Dynamic;
    }

    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1;

    /// <summary>About the share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>In units a second, in the world.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second about the world's axes, as impulses of torque give it.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>It lies still and out of the steps until something wakes it.</summary>
    public bool IsSleeping { get; internal set; }

    internal Vector3 Impulse { get; set; }
    internal Vector3 TorqueImpulse { get; set; }
    internal bool? WantsSleep { get; set; }

    /// <summary>Changes its speed by impulse / mass at the next step, as a blow at the centre of mass does.</summary>
    public void AddImpulse(Vector3 impulse) => Impulse += impulse;

    /// <summary>Changes its turning speed by the inverse of its inertia in the world times the impulse, at the next step.</summary>
    public void AddTorqueImpulse(Vector3 impulse) => TorqueImpulse += impulse;

    public void Sleep() => (WantsSleep, IsSleeping) = (true, true);

    public void WakeUp() => (WantsSleep, IsSleeping) = (false, false);
}
