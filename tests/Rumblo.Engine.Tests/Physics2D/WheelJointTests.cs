/*
 * Drives a small car and tips a plank to check wheel motors, touch tests and the centre of mass.
 * Car builds a body on two sprung wheels just above the ground that the constructor lays, so tests
 * let it settle before they measure. Signs matter throughout: a negative turn is clockwise, which
 * rolls a wheel towards +x.
 */
namespace Rumblo.Engine.Tests.Physics2D;

// Motors and hinges act over time: each wait is how long the car rolls, falls or the plank turns before it is looked at.
public sealed class WheelJointTests : StageTest
{
    private readonly BoxCollider2D _ground;

    public WheelJointTests() => _ground = Thing.AddChild("Ground", 0, -1).Add(new BoxCollider2D { Size = new(200, 2) });

    [Theory]
    [InlineData(-800, 1)]
    [InlineData(800, -1)]
    public void A_motor_held_for_a_second_rolls_the_car_the_way_its_sign_says(float speed, int way)
    {
        var (body, joints) = Car();
        App.Wait(1);
        // Taken after a second of settling, so that the drop onto the wheels does not count as
        // driving.
        var from = body.Transform.Position.X;

        foreach (var joint in joints)
            joint.Motor = new JointMotor2D(speed, 40);
        App.Wait(1);

        Assert.True(
            way * (body.Transform.Position.X - from) > 2,
            $"It went from {from} to {body.Transform.Position.X}."
        );
        // It keeps on its wheels.
        Assert.InRange(body.Transform.LocalAngle is var a && a > 180 ? a - 360 : a, -20, 20);
    }

    [Fact]
    public void A_wheel_resting_on_the_ground_touches_it_where_its_shape_stands_just_off_it()
    {
        var (_, joints) = Car();
        var wheel = joints[0].Other!.Object.Require<CircleCollider2D>();
        // The wheel's centre starts at 0.6 with a radius of 0.5, leaving a gap of 0.1 to the
        // ground.
        Assert.False(wheel.IsTouching(Layer.Default));

        App.Wait(1.5f);
        Assert.True(wheel.IsTouching(Layer.Default));
        Assert.False(wheel.IsTouching(Layer.Interaction));

        _ground.Transform.Position2D = new Vector2(0, -20);
        // Too short for the car to reach the ground again: it falls about 0.44 while the ground is
        // 20 lower.
        App.Wait(0.3f);
        Assert.False(wheel.IsTouching(Layer.Default));
    }

    [Fact]
    public void A_centre_of_mass_offset_tips_a_balanced_plank_to_its_side()
    {
        var plank = Thing.AddChild("Plank", 0, 3).Add(new Body2D { AngularDrag = 0 });
        plank.Object.Add(new BoxCollider2D { Size = new(4, 0.2f) });
        // Pins the plank at its middle, where its weight is balanced. At a height of 3 its half
        // length of 2 can swing round without touching the ground.
        plank.Object.Add(new HingeJoint2D());
        App.Wait(0.5f);
        Near.Equal(0, plank.AngularVelocity, 0.01f);

        plank.CenterOfMassOffset = new Vector2(1, 0);
        App.Wait(0.5f);
        Assert.True(plank.AngularVelocity < -10, $"It turns at {plank.AngularVelocity}.");
    }

    private (Body2D Body, WheelJoint2D[] Joints) Car()
    {
        var car = Thing.AddChild("Car", 0, 1.2f);
        var body = car.Add(new Body2D { Mass = 2 });
        car.Add(new BoxCollider2D { Size = new(3, 0.6f) });
        var joints = new[] { -1.1f, 1.1f }
            .Select(x =>
            {
                var wheel = Thing.AddChild("Wheel", x, 0.6f);
                wheel.Add(new CircleCollider2D { Radius = 0.5f, Friction = 1 });
                // The anchor is local to the car: 1.2 - 0.6 = 0.6 is the wheel's own height, so
                // these numbers must change together. The wheels are the car's siblings, joined to
                // it by the joint alone.
                return car.Add(
                    new WheelJoint2D
                    {
                        Other = wheel.Add(new Body2D { Mass = 0.5f }),
                        Anchor = new Vector2(x, -0.6f),
                        Frequency = 5,
                        DampingRatio = 0.8f,
                    }
                );
            })
            .ToArray();
        return (body, joints);
    }
}
