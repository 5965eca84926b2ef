using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rumblo.Engine.Physics2D.Simulation;

namespace Rumblo.Engine.Physics2D;

/// <summary>A pin that the body turns about.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private float _restAngle;

    /// <summary>The pin, in the object's own space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pin in the other body's space, or in the world. Unless given, it is where the anchor is created.</summary>
    public Vector2? OtherAnchor { get; set; }

    /// <summary>How far the body may turn from how it was created, in degrees counter-clockwise.</summary>
    public (float Min, float Max)? Limits { get; set; }

    protected override void OnCreated()
    {
        var pin = Transform.ToWorld(Anchor);
        OtherAnchor ??= (Other?.Transform.ToLocal(pin) ?? pin).XY;
        _restAngle = Transform.Right.XY.Angle - (Other?.Transform.Right.XY.Angle ?? 0);
    }

    internal override Joint Make(Body own, Body other)
    {
        // The library counts whole turns, which the limits must not.
        var angle = (own.Rotation - other.Rotation) * Scalar.ToDegrees;
        return new RevoluteJoint(other, own, default, default, false)
        {
            ReferenceAngle = (angle + Scalar.DeltaAngle(angle, _restAngle)) * Scalar.ToRadians,
        };
    }

    internal override void Tune(Joint joint)
    {
        var hinge = (RevoluteJoint)joint;
        hinge.LocalAnchorA = ((OtherAnchor ?? default) * (Other?.Transform.WorldScale.XY ?? Vector2.One)).Native;
        hinge.LocalAnchorB = (Anchor * Transform.WorldScale.XY).Native;
        hinge.LimitEnabled = Limits is not null;
        if (Limits is var (min, max))
            hinge.SetLimits(min * Scalar.ToRadians, max * Scalar.ToRadians);
    }
}
