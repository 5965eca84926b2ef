/*
 * Builds a round in which a car is driven about a round island to pop balloons. One height
 * function shapes the island's mesh and places the car, balloons and scenery, so they agree on
 * where the ground is. The stick feeds the input handler, which sets the car's steering and motor;
 * a balloon touched by the car's collider raises OnPopped, which plays a sound and advances the
 * star row. The car must therefore be built before the balloons, and the balloons before the
 * stars, whose number is their count. Two small components watch each frame, one for the engine's
 * sound and one for the hint's aim.
 */
using Rumblo.Kit.Physics;
using Rumblo.Kit.Placement;
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.RoamingCar;

/// <summary>A toy car roams a little island in the lagoon, steered by the stick, and pops the balloons tied about it.</summary>
public static class RoamingCarGame
{
    /// <summary>Where the sand meets the water.</summary>
    public const float Shore = 19;

    /// <summary>Where the grass gives way to sand.</summary>
    public const float GrassEdge = 15.5f;

    /// <summary>
    /// The land's height at the shore, and also the limit below which the island's triangles are
    /// left out of the ground collider.
    /// </summary>
    private const float Sea = 0.05f;
    /// <summary>
    /// Each ring has a corner every 10 degrees, and the 16 rings are 1.375 apart, which with the
    /// middle makes 577 corners.
    /// </summary>
    private const int Columns = 36;
    private const int Rings = 16;

    /// <summary>
    /// Used for the opening view and for the follow camera alike, so the view hardly shifts when
    /// following begins.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0, 21, -15);
    private static readonly Color Sand = Color.Hex(0xF6DDA0);
    private static readonly Color Bark = Color.Hex(0xB9804F);

