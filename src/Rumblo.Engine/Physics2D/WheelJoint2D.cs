using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rumblo.Engine.Physics2D.Simulation;

namespace Rumblo.Engine.Physics2D;

/// <summary>
/// Holds a wheel (the <see cref="Joint2D.Other"/> body) on this body along a springy axis, free to turn, and can drive
/// it with a motor. A negative motor speed rolls a car standing on its wheels towards +x.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    /// <summary>Where the wheel's middle is held, in the object's own space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Where the wheel is held, in the wheel's own space.</summary>
    public Vector2 OtherAnchor { get; set; }

    /// <summary>The way the suspension gives, in the object's own space.</summary>
    public Vector2 Axis { get; set; } = Vector2.UnitY;

    /// <summary>How stiff the suspension is, in swings a second.</summary>
    public float Frequency { get; set; } = 4;

    /// <summary>From 0, which bounces for ever, to 1, which settles without a bounce.</summary>
    public float DampingRatio { get; set; } = 0.7f;

    public bool UseMotor { get; set; } = true;
    public JointMotor2D Motor { get; set; }

    internal override Joint Make(Body own, Body other)
    {
        // This body comes first, so that the motor turns the wheel against it: a negative speed turns the wheel
        // clockwise, which rolls it to the right.
        var axis = Vector2.Transform(
            Vector2.Normalize(Axis),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, own.Rotation)
        );
        return new WheelJoint(own, other, OtherAnchor.Native, axis.Native, useWorldCoordinates: false);
    }

    internal override void Tune(Joint joint)
    {
        var wheel = (WheelJoint)joint;
        wheel.LocalAnchorA = (Anchor * Transform.WorldScale.XY).Native;
        wheel.LocalAnchorB = (OtherAnchor * (Other?.Transform.WorldScale.XY ?? Vector2.One)).Native;
        (wheel.Frequency, wheel.DampingRatio) = (Frequency, DampingRatio);
        wheel.MotorEnabled = UseMotor;
        wheel.MotorSpeed = Motor.MotorSpeed * Scalar.ToRadians;
        wheel.MaxMotorTorque = Motor.MaxMotorTorque;
    }
}

/// <summary>A joint's motor: the speed it drives at, in degrees a second, and the most torque it may use to.</summary>
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
