/*
 * Holds down the forward pedal of the arcade car, then checks that the car has moved right, the
 * view has widened and the Back button leaves the game.
 */
using Rumblo.Arcade.CarTrack;

namespace Rumblo.Arcade.Tests;

public sealed class WheelCarTests
{
    [Fact]
    public void The_showroom_car_drives_on_its_pedals_under_a_view_that_widens_with_its_speed()
    {
        using var app = TestApp.Open("WheelCar");
        var car = app.Find("Car").Transform;
        var view = Scene.Find<VirtualCamera>()!;
        var motor = (MotorCarController)CarController.Current;
        // The view starts out wider and narrows first, so the baselines are taken only once it has
        // narrowed and the car has stopped rolling.
        app.Until(() => view.FieldOfView < 8.01f).UntilSteady(() => car.Position.X);
        var (from, narrow) = (car.Position.X, view.FieldOfView);

        var pedal = app.Find("Forward Pedal").ScreenPoint();
        // Forward is a negative speed here, although the car moves towards positive X.
        app.Press(pedal).Until(() => motor.CurrentSpeed == -800).UntilSteady(() => view.FieldOfView);
        Assert.True(car.Position.X > from + 2);
        Assert.True(view.FieldOfView > narrow + 1);
        Assert.Equal(LensFollower.HalfHeightAt(60, view.FieldOfView), Camera.Main.HalfHeight, 3);
        app.Release(pedal).UntilSteady(() => car.Position.X);

        app.Tap("Back").Settle();
        Assert.True(Catalogue.IsAtHome || !app.Shows("WheelCar"));
    }
}
