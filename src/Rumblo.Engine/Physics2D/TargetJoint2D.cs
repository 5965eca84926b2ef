using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rumblo.Engine.Physics2D.Simulation;

namespace Rumblo.Engine.Physics2D;

/// <summary>Pulls one point of the body toward a point of the world with a damped spring, as a finger would.</summary>
public sealed class TargetJoint2D : Joint2D
{
    private const float MostAcceleration = 1000;

    /// <summary>The point that is pulled, in the object's own space.</summary>
    public Vector2 Anchor { get; set; }

    public Vector2 Target { get; set; }

    /// <summary>Swings a second.</summary>
    public float Frequency { get; set; } = 5;

    /// <inheritdoc cref="SpringJoint2D.Damping"/>
    public float Damping { get; set; } = 1;

    internal override Joint Make(Body own, Body other) => new FixedMouseJoint(own, Target.Native);

    internal override void Tune(Joint joint)
    {
        var pull = (FixedMouseJoint)joint;
        (pull.LocalAnchorA, pull.WorldAnchorB) = ((Anchor * Transform.WorldScale.XY).Native, Target.Native);
        (pull.Frequency, pull.DampingRatio, pull.MaxForce) = (Frequency, Damping, MostAcceleration * pull.BodyA.Mass);
    }
}
