/*
 * Build sets up one round in an order that matters: the road comes first, because the jeep, flag,
 * crates and trees all take their heights from it. BuildJeep then returns the driving manager,
 * whose vehicle, speed, input and completion event feed the crate spawner, pedals, engine hum,
 * camera and hint. Reaching the end raises OnGameComplete, which plays the fanfare, switches the
 * pedals off and ends the game after 1.5 s. Crates and apples both go through Pop, which gives
 * them their confetti and their ObjectController.
 */
using Rumblo.Arcade.Driving;
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.HillDrive;

/// <summary>A jeep drives over rolling hills to a flag, past balloon crates and apple trees, on two pedals.</summary>
public static class HillDriveGame
{
    /// <summary>
    /// The road is built on this layer and the driving manager is told to look for ground on it, so
    /// both must use the same value.
    /// </summary>
    private const Layer GroundLayer = Layer.IgnoreRays;
    private const float WheelRadius = 0.42f;
    private static readonly Color[] CrateColors =
    [
        Palette.Red,
        Palette.Yellow,
        Palette.Teal,
        Palette.Violet,
        Palette.Pink,
        Palette.Blue,
    ];

    /// <summary>
    /// EndX places the flag and sets the road's length, while Trees holds the x of each tree and
    /// Apples counts the apples on each one.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "HillDrive",
            icon: "hilldrive/icon",
            Build,
            new Round(EndX: 60, Hilliness: 0.7f, Trees: [], Apples: 0),
            new Round(EndX: 90, Hilliness: 1.0f, Trees: [34, 64], Apples: 3),
            new Round(EndX: 120, Hilliness: 1.3f, Trees: [30, 62, 94], Apples: 5)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/rolling-hills");
        // The jeep starts at x = 0, so there is road for 24 units behind it. The 30 units past the
        // flag exceed the crate spawner's reach of 24, so crates laid while the jeep is at the
        // flag still have road below them.
        var road = new HillRoad(-24, round.EndX + 30, round.Hilliness);
        road.Build(root, GroundLayer);

        var manager = BuildJeep(root, road, round.EndX);
        manager.OnGameComplete.Add(root.Playing("hilldrive/Fanfare"));
        manager.OnGameComplete.Add(() => game.EndOnce(delay: 1.5f));
        BuildFlag(root, road, round.EndX);

        // Measured from the road's highest point, so a crate, 0.45 from middle to bottom, starts
        // clear of any hill.
        var cratesFrom = road.Highest + 1.5f;
        // The spawner adds a step before it lays anything, so the first crates stand at x = 12, 20
        // and 28, not at 4. The destroy distance must stay above the spawn distance, or a crate
        // could be taken away as soon as it was laid.
        root.Add(
            new InfiniteObjectSpawner
            {
                _objectToSpawn = new Template("Balloon Crate", crate => BuildCrate(crate, root)),
                _startPosition = new Vector3(4, cratesFrom, 0),
                _deltaPosition = new Vector3(8, 0, 0),
                _targetObject = manager.Vehicle,
                _distanceToSpawn = 24,
                _distanceToDestroy = 34,
            }
        );
        foreach (var x in round.Trees)
            BuildAppleTree(root, road, x, round.Apples);

