using Rumblo.Arcade.HillDrive;

namespace Rumblo.Arcade.Tests;

public sealed class HillDriveTests
{
    [Fact]
    public void Every_road_is_driven_to_its_flag_on_the_held_pedal() =>
        GamePlaying.PlayThrough(
            HillDriveGame.Game,
            (app, _) =>
            {
                var manager = Scene.Find<DSLManager>()!;
                // Left alone, the crates may have tumbled down the hills and out of sight.
                if (
                    Scene
                        .FindAll<ObjectController>()
                        .Where(thing => View.Rect.Contains(thing.Object.ScreenPoint()))
                        .MinBy(thing => thing.Transform.Position.X) is
                    { } crate
                )
                    app.Tap(crate.Object);

                var pedal = app.Find("Forward Pedal").ScreenPoint();
                app.Press(pedal).Until(() => manager.IsGameOver, 90, what: "the flag").Release(pedal);
            }
        );

    [Fact]
    public void The_forward_pedal_held_from_before_the_road_is_shown_drives_the_car()
    {
        using var app = TestApp.Start();
        Catalogue.Find("HillDrive_1").Open();
        // Pressed while the curtain still covers the new round, and held through its lifting.
        app.Until(() => Scene.Find<DSLManager>() is not null && Touches.AreHidden);
        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).UntilRound("HillDrive_1");
        var car = Scene.Find<DSLManager>()!.Vehicle;
        var from = car.Position.X;

        app.Until(() => car.Position.X > from + 5, what: "the car to drive off");
        app.Release(pedal);
    }

    [Fact]
    public void The_motor_answers_the_pedals_on_the_ground_only_and_the_finish_comes_once()
    {
        using var app = TestApp.Open("HillDrive_1");
        var manager = Scene.Find<DSLManager>()!;
        var finishes = 0;
        manager.OnGameComplete.Add(() => finishes++);

        var back = app.Find("Back Pedal").ScreenPoint();
        // How far the motor winds up in half a second of pedal is what is checked.
        app.Press(back).Wait(0.5f);
        Assert.True(manager.MotorSpeed > 300);
        app.Release(back);

        // Lifted clear of the road, the wheels keep what they had, whatever is pressed.
        foreach (var body in Scene.FindAll<Body2D>().Where(body => body.Object.Tag == "Player"))
            body.Transform.Position += new Vector3(0, 30, 0);
        app.Until(
            () => !manager._rearWheelCollider.IsTouching(manager._groundLayer),
            what: "the wheels to leave the road"
        );
        manager.SetMotorSpeed(-600);
        var forward = app.Find("Forward Pedal").ScreenPoint();
        // A moment of pedal in the air, in which the motor may not change.
        app.Press(forward).Wait(0.3f);
        Assert.Equal(-600, manager.MotorSpeed);
        app.Release(forward);

        foreach (var body in Scene.FindAll<Body2D>().Where(body => body.Object.Tag == "Player"))
            body.Transform.Position += new Vector3(manager._endX + 5 - manager.Vehicle.Position.X, 0, 0);
        app.Until(() => manager.IsGameOver);
        Assert.Equal((1, true), (finishes, manager.IsGameOver));
        // Moments after the finish in which the pedal may do nothing and no second finish may come.
        app.Press(forward).Wait(0.3f);
        Assert.Equal(0, manager.HorizontalAxisValue);
        app.Release(forward).Wait(0.3f);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void The_spawner_lays_a_copy_a_frame_up_to_its_reach_and_takes_the_far_ones_away()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            root.Add(
                new InfiniteObjectSpawner
                {
                    _objectToSpawn = new Template("Copy", _ => { }),
                    _deltaPosition = new Vector3(5, 0, 0),
                    _targetObject = root.AddChild("Target").Transform,
                    _distanceToSpawn = 20,
                    _distanceToDestroy = 12,
                }
            );
        });
        var spawner = Scene.Find<InfiniteObjectSpawner>()!;
        Assert.Equal([5f, 10, 15], spawner.Spawned.Select(copy => copy.Position.X));

        // The oldest copy pops by itself; the spawner steps over it and goes on.
        spawner.Spawned.First().Object.Destroy();
        var target = spawner._targetObject;
        target.Position = new Vector3(20, 0, 0);
        // The spawner lays and removes at most one copy a frame, so the frames are what is counted here.
        app.Step(8);
        Assert.Equal([10f, 15, 20, 25, 30, 35], spawner.Spawned.Select(copy => copy.Position.X));
    }

    [Fact]
    public void A_crate_pops_once_for_two_taps_and_after_two_seconds_of_pushes_in_all()
    {
        using var app = TestApp.Open("HillDrive_1");
        app.Until(() => Scene.FindAll<ObjectController>().Count >= 2);
        var (first, second) = (Scene.FindAll<ObjectController>()[0], Scene.FindAll<ObjectController>()[1]);
        var pops = 0;
        first.OnPopped.Add(() => pops++);
        second.OnPopped.Add(() => pops++);

        first.OnPointerDown(null!);
        first.OnPointerDown(null!);
        Assert.Equal(1, pops);

        var car = Scene.FindAll<Collider2D>().First(collider => collider.Object.Tag == "Player");
        var push = new Contact2D(second.Object.Require<Collider2D>(), car, default, Vector2.UnitX, 1);
        Push(60);
        // The pushes count by their time, so a second goes by between them.
        app.Wait(1);
        Push(39);
        Assert.Equal(1, pops);
        Push(1);
        Assert.Equal(2, pops);

        void Push(int steps)
        {
            for (var i = 0; i < steps; i++)
                second.OnContactStay(push);
        }
    }

    [Fact]
    public void An_apple_tree_drops_its_apples_when_the_jeep_drives_under_it()
    {
        using var app = TestApp.Open("HillDrive_2");
        var tree = Scene.FindAll<ObjectSpawner>().MinBy(zone => zone.Transform.Position.X)!;
        var pedal = app.Find("Forward Pedal").ScreenPoint();
        app.Press(pedal).Until(() => tree.HasFallen, 30).Release(pedal);
        app.Until(() => tree._rigidbodies.All(apple => apple.Kind == Body2D.Kinds.Dynamic))
            .UntilSteady(() => tree._rigidbodies.Sum(apple => apple.Transform.Position.Y));
        Assert.All(tree._rigidbodies, apple => Assert.Equal(Body2D.Kinds.Dynamic, apple.Kind));
        Assert.All(tree._rigidbodies, apple => Assert.True(apple.Transform.Position.Y < tree.Transform.Position.Y + 3));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("HillDrive", seed: 1, seconds: 20);
}
