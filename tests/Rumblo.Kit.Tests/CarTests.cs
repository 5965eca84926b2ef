/*
 * Checks a car's driving against hand-computed figures, on flat ground and on a tilted ramp. Each
 * test builds its scene through TestApp, finds the car by name, sets its inputs and steps time
 * until the state to be checked is reached. After the start nothing but the car's own motion moves
 * it, so the heights checked show how it follows the ground.
 */
using Rumblo.Kit.Physics;

namespace Rumblo.Kit.Tests;

public sealed class CarTests
{
    [Fact]
    public void The_car_turns_ninety_degrees_a_second_at_full_lock_and_its_speed_moves_towards_motor_times_eight_times_boost()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            // The box is 1 high and centred at -0.5, so its top is at y = 0, where the car that
            // starts at 3 must stand after one step.
            root.AddChild("Ground", 0, -0.5f, 0).Add(new BoxCollider3D { Size = new Vector3(200, 1, 200) });
            var car = root.AddChild("Car", 0, 3, 0);
            car.Layer = Layer.IgnoreRays;
            car.Add(new Car { Acceleration = 12 });
        });
        var car = app.Find("Car").Require<Car>();
        app.Step();
        Assert.Equal(0, car.Transform.Position.Y, 0.001f);

        (car.Motor, car.BoostMultiplier) = (1, 2);
        app.Until(() => car.Speed >= 16);
        Assert.Equal(16, car.Speed);
        // A motor of -3 is held to -1, so the speed settles at -1 * 8 * 2 = -16 and not at -48.
        car.Motor = -3;
        app.Until(() => car.Speed <= -16);
        Assert.Equal(-16, car.Speed);
        Assert.Equal(-1, car.Motor);

        (car.Motor, car.Steering) = (0, 1);
        var heading = car.Heading;
        // The time is what is tested: a second at full lock.
        app.Wait(1);
        Assert.Equal(heading + 90, car.Heading, 1.6f);
        // A heading to the right turns +z towards +x.
        var radians = car.Heading * MathF.PI / 180;
        Assert.True(
            Vector3.Distance(new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)), car.Transform.Forward) < 0.001f
        );
    }

    [Fact]
    public void The_car_rides_up_a_slope_on_its_ray_and_stops_where_the_ground_ends()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            var ramp = root.AddChild("Ramp", 0, 0, 5);
            ramp.Transform.LocalAngles = new Vector3(-10, 0, 0);
            // The centre is lowered by half the thickness, so the top face passes through the
            // ramp's origin. The height at z is then (z - 5) * tan 10°, about 0.35 at z = 7.
            ramp.Add(new BoxCollider3D { Size = new Vector3(4, 0.2f, 10), Center = new Vector3(0, -0.1f, 0) });
            var car = root.AddChild("Car", 0, 0, 1);
            car.Layer = Layer.IgnoreRays;
            car.Add(new Car { Motor = 1 });
        });
        var car = app.Find("Car").Require<Car>();
        var slope = MathF.Tan(10 * MathF.PI / 180);

        app.Until(() => car.Transform.Position.Z > 7);
        Assert.Equal((car.Transform.Position.Z - 5) * slope, car.Transform.Position.Y, 0.02f);

        // Pressing on, it inches up to the edge and no farther.
        app.Until(() => car.Speed == 0).Step(60);
        var edge = 5 + 5 * MathF.Cos(10 * MathF.PI / 180);
        // The slab under the ramp's top, 0.2 thick, reaches a hair beyond it.
        Assert.InRange(car.Transform.Position.Z, edge - 0.2f, edge + 0.2f * MathF.Sin(10 * MathF.PI / 180) + 0.001f);
    }
}
