/*
 * Builds a car of one body and two jointed wheels, and the cameras that show it. The pedals and
 * the Halt button act only on the BasicCarController, which is given the joints, wheels and tyre
 * pictures. Its SpeedFactor sets the level of the hum and, through Stepper, the width of the view.
 * The main camera draws nothing and is handed to the LensFollower as its mirror, while the drawing
 * camera takes its lens from the view.
 */
using Rumblo.Arcade;
using Rumblo.Arcade.CarTrack;
using Rumblo.Arcade.Driving;

namespace Rumblo.Showrooms.Arcade;

/// <summary>
/// A car on two motor wheels over a bump: the pedals drive it, and its hum follows its speed. It is seen in perspective,
/// the hills far behind, from a view that widens as the car speeds up; touches go through a flat camera that mirrors it.
/// </summary>
public static class WheelCarShowroom
{
    /// <summary>
    /// Height of the flat stretches. Line, car and wheels are placed relative to it, so changing it
    /// moves them together.
    /// </summary>
    private const float Ground = -2.4f;

    public static Template Template { get; } = new("WheelCar", Build);

    private static void Build(SceneObject root)
    {
        var input = root.AddMainCamera();
        input.Draws = false;
        // At z = 60 the backdrop is 120 from the view at z = -60, twice as far as the car at z =
        // 0. Perspective halves it against the car, so a scale of 2.2 looks like 1.1.
        var backdrop = root.AddBackdrop("places/rolling-hills").Transform;
        (backdrop.Position, backdrop.Scale) = (new Vector3(0, 1.5f, 60), new Vector3(2.2f));
        var view = root.AddChild("View", 0, 0.5f, -60).Add(new VirtualCamera());
        root.AddChild("Drawing Camera").Add(new Camera { Background = Palette.Sky });
        root.Find("Drawing Camera")!.Add(new LensFollower { Source = view, Mirror = input });
        var ground = root.AddChild("Ground");
        // Collider and drawn line share these points, so the bump that is seen is the bump that is
        // hit.
        Vector2[] line = [new(-11, Ground), new(-2, Ground), new(0, Ground + 0.6f), new(2, Ground), new(11, Ground)];
        ground.Add(new EdgeCollider2D { Points = line });
        ground.Add(
            new LineRenderer
            {
                Points = [.. line.Select(point => point.WithZ())],
                Width = 0.12f,
                Color = Palette.Ink,
            }
        );
        // The walls stand 0.6 inside the ends of the ground, which keeps the car from driving off
        // it.
        foreach (var x in new[] { -10.4f, 10.4f })
            root.AddChild("Wall", x, 0).Add(new BoxCollider2D { Size = new Vector2(0.4f, 12) });

        var car = root.AddChild("Car", -4, Ground + 1.1f);
        var body = car.Add(new Body2D { Mass = 3, AngularDrag = 4 });
        car.Add(new BoxCollider2D { Size = new Vector2(2.6f, 0.7f) });
        car.AddSprite("Body", Art.Sprite("hilldrive/jeep"), 0, 0.3f, order: 2);
        // The order matters: x = -1 comes first and is used as the rear below, x = 1 as the front.
        // ToArray makes the query run once; left lazy, each later use would add another pair of
        // wheels.
        var joints = new[] { -1f, 1f }
            .Select(x =>
            {
                var wheel = root.AddChild("Wheel", car.Transform.Position.X + x, Ground + 0.5f);
                wheel.Add(new CircleCollider2D { Radius = 0.42f, Friction = 1.2f });
                return car.Add(
                    new WheelJoint2D
                    {
                        Other = wheel.Add(new Body2D { Mass = 0.5f }),
                        Anchor = new Vector2(x, -0.55f),
                        Motor = new JointMotor2D(0, 40),
                    }
                );
            })
            .ToArray();
        var tyres = joints
            .Select(_ => root.AddSprite("Tyre", Art.Sprite("hilldrive/wheel"), order: 3).Transform)
            .ToArray();

        // Pedals and controller need each other, so the pedals capture this variable and read it
        // only when pressed. It must be assigned before the first press.
        BasicCarController? driven = null;
        var pedals = root.AddPedals(() => driven!.MoveRight(), () => driven!.MoveLeft(), () => driven!.StopCar());
        var controller = driven = root.Add(
            new BasicCarController
            {
                _rearWheelJoint = joints[0],
                _frontWheelJoint = joints[1],
                _rearWheel = joints[0].Other!.Transform,
                _frontWheel = joints[1].Other!.Transform,
                _rearWheelGraphics = tyres[0],
                _frontWheelGraphics = tyres[1],
                _carRigidBody = body,
                _centerOfMassOffset = new Vector2(0, -0.7f),
                ControlsTransform = pedals.Transform,
            }
        );
        root.Add(
            new EngineHum { _hum = Sound.Named("hilldrive/Hum"), _level = () => MathF.Abs(controller.SpeedFactor) }
        );

        // A stop ahead of the car, and a go once it stands.
        root.Hud()
            .AddRoundButton(
                "Halt",
                "close",
                Palette.Red,
                () =>
                {
                    if (!controller.CanMove)
                        controller.CanMove = true;
                    else
                        controller.HaltCar(3);
                }
            )
            .Place(Anchor.Bottom, 0, 110);

        root.Add(
            new Stepper(() =>
            {
                // The view follows the car, and widens from 8 to 10 degrees with its speed.
                var fast = MathF.Min(MathF.Abs(controller.SpeedFactor), 1);
                // Going half as far as the car, the view is at x = 4 when the car is at 8.
                view.Transform.Position = new Vector3(car.Transform.Position.X * 0.5f, 0.5f, -60);
                // The curve eases in and out, with no jolt at either end: half speed gives 0.5, so
                // 9 degrees, but quarter speed only 0.16, about 8.3 degrees.
                view.FieldOfView = 8 + 2 * fast * fast * (3 - 2 * fast);
            })
        );
    }

    private sealed class Stepper(Action step) : Component
    {
        protected override void LateUpdate() => step();
    }
}
