namespace Rumblo.Engine.Physics2D;

/// <summary>
/// Hands its object to the physics. The colliders on and under the object, down to the next body, are its shape, and
/// its mass is spread evenly over them. Moving the transform moves the body, which keeps its speed.
/// </summary>
public sealed class Body2D : Component
{
    public enum Kinds
    {
        /// <summary>Falls, is pushed, and is stopped by whatever is solid.</summary>
        Dynamic,

        /// <summary>Moves only as it is told. It pushes dynamic bodies and sets off triggers.</summary>
        Kinematic,

        /// <summary>Stands fast, like a collider without a body.</summary>
        Static,
    }

    public static Vector2 Gravity => new(0, -9.81f);

    public Kinds Kind { get; set; }
    public float Mass { get; set; } = 1;

    public float GravityScale
    {
        get;
        set
        {
            WantsWaking |= field != value;
            field = value;
        }
    } = 1;

    /// <summary>About the share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public bool FreezeRotation { get; set; }

    /// <summary>Moves the balance point from the middle of its shape, in its own space: lower makes it harder to tip.</summary>
    public Vector2 CenterOfMassOffset { get; set; }

    /// <summary>Keeps it from passing through other dynamic bodies when it is fast. Nothing passes through the rest.</summary>
    public bool Continuous { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>In degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    internal Vector2 Force { get; set; }
    internal Vector2 Impulse { get; set; }
    internal float AngularImpulse { get; set; }
    internal bool WantsWaking { get; set; }

    /// <summary>Pushes at the centre of mass for the length of the next step.</summary>
    public void AddForce(Vector2 force) => Force += force;

    /// <summary>Changes its speed by impulse / mass at the next step, as a blow at the centre of mass does.</summary>
    public void AddImpulse(Vector2 impulse) => Impulse += impulse;

    /// <summary>Changes its turning speed by impulse / inertia at the next step, in degrees a second.</summary>
    public void AddAngularImpulse(float impulse) => AngularImpulse += impulse;

    /// <summary>A body at rest is left out of the steps until something disturbs it; this does.</summary>
    public void Wake() => WantsWaking = true;
}
