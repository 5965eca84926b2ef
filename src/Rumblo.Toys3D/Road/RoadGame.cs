/*
 * Builds each round of the road toy: the table, one of three grounds, the input handler that makes
 * road slots from a template, the star row and the hint. Each slot gets its own spline, and its
 * line generator, car controller and dashes hold the same instance, so a change to the points
 * reaches all three. When a slot's generator raises OnCarExit, the star row advances and the horn
 * sounds; the star row was handed the game's EndOnce. The ground's collider ties the rest
 * together, as both the input handler and the hint's ray test work against it.
 */
using Rumblo.Engine.Splines;
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Road;

/// <summary>A play mat on the workshop table: the child draws roads with a finger, and a toy car drives each one away.</summary>
public static class RoadGame
{
    /// <summary>
    /// Shared by the mat's mesh, its box collider and the hill's grid, so they stay the same size.
    /// X is the width, Y the thickness and Z the depth.
    /// </summary>
    private static readonly Vector3 MatSize = new(10, 0.3f, 6.4f);

    /// <summary>
    /// The star count is one above the line count in each round, for instance 2 stars against 1
    /// line, so the stars count cars leaving, not slots.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Road",
            icon: "toys3d/road-icon",
            Build,
            new Round(Ground.Flat, MaxLines: 1, Stars: 2),
            new Round(Ground.Ramp, MaxLines: 2, Stars: 3),
            new Round(Ground.Hill, MaxLines: 3, Stars: 4)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound(
            "places/toy-workshop",
            eye: new Vector3(0, 12.5f, -12),
            target: new Vector3(0, -0.4f, 0.5f)
        );
        var table = root.AddChild("Table");
        table.AddMesh(
            "Top",
            Solids.Box(new Vector3(11.4f, 0.5f, 7.6f), 0.2f),
            Palette.Orange.Darker(0.1f),
            new Vector3(0, -0.55f, 0)
        );
        root.AddShadow(12, new Vector3(0, -0.82f, 0), strength: 0.35f);
        // The last arm takes Hill and would also take a Ground value added later, so a new ground
        // needs its own arm here.
        var ground = round.Ground switch
        {
            Ground.Flat => AddFlat(root),
            Ground.Ramp => AddRamp(root),
            _ => AddHill(root),
        };