    /// <summary>
    /// A balloon may land up to 1.1 times Distance away, so the last round reaches 14.3, still
    /// inside the grass edge at 15.5.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "RoamingCar",
            icon: "toys3d/roamingcar-icon",
            Build,
            new Round(Balloons: 3, Distance: 6),
            new Round(Balloons: 5, Distance: 9.5f),
            new Round(Balloons: 7, Distance: 13)
        );

    /// <summary>The island's height at a point, above the sea at y 0 out to the shore.</summary>
    public static float Height(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        // Two low, wide bumps, the first centred at (6, -4) and the second at (-7, 6).
        var bumps = 0.35f * MathF.Exp(-((x - 6) * (x - 6) + (z + 4) * (z + 4)) / 18);
        bumps += 0.3f * MathF.Exp(-((x + 7) * (x + 7) + (z - 6) * (z - 6)) / 14);
        // The bumps fade over the last 4 units of grass: in full at r 11.5, half at 13.5 and gone
        // at 15.5. The beach thus starts at 0.35 all the way round, with no step.
        var land = 0.35f + bumps * Math.Clamp((GrassEdge - r) / 4, 0, 1);
        if (r <= GrassEdge)
            return land;
        // The beach slopes gently to the water, and then under it.
        var beach = (r - GrassEdge) / (Shore - GrassEdge);
        // Halfway down the beach, at r 17.25, this gives 0.35 - 0.3 * 0.5 = 0.2. Past the shore it
        // drops by half a unit per unit, so r 20 lies at -0.45, and the two slopes meet at the
        // shore.
        return r <= Shore ? land + (Sea - land) * beach : Sea - (r - Shore) * 0.5f;
    }

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound("places/lagoon", eye: CameraOffset, target: Vector3.Zero);
        // A wider lens than the toys' own, so that the balloons farthest away are in sight from the start.
        Camera.Main.FieldOfView = 44;

        AddSea(root);
        AddIsland(root);
        AddScenery(root);

        var car = AddCar(root);
        var stick = root.Hud().AddChild("Stick").Add(new Joystick());
        // With the handler's default boost of 1 second, the timer starts at 2.5: the boost holds
        // while it is above 1.5, and the next can begin only when it is back to 0.
        var input = root.Add(
            new InputHandler
            {
                _joystick = stick,
                _carController = car.Controller,
                _boostCoolOff = 1.5f,
            }
        );
        input.OnBoost.Add(root.Playing("toys3d/CarZoom"));
        var hum = root.Add(new LoopingAudio { audioClip = Sound.Named("toys3d/Engine") });
        car.Controller.Object.Add(new Hum(car.Controller, hum));
        root.Add(
            new FollowCamera3D
            {
                Target = car.Controller.Transform,
                Offset = CameraOffset,
                CatchUp = 4,
            }
        );

        var balloons = AddBalloons(root, round, car.Collider);
        var stars = root.AddStarRow(balloons.Count, game.EndOnce);
        var pop = root.PlayingVaried("toys3d/BalloonPop");
        foreach (var balloon in balloons)
        {
            balloon.OnPopped.Add(pop);
            balloon.OnPopped.Add(stars.IncreaseProgress);
        }

        // The component moves the aim each frame and the hint below only reads it. Until its first
        // frame the aim is null and no hand is shown.
        var aim = root.Add(new HintAim(stick, car.Controller.Transform, balloons));
        root.AddHint(() =>
            aim.Aim is { } to && balloons.Any(balloon => !balloon.IsPopped) && !stick.IsTouched
                ? HandAnimation.Drag(stick.Center, to, duration: 1.2f)
                : null
        );
    }

    /// <summary>Balloons on a ring about the start, a little jumbled, each a colour of the rainbow.</summary>
    private static List<Balloon> AddBalloons(SceneObject root, Round round, Collider3D car)
    {
        // One random turn for the whole ring, so the balloons lie elsewhere each time but stay
        // spread all around the start.
        var turn = Rng.Range(0f, 360f);
        var balloons = new List<Balloon>();
        for (var i = 0; i < round.Balloons; i++)
        {
            // The jitter cannot bring neighbours together: 7 balloons are about 51 degrees apart,
            // and two shifts of 12 towards each other still leave 27.
            var angle = (turn + i * 360f / round.Balloons + Rng.Range(-12f, 12f)) * MathF.PI / 180;
            // A ring of 6 gives distances from 5.1 to 6.6, and a ring of 13 from 11.05 to 14.3.
            var distance = round.Distance * Rng.Range(0.85f, 1.1f);
            var (x, z) = (MathF.Sin(angle) * distance, MathF.Cos(angle) * distance);
            balloons.Add(
                AddBalloon(root, new Vector3(x, Height(x, z), z), Palette.Bright[i % Palette.Bright.Count], car)
            );
        }
        return balloons;
    }

    private static Balloon AddBalloon(SceneObject root, Vector3 at, Color color, Collider3D car)
    {
        // The peg carries the trigger, shadow and Balloon component, while the floating parts hang
        // under a child. Bobbing and bursting thus leave the trigger and shadow where they are
        // until the peg itself is switched off.
        var peg = root.AddChild("Balloon", at.X, at.Y, at.Z);
        peg.Layer = Layer.IgnoreRays;
        peg.AddMesh("Peg", Solids.Cylinder(0.08f, 0.25f, 0.03f, columns: 8), Bark, new Vector3(0, 0.12f, 0));
        peg.AddShadow(1.1f, new Vector3(0, 0.03f, 0), strength: 0.3f);
        var bobbing = peg.AddChild("Float", 0, 2.1f, 0);
        bobbing.AddMesh("Skin", Solids.Sphere(0.55f, columns: 16), color).Transform.Scale = new Vector3(1, 1.18f, 1);
        bobbing.AddMesh("Glint", Solids.Sphere(0.12f, columns: 8), Color.White, new Vector3(-0.2f, 0.28f, -0.42f));
        bobbing.AddMesh("Knot", Solids.Sphere(0.09f, columns: 8), color.Darker(0.15f), new Vector3(0, -0.66f, 0));
        // The string bobs with the balloon. Its lower end is 0.2 below the peg's foot at rest and
        // 0.05 above it when raised by 0.25, so it stays below the peg's top, near 0.25.
        bobbing.AddMesh(
            "String",
            Solids.Cylinder(0.015f, 1.6f, 0.005f, columns: 6),
            Palette.Ink,
            new Vector3(0, -1.5f, 0)
        );
        // The balloon's skin begins about 1.45 above the peg's foot, so the trigger reaches down
        // to the ground to catch a car passing beneath. Its radius is twice the skin's, which
        // makes aiming easy.
        peg.Add(
            new CapsuleCollider3D
            {
                Radius = 1.1f,
                Height = 3,
                Center = new Vector3(0, 1.2f, 0),
                IsTrigger = true,
            }
        );
        return peg.Add(new Balloon { _car = car, _bobbing = bobbing.Transform });
    }

    /// <summary>
    /// Both discs are 0.2 thick: the sea's top comes to y 0 and the shallows' top to 0.05, the
    /// height of the land at the shore.
    /// </summary>
    private static void AddSea(SceneObject root)
    {
        root.AddMesh(
            "Sea",
            Solids.Cylinder(70, 0.2f, 0.05f, columns: 24),
            Palette.Teal.Lighter(0.25f),
            new Vector3(0, -0.1f, 0)
        );
        // A pale ring of shallow water around the beach.
        root.AddMesh(
            "Shallows",
            Solids.Cylinder(Shore + 2.5f, 0.2f, 0.05f, columns: 24),
            Palette.Sky,
            new Vector3(0, -0.05f, 0)
        );
    }

    /// <summary>Grass on top and sand around, seen as one mesh of two parts; only what is above the water is ground.</summary>
    private static void AddIsland(SceneObject root)
    {
        // The middle is a single corner at index 0, and the rings follow it from the inside out.
        var positions = new List<Vector3> { new(0, Height(0, 0), 0) };
        // Going 3 past the shore takes the rim down to -1.45, so the mesh's open edge is hidden
        // under the water.
        var outer = Shore + 3;
        for (var ring = 1; ring <= Rings; ring++)
        for (var column = 0; column < Columns; column++)
        {
            var r = outer * ring / Rings;
            var angle = column * 2 * MathF.PI / Columns;
            var (x, z) = (MathF.Sin(angle) * r, MathF.Cos(angle) * r);
            positions.Add(new Vector3(x, Height(x, z), z));
        }
        // The column wraps, so At(1, 36) is At(1, 0), which is 1, and the last wedge closes on the
        // first without doubled corners. At(2, 0) is 37.
        int At(int ring, int column) => ring == 0 ? 0 : 1 + (ring - 1) * Columns + column % Columns;

        // Angles grow clockwise seen from above, which is the front.
        var (grass, sand, solid) = (new List<int>(), new List<int>(), new List<int>());
        // Puts a triangle into one of the two coloured parts by where its middle lies, and
        // separately into the solid ground if it is dry.
        void Add(int a, int b, int c)
        {
            var middle = (positions[a] + positions[b] + positions[c]) / 3;
            var part = new Vector2(middle.X, middle.Z).Length() < GrassEdge ? grass : sand;
            part.AddRange([a, b, c]);
            // All three corners must be above the sea. Ring 13, at r 17.9, is about 0.15 high and
            // ring 14, at 19.25, is below 0, so the ground to drive on ends at ring 13.
            if (positions[a].Y > Sea && positions[b].Y > Sea && positions[c].Y > Sea)
                solid.AddRange([a, b, c]);
        }
        // Around the single middle corner each column needs just one triangle; the rings beyond
        // need two.
        for (var column = 0; column < Columns; column++)
            Add(0, At(1, column), At(1, column + 1));
        for (var ring = 1; ring < Rings; ring++)
        for (var column = 0; column < Columns; column++)
        {
            var (a, b) = (At(ring, column), At(ring, column + 1));
            var (c, d) = (At(ring + 1, column), At(ring + 1, column + 1));
            // Both triangles share the diagonal from a to d and run the same way round, so both
            // face up.
            Add(a, c, d);
            Add(a, d, b);
        }

        // Normals come from the slope of Height itself, not from the flat triangles, so the coarse
        // mesh is shaded as a smooth surface.
        var normals = positions
            .Select(p =>
            {
                const float Step = 0.1f;
                var dx = (Height(p.X + Step, p.Z) - Height(p.X - Step, p.Z)) / (2 * Step);
                var dz = (Height(p.X, p.Z + Step) - Height(p.X, p.Z - Step)) / (2 * Step);
                return Vector3.Normalize(new Vector3(-dx, 1, -dz));
            })
            .ToArray();
        var look = new Mesh
        {
            Name = "Island",
            Positions = [.. positions],
            Normals = normals,
            Uvs = [.. positions.Select(p => new Vector2(p.X, p.Z) / (2 * outer) + new Vector2(0.5f))],
            Submeshes =
            [
                [.. grass],
                [.. sand],
            ],
        };
        var island = root.AddChild("Island");
        // Looks are matched to the submeshes by order: green for the grass part, then sand.
        island.Add(
            new MeshRenderer
            {
                Mesh = look,
                Looks = [new MeshMaterial { Color = Palette.Green }, new MeshMaterial { Color = Sand }],
            }
        );
        // All positions are passed on so that the indices stay valid, though the corners under
        // water are used by no triangle here.
        island.Add(
            new MeshCollider
            {
                Mesh = new Mesh
                {
                    Name = "Island Ground",
                    Positions = [.. positions],
                    Triangles = [.. solid],
                },
            }
        );
    }

    /// <summary>Palms on the beach, rocks and bushes on the grass, out of the balloons' rings.</summary>
    private static void AddScenery(SceneObject root)
    {
        // At 16.8 the palms stand between the grass edge at 15.5 and the shore at 19. The scenery
        // is given no colliders here.
        for (var i = 0; i < 7; i++)
        {
            var angle = (i * 360f / 7 + 20) * MathF.PI / 180;
            AddPalm(root, Ground(angle, 16.8f), lean: i % 2 == 0 ? 12 : -10);
        }
        for (var i = 0; i < 5; i++)
        {
            var angle = (i * 72f + 50) * MathF.PI / 180;
            var rock = root.AddChild("Rock", 0, 0, 0);
            rock.Transform.Position = Ground(angle, 11.2f);
            rock.AddMesh(
                "Stone",
                Solids.Sphere(0.6f, columns: 10),
                Palette.Paper.Darker(0.3f),
                new Vector3(0, 0.2f, 0)
            ).Transform.Scale = new Vector3(1.3f, 0.7f, 1);
            // The shadow belongs to the rock and not to the stone, whose uneven scale would
            // otherwise stretch it.
            rock.AddShadow(1.4f, new Vector3(0, 0.03f, 0), strength: 0.3f);
        }
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * 45f + 10) * MathF.PI / 180;
            var bush = root.AddChild("Bush", 0, 0, 0);
            // Bushes alternate between two distances. The first round's balloons range from 5.1 to
            // 6.6 and the second's from about 8.1 to 10.5, so neither distance falls within them.
            bush.Transform.Position = Ground(angle, i % 2 == 0 ? 3.6f : 7.8f);
            bush.AddMesh(
                "Leaves",
                Solids.Sphere(0.5f, columns: 10),
                Palette.Green.Darker(0.2f),
                new Vector3(0, 0.3f, 0)
            );
            bush.AddMesh(
                "Bloom",
                Solids.Sphere(0.13f, columns: 8),
                Palette.Bright[(i * 3) % Palette.Bright.Count],
                new Vector3(0.2f, 0.7f, -0.25f)
            );
            bush.AddShadow(1.2f, new Vector3(0, 0.03f, 0), strength: 0.3f);
        }
    }

    /// <summary>
    /// Takes the angle in radians, 0 being +z and growing towards +x, as for the balloons and the
    /// island's rings.
    /// </summary>
    private static Vector3 Ground(float angle, float distance)
    {
        var (x, z) = (MathF.Sin(angle) * distance, MathF.Cos(angle) * distance);
        return new Vector3(x, Height(x, z), z);
    }

    private static void AddPalm(SceneObject root, Vector3 at, float lean)
    {
        var palm = root.AddChild("Palm", at.X, at.Y, at.Z);
        var trunk = palm.AddChild("Trunk");
        // Only the trunk leans, carrying the crown with it, while the shadow on the palm stays
        // flat on the ground.
        trunk.Transform.LocalAngles = new Vector3(0, 0, lean);
        // Each ring is 0.62 tall but set 0.58 above the last, so they overlap by 0.04 and show no
        // gap when the trunk leans. The radius narrows from 0.24 to 0.16.
        for (var i = 0; i < 5; i++)
            trunk.AddMesh(
                "Ring",
                Solids.Cylinder(0.24f - i * 0.02f, 0.62f, 0.08f, columns: 10),
                Bark.Darker(i % 2 * 0.08f),
                new Vector3(0, 0.3f + i * 0.58f, 0)
            );
        var crown = trunk.AddChild("Crown", 0, 3.1f, 0);
        for (var i = 0; i < 6; i++)
        {
            // An empty pivot turned in steps of 60 degrees swings its blade around the crown, so
            // the blade's own offset and droop are the same for all six.
            var leaf = crown.AddChild("Leaf");
            leaf.Transform.LocalAngles = new Vector3(0, i * 60, 0);
            var blade = leaf.AddMesh(
                "Blade",
                Solids.Sphere(0.5f, columns: 10),
                Palette.Green.Darker(0.1f),
                new Vector3(0, -0.1f, 0.8f)
            );
            blade.Transform.Scale = new Vector3(0.55f, 0.16f, 2);
            blade.Transform.LocalAngles = new Vector3(18, 0, 0);
        }
        crown.AddMesh("Coconuts", Solids.Sphere(0.22f, columns: 8), Bark.Darker(0.3f), new Vector3(0.15f, -0.2f, 0));
        palm.AddShadow(2.4f, new Vector3(0, 0.04f, 0), strength: 0.3f);
    }

    /// <summary>A round yellow toy car facing +z, with a driver's bubble, on the ground at the island's middle.</summary>
    private static (Car Controller, Collider3D Collider) AddCar(SceneObject root)
    {
        var car = root.AddChild("Car", 0, Height(0, 0), 0);
        // The sizes below are before this scale: the body's length of 1.7 comes out as 2.55.
        car.Transform.Scale = new Vector3(1.5f);
        car.Layer = Layer.IgnoreRays;
        car.AddMesh("Body", Solids.Box(new Vector3(1.1f, 0.42f, 1.7f), 0.2f), Palette.Yellow, new Vector3(0, 0.42f, 0));
        car.AddMesh(
            "Bonnet",
            Solids.Box(new Vector3(0.9f, 0.2f, 0.6f), 0.1f),
            Palette.Orange,
            new Vector3(0, 0.66f, 0.45f)
        );
        car.AddMesh(
            "Bubble",
            Solids.Sphere(0.42f, columns: 16),
            Palette.Sky.WithAlpha(0.85f),
            new Vector3(0, 0.75f, -0.2f)
        ).Transform.Scale = new Vector3(1, 0.85f, 1.1f);
        car.AddMesh("Seat", Solids.Sphere(0.2f, columns: 10), Palette.Red, new Vector3(0, 0.72f, -0.25f));
        foreach (var side in new[] { -1f, 1f })
        {
            car.AddMesh(
                "Lamp",
                Solids.Sphere(0.1f, columns: 8),
                Palette.Paper,
                new Vector3(side * 0.34f, 0.48f, 0.85f)
            );
            foreach (var z in new[] { -0.52f, 0.52f })
                car.AddMesh(
                    "Wheel",
                    Solids.Cylinder(0.22f, 0.2f, 0.06f, columns: 14),
                    Palette.Ink,
                    new Vector3(side * 0.55f, 0.22f, z)
                ).Transform.LocalAngles = new Vector3(0, 0, 90);
        }
        car.AddShadow(2, new Vector3(0, 0.03f, 0), strength: 0.45f);
        // This very collider is returned, since Balloon compares what touches it with the instance
        // it was given and ignores anything else.
        var collider = car.Add(
            new BoxCollider3D { Size = new Vector3(1.1f, 0.9f, 1.7f), Center = new Vector3(0, 0.45f, 0) }
        );
        car.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic, UseGravity = false });
        // Slow and nimble, so that a small driver gets where the stick points: it turns on the spot, slowing down as
        // it turns, and stops soon after the stick is let go.
        var controller = car.Add(
            new Car
            {
                TopSpeed = 5.5f,
                TurnRate = 200,
                Braking = 40,
                Cornering = 0.35f,
            }
        );
        return (controller, collider);
    }

    /// <summary>The engine purrs while the stick drives the car, and falls quiet as it is let go.</summary>
    private sealed class Hum(Car car, LoopingAudio loop) : Component
    {
        /// <summary>
        /// The state last acted on, so the loop is started or stopped once per change and not on
        /// each frame.
        /// </summary>
        private bool _on;

        protected override void Update()
        {
            // InputHandler sets the motor to 0 when the stick is let go, so the sound ends at once
            // even if the car still rolls. Abs lets backing up count as moving too.
            var moving = car.Motor != 0 && MathF.Abs(car.Speed) > 0.5f;
            if (moving == _on)
                return;
            _on = moving;
            if (moving)
                loop.PlaySound();
            else
                loop.StopSound();
        }
    }

    /// <summary>Points the hint's hand from the stick towards the nearest balloon, as the screen shows them.</summary>
    private sealed class HintAim(Joystick stick, Transform car, List<Balloon> balloons) : Component
    {
        /// <summary>A point on the stick's base, once the stick is made.</summary>
        public Transform? Aim { get; private set; }

        /// <summary>
        /// Made a child of the stick's centre, so that the placement in Update is measured from
        /// there.
        /// </summary>
        protected override void OnFirstFrame() => Aim = stick.Center.Object.AddChild("Steer Hint").Transform;

        protected override void Update()
        {
            if (Aim is not { } aim)
                return;
            // Squared distances rank the balloons just as true ones would. The strict comparison
            // keeps the earlier balloon on a tie.
            Balloon? next = null;
            foreach (var balloon in balloons)
                if (
                    !balloon.IsPopped
                    && (
                        next is null
                        || Vector3.DistanceSquared(balloon.Transform.Position, car.Position)
                            < Vector3.DistanceSquared(next.Transform.Position, car.Position)
                    )
                )
                    next = balloon;
            // With no balloon left the aim stays where it was; the hint checks for that case
            // itself.
            if (next is null)
                return;
            // Taken afresh each frame, as the car and the camera move, and on the screen, since
            // that is where the stick is pushed.
            var way = ToyRoom.OnScreen(next.Transform.Position) - ToyRoom.OnScreen(car.Position);
            // If car and balloon nearly coincide on screen there is no usable direction, and
            // normalizing zero would give NaN, so the hand points along +y.
            var direction = way.LengthSquared() > 1 ? Vector2.Normalize(way) : Vector2.UnitY;
            // Puts the aim at the stick's full reach: a way of (30, 40) becomes the direction
            // (0.6, 0.8), each part then multiplied by Reach.
            aim.Box.Place(Anchor.Center, direction.X * stick.Reach, direction.Y * stick.Reach, 1, 1);
        }
    }

    /// <summary>
    /// Distance is the ring's radius before each balloon's own jitter.
    /// </summary>
    private sealed record Round(int Balloons, float Distance);
}