        var pedals = root.AddPedals(manager.MoveRight, manager.MoveLeft, manager.Stop);
        manager.OnGameComplete.Add(() => pedals.Active = false);
        // The absolute value makes reversing hum like driving forward: half of _maxSpeed either
        // way gives a level of 0.5.
        root.Add(
            new EngineHum
            {
                _hum = Sound.Named("hilldrive/Hum"),
                _level = () => MathF.Abs(manager.MotorSpeed) / manager._maxSpeed,
            }
        );
        // The height limits come from the road, so they follow the round's hilliness. The Backdrop
        // must already be in the scene, as the result of Find is used without a check.
        root.Add(
            new FollowCamera
            {
                Target = manager.Vehicle,
                Lead = new Vector2(4, 1.6f),
                FollowsY = true,
                LowestY = road.Lowest + 2.6f,
                HighestY = road.Highest + 1.2f,
                CatchUpY = 2.5f,
                Carried = [root.Find("Backdrop")!.Transform],
            }
        );
        // The hand shows only while no pedal input is given and the game is still on; the pedal is
        // looked up by name each time.
        root.AddHint(() =>
            manager.HorizontalAxisValue != 0 || manager.IsGameOver
                ? null
                : HandAnimation.Tap(root.Find("Forward Pedal")!.Transform)
        );
    }

    private static DSLManager BuildJeep(SceneObject root, HillRoad road, float endX)
    {
        // The road is level at the start, at -2.6, so the jeep starts at -1.4. The wheels'
        // undersides are then at -1.4 - 0.55 - 0.42 = -2.37, a drop of 0.23 onto the road.
        var startY = road.HeightAt(0) + 1.2f;
        var jeep = root.AddChild("Jeep", 0, startY);
        // Crates and apples count a push, and trees drop their apples, only for objects tagged
        // Player. The wheels are bodies of their own and so need the tag too.
        jeep.Tag = "Player";
        // A low balance point and a heavy body keep the jeep on its wheels up the hills.
        jeep.Add(
            new Body2D
            {
                Mass = 3,
                CenterOfMassOffset = new Vector2(0, -0.7f),
                AngularDrag = 4,
            }
        );
        jeep.Add(
            new BoxCollider2D
            {
                Size = new Vector2(2.6f, 0.7f),
                Offset = new Vector2(0, -0.05f),
                Friction = 0.3f,
            }
        );
        jeep.Add(
            new BoxCollider2D
            {
                Size = new Vector2(1.2f, 0.6f),
                Offset = new Vector2(-0.2f, 0.55f),
                Friction = 0.3f,
            }
        );
        jeep.AddSprite("Body", Art.Sprite("hilldrive/jeep"), 0, 0.25f, order: 20);

        // The wheels hang under the root, not the jeep, so that the joints carry them instead of
        // the jeep's transform. Each anchor repeats its wheel's offset from the jeep, x and -0.55,
        // so change them together. Rear comes before front, as the indexes below expect, and
        // ToArray keeps a second pass from building more wheels.
        var joints = new[] { -1.0f, 1.0f }
            .Select(x =>
            {
                var wheel = root.AddChild(x < 0 ? "Rear Wheel" : "Front Wheel", x, startY - 0.55f);
                wheel.Tag = "Player";
                wheel.Add(new CircleCollider2D { Radius = WheelRadius, Friction = 1.2f });
                var wheelBody = wheel.Add(new Body2D { Mass = 0.5f });
                return jeep.Add(
                    new WheelJoint2D
                    {
                        Other = wheelBody,
                        Anchor = new Vector2(x, -0.55f),
                        Frequency = 5,
                        DampingRatio = 0.75f,
                        Motor = new JointMotor2D(0, 40),
                    }
                );
            })
            .ToArray();
        // The tyre pictures are separate from the wheel bodies and are handed to the manager in
        // the same order, rear then front.
        var pictures = new[] { "Rear Tyre", "Front Tyre" }
            .Select(name => root.AddSprite(name, Art.Sprite("hilldrive/wheel"), 0, 0, order: 21).Transform)
            .ToArray();

        jeep.Add(
            new SelfRighting { _body = jeep.Require<Body2D>(), _wheels = [.. joints.Select(joint => joint.Other!)] }
        );
        return root.Add(
            new DSLManager
            {
                _rearWheelJoint = joints[0],
                _frontWheelJoint = joints[1],
                _rearWheel = joints[0].Other!.Transform,
                _frontWheel = joints[1].Other!.Transform,
                _rearWheelCollider = joints[0].Other!.Object.Require<CircleCollider2D>(),
                _rearWheelGraphics = pictures[0],
                _frontWheelGraphics = pictures[1],
                _groundLayer = GroundLayer,
                _endX = endX,
            }
        );
    }

    private static void BuildFlag(SceneObject root, HillRoad road, float x)
    {
        var flag = root.AddSprite("Finish Flag", Art.Sprite("hilldrive/flag"), x, road.HeightAt(x) - 0.1f, order: 5);
        // The pivot is moved to the bottom edge, a fifth of the way across, so that point of the
        // picture stands at x, 0.1 below the road's surface.
        flag.Sprite = flag.Sprite! with { Pivot = new Vector2(0.2f, 0) };
    }

    /// <summary>
    /// Here round is the scene root that the pop sound is played through, not a Round record.
    /// </summary>
    private static void BuildCrate(SceneObject crate, SceneObject round)
    {
        var color = CrateColors[Rng.Range(0, CrateColors.Length)];
        // The balloon is coloured here because ObjectController tints only the first renderer it
        // finds, which is the crate's own.
        crate.AddSprite("Balloon", Art.Sprite("hilldrive/balloon"), 0, 1.05f, order: 14).Color = color;
        crate.Add(new SpriteRenderer { Sprite = Art.Sprite("hilldrive/crate"), SortingOrder = 15 });
        crate.Add(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f), Friction = 0.6f });
        crate.Add(new Body2D { Mass = 0.3f });
        Pop(crate, color, round);
    }

    private static void BuildAppleTree(SceneObject root, HillRoad road, float x, int apples)
    {
        var ground = road.HeightAt(x);
        var tree = root.AddChild("Apple Tree", x, ground);
        var picture = tree.AddSprite("Tree", Art.Sprite("hilldrive/apple-tree"), 0, 0, order: 2);
        picture.Sprite = picture.Sprite! with { Pivot = new Vector2(0.5f, 0) };

        var held = Enumerable
            .Range(0, apples)
            .Select(i =>
            {
                // Spreads the apples evenly over 2.6 units, each in the middle of its share, with
                // the sine varying their heights. Three apples get x = -0.87, 0 and 0.87 and y of
                // about 3.4, 3.7 and 3.1.
                var at = new Vector2(-1.3f + 2.6f * (i + 0.5f) / apples, 3.4f + 0.35f * MathF.Sin(i * 2.1f));
                var apple = tree.AddChild("Apple", at.X, at.Y);
                var color = i % 3 == 1 ? Palette.Yellow : Palette.Red;
                apple.Add(new SpriteRenderer { Sprite = Art.Sprite("hilldrive/apple"), SortingOrder = 16 });
                apple.Add(
                    new CircleCollider2D
                    {
                        Radius = 0.3f,
                        Friction = 0.6f,
                        Bounciness = 0.3f,
                    }
                );
                // A kinematic body stays up in the tree until ObjectSpawner makes it dynamic. An
                // apple tapped before then pops where it hangs, and the spawner skips it.
                var body = apple.Add(new Body2D { Kind = Body2D.Kinds.Kinematic, Mass = 0.15f });
                Pop(apple, color, root);
                return body;
            })
            .ToArray();

        // The zone reaches 1.5 units to each side of the trunk, so a tree at 34 lets go when the
        // jeep touches 32.5. As a trigger it doesn't block the way.
        tree.Add(
            new BoxCollider2D
            {
                Size = new Vector2(3, 4),
                Offset = new Vector2(0, 2),
                IsTrigger = true,
            }
        );
        // Each apple gets a downward impulse of 1.2 and a sideways one of up to 0.6 * 1.2 = 0.72
        // either way.
        var spawner = tree.Add(
            new ObjectSpawner
            {
                _rigidbodies = held,
                _force = 1.2f,
                _minDeviation = -0.6f,
                _maxDeviation = 0.6f,
            }
        );
        spawner.OnFall.Add(root.Playing("hilldrive/Thud"));
        // Only the picture shakes; the zone and the apples belong to the tree object and stay
        // still.
        spawner.OnFall.Add(() => picture.Transform.PunchRotation(4, 0.6f, vibrato: 6));
    }

    private static void Pop(SceneObject thing, Color color, SceneObject round)
    {
        var confetti = thing.AddChild("Confetti").Add(Burst(14, 0.22f));
        // Ring has no emitter but must stay the first child: ObjectController colours the children
        // at indexes 1 and 2, which are Stars and Dots.
        confetti.Object.AddChild("Ring");
        confetti.Object.AddChild("Stars").Add(Burst(6, 0.35f, HouseArt.Icon("star")));
        confetti.Object.AddChild("Dots").Add(Burst(8, 0.18f));
        var controller = thing.Add(new ObjectController { _color = color, _particle = confetti });
        // The sound belongs to the round's root, which remains when the thing is destroyed right
        // after OnPopped.
        controller.OnPopped.Add(round.Playing("hilldrive/Pop"));
    }

    /// <summary>
    /// Nothing plays until ObjectController pops the thing. The longest lifetime, 1.3 s, must stay
    /// under the 3 s after which the controller removes the confetti. Sizes run from 70% of size up
    /// to size.
    /// </summary>
    private static ParticleEmitter Burst(int count, float size, Sprite? sprite = null) =>
        new()
        {
            PlayOnEnable = false,
            SortingLayer = SortingLayer.Overlay,
            Sprites = [sprite ?? Shapes.RoundedBox(8, Color.White)],
            Bursts = [(0, count)],
            Shape = EmitterShape.Ring(0.3f),
            Speed = (3, 7),
            Gravity = 6,
            Drag = 1.5f,
            Size = (size * 0.7f, size),
            Spin = (-300, 300),
            Lifetime = (0.8f, 1.3f),
        };

    private sealed record Round(float EndX, float Hilliness, float[] Trees, int Apples);
}