        var stars = root.AddStarRow(round.Stars, game.EndOnce);
        var cars = new[] { Palette.Red, Palette.Blue, Palette.Yellow };
        // Captured by the template's callback, so it keeps counting across slots for as long as
        // this round's handler makes them.
        var made = 0;
        var input = root.Add(
            new InputHandler
            {
                _maxLines = round.MaxLines,
                _groundCollider = ground,
                _lineGeneratorTemplate = new Template(
                    "Road",
                    slot =>
                    {
                        // The old value of the counter picks the colour: slots 0, 1 and 2 are red,
                        // blue and yellow, and slot 3 wraps to red as 3 % 3 is 0.
                        var generator = AddSlot(root, slot, cars[made++ % cars.Length]);
                        generator.OnCarExit.Add(stars.IncreaseProgress);
                        generator.OnCarExit.Add(root.Playing("toys3d/Horn"));
                    }
                ),
            }
        );
        // All is true for an empty list, so the hand also shows before the first slot exists. It
        // goes as soon as one slot is active.
        root.AddHint(() =>
            input.LineGenerators.All(slot => !slot.IsActive)
                ? HandAnimation.Drag(
                    Mark(root, "Hint From", ground, new Vector3(-3.5f, 0, -1.6f)),
                    Mark(root, "Hint To", ground, new Vector3(3.5f, 0, 1.6f)),
                    duration: 2
                )
                : null
        );
    }

    /// <summary>A slot's road, dashes and car, under the slot's object.</summary>
    private static LineGenerator AddSlot(SceneObject root, SceneObject slot, Color color)
    {
        var spline = new Spline();
        var markers = slot.AddChild("Dashes");
        var car = slot.AddChild("Car");
        // Hum starts its loop from OnEnabled, so the car is switched off before that component is
        // added; otherwise the engine could be heard before there is a road.
        car.Active = false;
        var body = AddCar(car, color);
        car.AddShadow(1.3f, new Vector3(0, 0.02f, 0), strength: 0.4f);
        car.Add(
            new BoxCollider3D
            {
                Size = new Vector3(0.7f, 0.6f, 1.1f),
                Center = new Vector3(0, 0.3f, 0),
                IsTrigger = true,
            }
        );
        car.Add(new RigidBody3D { IsKinematic = true, UseGravity = false });
        car.Layer = Layer.IgnoreRays;
        var controller = car.Add(new SplineController { Spline = spline, Speed = 3.2f });
        // The loop sits on the root, not on the car, so switching the car off does not by itself
        // silence it. Hum has to do that.
        var hum = root.Add(new LoopingAudio { audioClip = Sound.Named("toys3d/Engine") });
        car.Add(new Hum(hum));

        var generator = slot.Add(
            new LineGenerator
            {
                _spline = spline,
                _lineSegmentParent = markers,
                _objectToMove = car,
            }
        );
        // The mover needs the finished generator, controller and body renderer, which is why it is
        // added after them.
        car.Add(
                new MovingObject
                {
                    _lineGenerator = generator,
                    _splineController = controller,
                    _objectRenderer = body,
                }
            )
            .OnSegmentWiped.Add(root.Playing("toys3d/Tick"));
        // Kept on the slot, as the car is inactive while a road is drawn and dashes must be laid
        // then.
        slot.Add(new Dashes(generator, spline, markers));
        return generator;
    }

    /// <summary>A toy car facing +z, standing on its wheels at the origin. Its body is returned.</summary>
    private static MeshRenderer AddCar(SceneObject car, Color color)
    {
        var body = car.AddMesh(
            "Body",
            Solids.Box(new Vector3(0.62f, 0.26f, 1.0f), 0.11f),
            color,
            new Vector3(0, 0.26f, 0)
        );
        car.AddMesh(
            "Cabin",
            Solids.Box(new Vector3(0.52f, 0.26f, 0.5f), 0.12f),
            color.Lighter(0.2f),
            new Vector3(0, 0.5f, -0.08f)
        );
        // The window is 0.02 wider than the cabin but 0.1 shorter, so it shows only as a pane 0.01
        // proud on each side.
        car.AddMesh(
            "Window",
            Solids.Box(new Vector3(0.54f, 0.16f, 0.4f), 0.07f),
            Palette.Sky,
            new Vector3(0, 0.52f, -0.08f)
        );
        foreach (var side in new[] { -1f, 1f })
        {
            car.AddMesh("Lamp", Solids.Sphere(0.06f), Palette.Yellow, new Vector3(side * 0.2f, 0.3f, 0.5f));
            foreach (var z in new[] { -0.3f, 0.3f })
            {
                var wheel = car.AddMesh(
                    "Wheel",
                    Solids.Cylinder(0.14f, 0.12f, 0.04f, columns: 20),
                    Palette.Ink,
                    new Vector3(side * 0.31f, 0.14f, z)
                );
                // The cylinder stands along y, so a quarter turn about z lays it along the axle.
                // Its radius of 0.14 equals its height above the origin, so the wheel just touches
                // y 0.
                wheel.Transform.LocalAngles = new Vector3(0, 0, 90);
            }
        }
        return body;
    }

    private static Collider3D AddFlat(SceneObject root)
    {
        var mat = AddMat(root, "Mat", Vector3.Zero);
        // Lowering the centre by half the thickness, 0.15, puts the touched surface at the
        // object's y 0, level with the mesh's top.
        return mat.Add(new BoxCollider3D { Size = MatSize, Center = new Vector3(0, -MatSize.Y / 2, 0) });
    }

    /// <summary>The mat tilted up toward the back, on a block.</summary>
    private static Collider3D AddRamp(SceneObject root)
    {
        root.AddChild("Block")
            .AddMesh(
                "Block",
                Solids.Box(new Vector3(9.4f, 1.4f, 1.2f), 0.2f),
                Palette.Blue,
                new Vector3(0, 0.1f, 2.6f)
            );
        var mat = AddMat(root, "Ramp", new Vector3(0, 0.35f, 0));
        // The mesh and the collider both belong to the mat, so one turn tilts what is seen and
        // what is touched. The back edge rises by 3.2 * sin 9°, about 0.5.
        mat.Transform.LocalAngles = new Vector3(-9, 0, 0);
        return mat.Add(new BoxCollider3D { Size = MatSize, Center = new Vector3(0, -MatSize.Y / 2, 0) });
    }

    private static SceneObject AddMat(SceneObject root, string name, Vector3 at)
    {
        var mat = root.AddChild(name, at.X, at.Y, at.Z);
        mat.AddMesh("Top", Solids.Box(MatSize, 0.14f), Palette.Green, new Vector3(0, -MatSize.Y / 2, 0));
        return mat;
    }

    /// <summary>A green mat with two soft humps, seen and touched as one mesh.</summary>
    private static Collider3D AddHill(SceneObject root)
    {
        var mesh = HillMesh();
        var hill = root.AddChild("Hill");
        hill.Add(new MeshRenderer { Mesh = mesh, Color = Palette.Green });
        // Closes the open sheet from below. Its top lies at -0.02, under the sheet's lowest point,
        // as Height is above 0 everywhere, so the two surfaces do not flicker through each other.
        hill.AddMesh(
            "Base",
            Solids.Box(MatSize with { Y = 0.2f }, 0.1f),
            Palette.Green.Darker(0.15f),
            new Vector3(0, -0.12f, 0)
        );
        return hill.Add(new MeshCollider { Mesh = mesh });
    }

    /// <summary>
    /// A sum of two bell curves, about 0.9 high at (-1.8, 0.6) and 0.6 high at (2.4, -0.8). They
    /// are far enough apart that neither noticeably lifts the other's peak.
    /// </summary>
    private static float Height(float x, float z) =>
        0.9f * MathF.Exp(-((x + 1.8f) * (x + 1.8f) + (z - 0.6f) * (z - 0.6f)) / 2.2f)
        + 0.6f * MathF.Exp(-((x - 2.4f) * (x - 2.4f) + (z + 0.8f) * (z + 0.8f)) / 1.6f);

    private static Mesh HillMesh()
    {
        const int Columns = 40,
            Rows = 26;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Both loops include their upper bound, since 40 by 26 cells need 41 by 27 corners.
        for (var row = 0; row <= Rows; row++)
        for (var column = 0; column <= Columns; column++)
        {
            var (u, v) = ((float)column / Columns, (float)row / Rows);
            var (x, z) = ((u - 0.5f) * MatSize.X, (v - 0.5f) * MatSize.Z);
            positions.Add(new Vector3(x, Height(x, z), z));
            const float Step = 0.05f;
            // Slopes are measured across a small step on either side of the corner. A surface y =
            // h(x, z) has the normal (-dh/dx, 1, -dh/dz), which is straight up where the ground is
            // level.
            var dx = (Height(x + Step, z) - Height(x - Step, z)) / (2 * Step);
            var dz = (Height(x, z + Step) - Height(x, z - Step)) / (2 * Step);
            normals.Add(Vector3.Normalize(new Vector3(-dx, 1, -dz)));
            uvs.Add(new Vector2(u, v));
        }
        var triangles = new List<int>();
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            // Corners are stored row by row, 41 to a row, so row 1, column 2 gives a = 43, b = 44,
            // c = 84 and d = 85. The order a, c, b makes the triangles face up.
            var a = row * (Columns + 1) + column;
            var (b, c, d) = (a + 1, a + Columns + 1, a + Columns + 2);
            triangles.AddRange([a, c, b, b, c, d]);
        }
        return new Mesh
        {
            Name = "Hill",
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Triangles = [.. triangles],
        };
    }

    /// <summary>An unseen point on the ground, for the hint's hand.</summary>
    private static Transform Mark(SceneObject root, string name, Collider3D ground, Vector3 at)
    {
        // The hint may ask again and again, so an existing mark is found by name instead of adding
        // another child each time.
        var mark = root.Children.FirstOrDefault(child => child.Name == name) ?? root.AddChild(name);
        var top = Query3D.Raycast(new Ray(at + new Vector3(0, 5, 0), -Vector3.UnitY), maxDistance: 10);
        // The ray covers 5 above to 5 below the point. If it misses, or meets something other than
        // the ground first, the mark stays at the flat position given.
        mark.Transform.Position = top is { } hit && hit.Collider == ground ? hit.Point : at;
        return mark.Transform;
    }

    /// <summary>Lays one white dash a leg of the road while it is drawn, tilted with the ground.</summary>
    private sealed class Dashes(LineGenerator generator, Spline spline, SceneObject parent) : Component
    {
        private int _legs;

        protected override void Update()
        {
            var legs = Math.Max(0, spline.Count - 1);
            // Dashes are relaid only while a line is being drawn and its leg count changes.
            // Otherwise the count is just noted and the dashes stay for the car to drive over.
            if (legs == _legs || !generator.GeneratingLine)
            {
                _legs = legs;
                return;
            }
            _legs = legs;
            // Copied first, because destroying a child may change the list being walked. All
            // dashes are relaid, so each takes its place and tilt from the spline as it now
            // stands.
            foreach (var dash in parent.Children.ToList())
                dash.Destroy();
            for (var leg = 0; leg < legs; leg++)
                AddDash(leg);
        }

        private void AddDash(int leg)
        {
            // The middle of the straight leg may lie off the curve, so it is snapped to the
            // nearest place on the spline.
            var along = spline.NearestFraction((spline.Points[leg] + spline.Points[leg + 1]) / 2);
            var (forward, up) = (spline.TangentAt(along), spline.UpAt(along));
            var dash = parent.AddChild("Dash");
            dash.Layer = Layer.IgnoreRays;
            dash.Transform.Position = spline.PointAt(along) + up * 0.03f;
            dash.Transform.Rotation = Quaternion.CreateFromRotationMatrix(Basis(forward, up));
            var renderer = dash.AddMesh("Paint", Solids.Box(new Vector3(0.2f, 0.05f, 0.5f), 0.025f), Color.White);
            // Much taller than the 0.05 of paint, so that it reaches up into the car's trigger
            // box, which begins at the car's own y 0.
            dash.Add(new BoxCollider3D { Size = new Vector3(0.3f, 0.3f, 0.4f) });
            dash.Add(new Segment { _meshRenderer = renderer });
        }

        private static Matrix4x4 Basis(Vector3 forward, Vector3 up)
        {
            var side = Vector3.Cross(up, forward);
            // When up and forward are parallel their cross product vanishes and normalizing it
            // would give NaN, so the x axis stands in.
            side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
            // Up is worked out again at right angles to the other two, since the matrix must be a
            // pure rotation to become a quaternion. This relies on forward having length 1.
            up = Vector3.Cross(forward, side);
            return new Matrix4x4(
                side.X,
                side.Y,
                side.Z,
                0,
                up.X,
                up.Y,
                up.Z,
                0,
                forward.X,
                forward.Y,
                forward.Z,
                0,
                0,
                0,
                0,
                1
            );
        }
    }

    /// <summary>The engine purrs while the car is out.</summary>
    private sealed class Hum(LoopingAudio loop) : Component
    {
        protected override void OnEnabled() => loop.PlaySound();

        protected override void OnDisabled()
        {
            // The loop belongs to another object, so when the scene is torn down it may be gone
            // before the car is disabled.
            if (loop.IsAlive())
                loop.StopSound();
        }
    }

    private enum Ground
    {
        Flat,
        Ramp,
        Hill,
    }

    private sealed record Round(Ground Ground, int MaxLines, int Stars);
}
