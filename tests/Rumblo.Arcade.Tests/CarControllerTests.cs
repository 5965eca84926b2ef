/*
 * Checks how the motor car gathers speed, halts and is set free again. One test feeds bare numbers
 * to MotorLaw; the others open the WheelCar scene, hold the Forward Pedal and read the car's state
 * as frames pass. Driving forward gives a negative CurrentSpeed, so full speed is -800 while
 * _maxSpeed is a positive 800. A halt ends with CanMove false, and a test sets it to true to drive
 * on.
 */
using Rumblo.Arcade.CarTrack;
using Rumblo.Arcade.Driving;

namespace Rumblo.Arcade.Tests;

public sealed class CarControllerTests
{
    [Fact]
    public void An_idle_motor_swings_about_nought_and_never_settles_on_it()
    {
        // One step is 600 × 0.02 = 12, so -5 goes to 7 and 7 goes back to -5, while a start at
        // exactly 0 stays there.
        float[] swings = [MotorLaw.Step(-5, 0, 800, -600, 800, 0.02f)];
        swings = [.. swings, MotorLaw.Step(swings[^1], 0, 800, -600, 800, 0.02f)];
        swings = [.. swings, MotorLaw.Step(swings[^1], 0, 800, -600, 800, 0.02f)];
        Assert.Equal([7, -5, 7], swings);
        Assert.Equal(0, MotorLaw.Step(0, 0, 800, -600, 800, 0.02f));
        Assert.Equal(0, MotorLaw.SpeedFactor(-800, 0));
    }

    [Fact]
    public void A_held_pedal_reaches_full_speed_in_a_second_and_a_halt_at_no_distance_stops_at_once()
    {
        using var app = TestApp.Open("WheelCar");
        var car = (MotorCarController)CarController.Current;
        var pedal = app.Find("Forward Pedal").ScreenPoint();

        // Full speed comes in a second, so the waits are in seconds.
        app.Press(pedal).Wait(0.9f);
        Assert.True(car.CurrentSpeed > -800);
        app.Wait(0.2f);
        Assert.Equal((-800, 1), (car.CurrentSpeed, car.SpeedFactor));

        car.HaltCar(0);
        app.Step(2);
        Assert.Equal((false, 0, 0), (car.CanMove, car._maxSpeed, car.SpeedFactor));
        app.Release(pedal);
    }

    [Fact]
    public void A_halt_short_of_the_car_waits_for_the_pedal_to_be_let_go_and_more_halts_meanwhile_change_nothing()
    {
        using var app = TestApp.Open("WheelCar");
        var car = (MotorCarController)CarController.Current;
        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => car.CurrentSpeed == -800);

        // The first halt lies 3 behind the car and stays pending while the pedal is held. The
        // second, 2 ahead, would stop the car during the wait below if it replaced the first.
        car.HaltCar(-3);
        car.HaltCar(2);
        // Half a second of held pedal, in which the halt may not stop the car.
        app.Wait(0.5f);
        Assert.Equal((true, 800), (car.CanMove, car._maxSpeed));

        app.Release(pedal).Until(() => !car.CanMove, 5);
        car.HaltCar(1);
        Assert.Equal(0, car._maxSpeed);

        car.CanMove = true;
        app.Step(2).Press(pedal).Until(() => !car.IsHalting).Until(() => car.CurrentSpeed == -800);
        Assert.Equal((800, -800), (car._maxSpeed, car.CurrentSpeed));
        app.Release(pedal);
    }

    [Fact]
    public void A_halt_slows_the_car_to_a_stop_near_its_point()
    {
        using var app = TestApp.Open("WheelCar");
        var car = (MotorCarController)CarController.Current;
        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => car.CurrentSpeed < -400);

        var stop = car.LastX + 3;
        car.HaltCar(3);
        app.Until(() => !car.CanMove, 5).UntilSteady(() => car.LastX);
        Assert.InRange(car.LastX, stop - 1.2f, stop + 1.5f);
        Assert.Equal(0, car.SpeedFactor);

        // Freeing the car must end the halt even after the world has moved by 500, and must bring
        // back the top speed that the halt had lowered.
        car.ShiftOrigin(-500);
        car.CanMove = true;
        app.Until(() => !car.IsHalting);
        Assert.Equal(800, car._maxSpeed);
        app.Release(pedal);
    }
}
