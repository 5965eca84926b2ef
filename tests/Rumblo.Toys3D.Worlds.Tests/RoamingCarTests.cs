using Rumblo.Kit.Physics;
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.RoamingCar;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class RoamingCarTests
{
    private static readonly Vector2 Pad = new(420, 320);

    [Fact]
    public void Every_round_is_won_by_steering_the_car_with_the_stick_into_every_balloon() =>
        GamePlaying.PlayThrough(
            RoamingCarGame.Game,
            (app, number) =>
            {
                app.Until(() => !Touches.AreHidden);
                Assert.Equal(1 + 2 * number, Scene.FindAll<Balloon>().Count);
                Drive(app, until: () => !app.Round.IsInPlay);
            }
        );

    public static TheoryData<float, float, float> Stick =>
        new()
        {
            // Where the stick points, in degrees clockwise of the heading, and the steering and motor that follow.
            { 0, 0, 1 },
            { 3, 0.6f, 1 },
            { -2, -0.4f, 1 },
            { 90, 1, 1 },
            { -120, -1, 1 },
            { 169.9f, 1, 1 },
            { 170.1f, 1, -1 },
            { 175, 1, -1 },
            { -175, -1, -1 },
        };

    [Theory]
    [MemberData(nameof(Stick))]
    public void The_car_steers_by_a_fifth_of_the_angle_to_the_stick_and_backs_up_beyond_170_degrees(
        float degrees,
        float steering,
        float motor
    )
    {
        // The heading is turned off the axes, so that no case rests on a round number.
        var heading = Direction(33);
        var stick = Direction(33 + degrees);

        var steered = InputHandler.Steer(stick, heading);

        Assert.Equal(steering, steered.Steering, 0.01f);
        Assert.Equal(motor, steered.Motor);
        Assert.Equal((0, 1), InputHandler.Steer(Vector2.Zero, heading));
    }

    [Fact]
    public void A_push_boosts_for_a_second_then_cools_off_for_one_and_a_half_and_a_release_keeps_the_boost_running()
    {
        using var app = TestApp.Open("RoamingCar_1").Until(() => !Touches.AreHidden);
        var (car, input) = (Scene.Find<Car>()!, Scene.Find<InputHandler>()!);
        var boosts = new List<int>();
        var frame = 0;
        input.OnBoost.Add(() => boosts.Add(frame));
        var boosted = new List<int>();
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++, frame++)
            {
                app.Step();
                if (car.BoostMultiplier == 2)
                    boosted.Add(frame);
            }
        }

        app.Press(Pad).Move(Pad + new Vector2(0, 100));
        frame = 1;
        Watch(200);
        app.Release(Pad + new Vector2(0, 100));

        // At 60 frames a second: a second of boost from the frame after it begins, and a new one 2.5 s after, in the
        // frame after the timer has run out.
        Assert.Equal(2, boosts.Count);
        Assert.InRange(boosts[1] - boosts[0], 151, 152);
        Assert.InRange(boosted.Count(at => at < boosts[1]), 59, 61);
        Assert.Equal(boosts[0] + 1, boosted[0]);

        // A release stops the steering and the motor at once, and the boost under way runs out on its own.
        app.Until(() => car.BoostMultiplier == 1 && input._boostTimer == 0, 5);
        app.Press(Pad).Move(Pad + new Vector2(100, 0));
        app.Until(() => car.BoostMultiplier == 2);
        app.Release(Pad + new Vector2(100, 0));
        Assert.Equal((0, 0), (car.Steering, car.Motor));
        Assert.Equal(2, car.BoostMultiplier);
        app.Until(() => car.BoostMultiplier == 1, 1.1f);
        Assert.True(input._boostTimer > 1.4f);
    }

    [Fact]
    public void The_car_stops_at_the_shore()
    {
        using var app = TestApp.Open("RoamingCar_1").Until(() => !Touches.AreHidden);
        var car = Scene.Find<Car>()!;
        // Straight down the screen is away from every balloon often enough; the test only wants the water.
        foreach (var balloon in Scene.FindAll<Balloon>())
            balloon.Object.Active = false;

        app.Press(Pad).Move(Pad + new Vector2(0, 120));
        app.Until(() => car.Transform.Position.Z > RoamingCarGame.GrassEdge && car.Speed == 0, 10);
        app.Step(60);
        app.Release(Pad + new Vector2(0, 120));

        Assert.InRange(car.Transform.Position.Z, RoamingCarGame.GrassEdge, RoamingCarGame.Shore);
        Assert.True(car.Transform.Position.Y > 0);
    }

    [Fact]
    public void A_child_who_holds_the_stick_towards_the_nearest_balloon_pops_round_one_within_a_minute_star_by_star()
    {
        using var app = TestApp.Open("RoamingCar_1").Until(() => !Touches.AreHidden);
        var car = Scene.Find<Car>()!;
        var stars = Scene.Find<StarProgressPanel>()!;
        var balloons = Scene.FindAll<Balloon>();
        Assert.Equal((3, 0), (stars.TargetStars, stars.CurrentProgress));

        // A small driver never lets go to slow down, and looks again only every half second, with the stick not
        // quite pushed out. The time is what is tested.
        app.Press(Pad);
        for (var seconds = 0f; app.Round.IsInPlay; seconds += 0.5f)
        {
            Assert.True(seconds < 60, $"after a minute, {stars.CurrentProgress} of 3 balloons had popped");
            var popped = balloons.Count(balloon => balloon.IsPopped);
            Assert.Equal(popped, stars.CurrentProgress);
            if (Nearest(car) is { } next)
                app.Move(Pad + ScreenWay(car, next) * 100);
            app.Wait(0.5f);
        }
        app.Release(Pad);
    }

    [Fact]
    public void The_engine_falls_quiet_and_the_car_stops_soon_after_the_stick_is_let_go()
    {
        using var app = TestApp.Open("RoamingCar_1").Until(() => !Touches.AreHidden);
        var car = Scene.Find<Car>()!;
        var engine = Scene.Find<LoopingAudio>()!.audioSource;
        foreach (var balloon in Scene.FindAll<Balloon>())
            balloon.Object.Active = false;

        app.Press(Pad).Move(Pad + new Vector2(0, 120));
        app.Until(() => car.Speed > 5 && engine.IsPlaying);
        app.Release(Pad + new Vector2(0, 120));
        var stoppedAt = car.Transform.Position;

        // The time is what is tested: within half a second the car stands and the engine is silent.
        app.Wait(0.6f);
        Assert.Equal(0, car.Speed);
        Assert.False(engine.IsPlaying);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) < 1.5f);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("RoamingCar", seed: 1, seconds: 30);

    private static Balloon? Nearest(Car car) =>
        Scene
            .FindAll<Balloon>()
            .Where(balloon => !balloon.IsPopped)
            .MinBy(balloon => Vector3.Distance(balloon.Transform.Position, car.Transform.Position));

    private static Vector2 ScreenWay(Car car, Balloon balloon) =>
        Vector2.Normalize(ToyRoom.OnScreen(balloon.Transform.Position) - ToyRoom.OnScreen(car.Transform.Position));

    private static Vector2 Direction(float degrees) =>
        new(MathF.Sin(degrees * MathF.PI / 180), MathF.Cos(degrees * MathF.PI / 180));

    /// <summary>
    /// Holds the stick towards the nearest balloon as the screen shows it. When a balloon is far round to the side,
    /// the finger lifts to let the car slow down, so that it turns on the spot rather than circle.
    /// </summary>
    private static void Drive(TestApp app, Func<bool> until)
    {
        var car = Scene.Find<Car>()!;
        app.Press(Pad);
        for (var frames = 0; !until(); frames += 4)
        {
            Assert.True(frames < 60 * 60, "the car never reached every balloon");
            var next = Scene
                .FindAll<Balloon>()
                .Where(balloon => !balloon.IsPopped)
                .OrderBy(balloon => Vector3.Distance(balloon.Transform.Position, car.Transform.Position))
                .FirstOrDefault();
            if (next is null)
            {
                app.Step(4);
                continue;
            }
            var way = ToyRoom.OnScreen(next.Transform.Position) - ToyRoom.OnScreen(car.Transform.Position);
            var direction = Vector2.Normalize(way);
            var forward = car.Transform.Forward;
            if (MathF.Abs(InputHandler.SignedAngle(direction, new Vector2(forward.X, forward.Z))) > 70 && car.Speed > 3)
            {
                app.Release(Pad + direction * 120).Until(() => car.Speed < 1 || until(), 2).Press(Pad);
                continue;
            }
            app.Move(Pad + direction * 120).Step(3);
        }
        app.Release(Pad);
    }
}
