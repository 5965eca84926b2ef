/*
 * Checks the planet's geometry by calling its generators directly, and its moving parts by
 * building a small scene in code, stepping it frame by frame and reading the state left behind.
 * Stage builds the scene for the two collectible tests and hands back a Planetoid with the pieces
 * they touch; the other scenes are built inside their own tests. Spawn points, rotation speed and
 * the unstoppable flag are read from static members, so they speak for the scene set up last, and
 * each test has to start its own before reading them.
 */
using Rumblo.Toys3D.Planet;

namespace Rumblo.Toys3D.Worlds.Tests;

/// <summary>The planet's parts on a bare stage: the sphere, the spiral of spawn points, the swipe, boosts and snow.</summary>
public sealed class PlanetRulesTests
{
    [Theory]
    [InlineData(0, 12, 20)]
    [InlineData(1, 42, 80)]
    [InlineData(4, 2562, 5120)]
    public void An_icosphere_shares_every_split_edge_and_keeps_its_vertices_on_the_sphere(
        int subdivisions,
        int vertexCount,
        int triangleCount
    )
    {
        // Each subdivision cuts a triangle into four, giving 20 * 4^n triangles and, with shared
        // edges, 10 * 4^n + 2 vertices: 80 and 42 for n = 1. If each triangle made its own
        // midpoints, n = 1 would give 12 + 20 * 3 = 72 vertices.
        IcosphereGenerator.GenerateIcosphere(2, subdivisions, out var vertices, out var indices);

        Assert.Equal((vertexCount, triangleCount * 3), (vertices.Count, indices.Count));
        Assert.All(vertices, vertex => Assert.Equal(2, vertex.Length(), 1e-5f));
        // Rounding to a thousandth of a unit makes coincident vertices equal, so a midpoint made
        // twice for one edge would bring the distinct count below the vertex count.
        Assert.Equal(vertexCount, vertices.Select(vertex => Vector3.Round(vertex * 1000)).Distinct().Count());
        Assert.All(indices, index => Assert.InRange(index, 0, vertexCount - 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_spiral_runs_from_the_top_to_the_bottom_at_the_golden_angle(int count)
    {
        var points = GenerateWorld.FibonacciSpherePoints(count, 2, randomnessFactor: 0)!;

        Assert.Equal(count, points.Count);
        Assert.Equal(new Vector3(0, 2, 0), points[0].Position);
        // A lone point sits at the top, so there is a bottom one to check only from two points up.
        if (count > 1)
            Assert.Equal(-2, points[^1].Position.Y, 1e-5f);
        foreach (var (i, point) in points.Index())
        {
            Assert.Equal(2, point.Position.Length(), 1e-4f);
            Assert.Equal(Vector3.Normalize(point.Position), point.Normal);
            // At the poles X and Z are nearly 0 and the angle means nothing, so those points are
            // skipped. Elsewhere the angle wraps at a full turn: point 3 is expected at 7.1999 -
            // 6.2832 = 0.9167.
            if (MathF.Abs(point.Normal.Y) < 0.999f)
                Assert.Equal(Scalar.Repeat(i * 2.3999631f, MathF.Tau), Angle(point.Position), 1e-3f);
        }
        // A negative count or a zero radius gives null, not an empty list, so callers have to tell
        // the two apart.
        Assert.Null(GenerateWorld.FibonacciSpherePoints(-1, 2, 0));
        Assert.Null(GenerateWorld.FibonacciSpherePoints(3, 0, 0));
    }

    [Fact]
    public void Five_and_three_make_eight_points_the_first_five_of_the_first_kind_and_a_full_planet_is_worth_one_and_a_quarter()
    {
        using var app = Stage(out var stage, ("A", 5, 1), ("B", 3, 5));
        // The ground is a child of the planet too; the suffix keeps only what was spawned, in
        // child order, which shows that the first kind is used up before the second.
        var made = stage.Planet.Children.Select(child => child.Name).Where(name => name.EndsWith("(Clone)")).ToList();

        Assert.Equal(8, GenerateWorld.SpawnPointList.Count);
        Assert.Equal([.. Enumerable.Repeat("A(Clone)", 5), .. Enumerable.Repeat("B(Clone)", 3)], made);
        Assert.Empty(GenerateWorld.UnoccupiedIndices);

        app.Until(() => stage.Collectibles.All(thing => thing.Object.Active));
        var progress = new List<float>();
        // 16 of the 20 is the 80 % that counts as full.
        foreach (var thing in stage.Collectibles.OrderByDescending(thing => thing.Value))
        {
            // The trigger is called by hand, so no contact is needed, and the progress has to be
            // up to date as soon as the call returns.
            thing.OnTriggerEnter(stage.Truck);
            progress.Add(stage.Progress.CurrentValue);
        }
        // From the dearest down, 5 + 5 + 5 + 1 = 16, so the fourth reading is 16 / 16 = 1. The
        // last is 20 / 16 = 1.25: progress is not capped at 1.
        Assert.Equal(1, progress[3], 1e-5f);
        Assert.Equal(1.25f, progress[^1], 1e-5f);
    }

    [Fact]
    public void Only_the_vehicle_collects_and_a_freed_point_is_filled_once()
    {
        using var app = Stage(out var stage, ("Boost", 3, 0));
        var boost = stage.Collectibles[0];
        app.Until(() => boost.Object.Active, 5);

        boost.OnTriggerEnter(stage.Stranger);
        Assert.True(boost.Object.Active && !boost.IsCollected);

        // The second touch must change nothing: a pick-up collected twice would list its point
        // twice, and two things could then be spawned on one spot.
        boost.OnTriggerEnter(stage.Truck);
        boost.OnTriggerEnter(stage.Truck);
        Assert.Equal([boost.OccupiedIndex], GenerateWorld.UnoccupiedIndices);
        // Nothing is worth anything here: the progress is 0, not a division by nothing.
        Assert.Equal(0, stage.Progress.CurrentValue);

        // The first call takes the freed point and the second finds none, so the count of clones
        // stays at three.
        stage.World.RespawnItems();
        stage.World.RespawnItems();
        Assert.Empty(GenerateWorld.UnoccupiedIndices);
        Assert.Equal(3, stage.Planet.Children.Count(child => child.Name.EndsWith("(Clone)")));
        // Waits on the very instance collected above, not on whichever clone stands at the point.
        app.Until(() => boost.Object.Active, 5);
    }

    [Theory]
    [InlineData(RotationMode.Inverted, -1)]
    [InlineData(RotationMode.Normal, 1)]
    public void A_quarter_screen_swipe_at_speed_100_turns_25_degrees_a_second_until_let_go_and_then_dies_away(
        RotationMode mode,
        int sign
    )
    {
        RotateWorldInput input = null!;
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            input = root.AddChild("Planet")
                .Add(
                    new RotateWorldInput
                    {
                        _rotationSpeed = 100,
                        _rotationDamping = 0.5f,
                        _rotationMode = mode,
                    }
                );
        });
        var planet = input.Transform;
        // The pull is a quarter of the screen's width, and 0.25 * 100 gives the 25 degrees a
        // second. The rotation is read only after the move, so the whole measured second is at
        // full pull.
        app.Press(View.Center).Move(View.Center + new Vector2(View.Width / 4f, 0));
        var before = planet.Rotation;

        app.Step(60);
        // The turn relative to the starting pose: the sign of its Y is the direction, and an X of
        // 0 shows that a sideways pull does not tip the planet.
        var turn = Quaternion.Inverse(before) * planet.Rotation;
        Assert.Equal(25, before.AngleTo(planet.Rotation), 0.1f);
        Assert.Equal(sign, MathF.Sign(turn.Y));
        Assert.Equal(0, turn.X, 1e-4f);

        // A quarter of a screen dies away at half a screen a second: in half a second.
        var held = planet.Rotation;
        app.Release(View.Center + new Vector2(View.Width / 4f, 0)).Wait(0.5f);
        var coasted = held.AngleTo(planet.Rotation);
        var stopped = planet.Rotation;
        app.Step(10);
        // The speed falls evenly from 25 degrees a second to 0 over half a second, so the planet
        // coasts about 12.5 * 0.5 = 6.25 degrees; the range leaves room for whole frames.
        Assert.InRange(coasted, 5.5f, 7);
        // Exact equality is meant: the swipe has to reach zero, not creep ever closer to it.
        Assert.Equal(stopped, planet.Rotation);
        Assert.Equal(Vector2.Zero, input.SwipeDirection);
    }

    [Fact]
    public void A_second_boost_runs_its_whole_time_from_its_own_pick_up_and_a_rock_in_a_boost_only_flashes()
    {
        SpeedUp boost = null!;
        ObstacleHit hit = null!;
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            // The two power-ups below are handed no reference to this component; the speed and
            // damping in force are read from its static members.
            root.AddChild("Planet").Add(new RotateWorldInput { _rotationSpeed = 100, _rotationDamping = 0.5f });
            boost = root.Add(
                new SpeedUp
                {
                    _duration = 1,
                    _targetRotationSpeed = 300,
                    _speedParticleEffect = root.AddChild("Lines").Add(new ParticleEmitter()),
                    _dustParticleEffect = root.AddChild("Dust").Add(new ParticleEmitter()),
                }
            );
            // The emitter does not start by itself, so finding it playing later proves that the
            // bump set it off.
            hit = root.Add(
                new ObstacleHit
                {
                    _duration = 1,
                    _explodeParticleSystem = root.AddChild("Bump")
                        .Add(new ParticleEmitter { PlayOnEnable = false, Bursts = [(0, 5)] }),
                }
            );
        });

        // The times are what is tested: each boost and bump lasts its second, a second boost from its own pick-up.
        boost.ActivatePowerUp();
        app.Wait(0.5f);
        boost.ActivatePowerUp();
        hit.ActivatePowerUp();
        app.Step(2);
        Assert.True(hit._explodeParticleSystem.IsPlaying);
        // During a boost the bump plays its particles but does not become active, so the boosted
        // speed of 300 stands.
        Assert.False(hit.IsActive);
        Assert.Equal((300, 0), (RotateWorldInput.CurrentRotationSpeed, RotateWorldInput.CurrentRotationDamping));

        // This ends about 1.43 s after the first pick-up but 0.93 s after the second, so the boost
        // is still on only if the second restarted the clock. The next 0.2 s takes it past its
        // end.
        app.Wait(0.9f);
        Assert.True(PowerUpFlags.IsUnstoppable && boost.IsActive);
        app.Wait(0.2f);
        Assert.False(PowerUpFlags.IsUnstoppable || boost.IsActive);
        // The second pick-up came while the speed was already 300 and the damping 0. A boost that
        // gave back what it found at its start would leave those values here for good.
        Assert.Equal((100, 0.5f), (RotateWorldInput.CurrentRotationSpeed, RotateWorldInput.CurrentRotationDamping));

        // With no boost running, the same bump stops the planet for its one second and then gives
        // the speed back.
        hit.ActivatePowerUp();
        app.Step(2);
        Assert.Equal(0, RotateWorldInput.CurrentRotationSpeed);
        app.Wait(1.1f);
        Assert.Equal(100, RotateWorldInput.CurrentRotationSpeed);
    }

    [Fact]
    public void Snow_is_cut_only_once_grown_the_share_lags_a_frame_and_never_passes_one_and_a_reset_grows_it_all_back()
    {
        Snow snow = null!;
        // Starts at -1, which no share can be, so that a value written while the snow still grows
        // would show.
        var progress = new FloatValue(-1);
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            var shell = root.AddChild("Snow");
            snow = shell.Add(new Snow { _meshFilter = shell.Add(new MeshRenderer()), _floatValue = progress });
            // A plough that covers the whole sphere.
            root.AddChild("Vehicle")
                .Add(
                    new RotateWorldVehicle
                    {
                        CutterCollider = root.AddChild("Plough")
                            .Add(new BoxCollider3D { Size = new Vector3(2), IsTrigger = true }),
                    }
                );
        });
        // Reads the mesh afresh at each call, because its positions change as the snow grows and
        // is pressed.
        var lengths = () => snow._mesh!.Positions.Select(vertex => vertex.Length()).ToList();
        Assert.False(snow._cutMesh);
        Assert.Equal(-1, progress.CurrentValue);

        app.Until(() => snow._cutMesh, 1);
        Assert.All(lengths(), length => Assert.Equal(0.5f, length, 1e-5f));

        app.Until(() => lengths().All(length => length <= 0.45f + 1e-6f), 2);
        Assert.True(progress.CurrentValue < 1, "the share is that of the frame before");
        app.Step();
        Assert.Equal(1, progress.CurrentValue);
        // Same compares references: once there is nothing left to press, the snow must keep its
        // array and not build an equal one each frame.
        var pressed = snow._mesh!.Positions;
        app.Step(5);
        Assert.Same(pressed, snow._mesh!.Positions);
        Assert.False(snow.IsPressing);

        snow.ResetSnowMesh();
        Assert.False(snow._cutMesh);
        app.Step();
        // Growth restarts from the pressed radius of 0.45 at one unit a second, so the first frame
        // adds exactly its own length in seconds.
        Assert.All(lengths(), length => Assert.Equal(0.45f + Time.FrameSeconds, length, 1e-4f));
        app.Until(() => snow._cutMesh, 1);
        // The plough still covers the whole sphere, so only the lower bound is checked: nothing
        // may sink below the pressed radius.
        Assert.All(lengths(), length => Assert.True(length >= 0.45f));
    }

    [Fact]
    public void The_plough_presses_the_snow_whose_place_in_the_world_is_inside_its_box()
    {
        Snow snow = null!;
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            var shell = root.AddChild("Snow", 5, 0, 0);
            // Scaled by 6, the snow's radius of 0.5 becomes 3, which puts its top at (5, 3, 0),
            // the middle of the plough's box.
            shell.Transform.Scale = new Vector3(6);
            snow = shell.Add(new Snow { _meshFilter = shell.Add(new MeshRenderer()), _floatValue = new FloatValue() });
            // Over the top of the snow as it stands in the world, and nowhere near its own space's top.
            root.AddChild("Vehicle")
                .Add(
                    new RotateWorldVehicle
                    {
                        CutterCollider = root.AddChild("Plough", 5, 3, 0)
                            .Add(new BoxCollider3D { Size = new Vector3(1.5f, 0.8f, 1.5f), IsTrigger = true }),
                    }
                );
        });
        // The middle wait matters: without it the last one could be met before any pressing had
        // begun.
        app.Until(() => snow._cutMesh, 1).Until(() => snow.IsPressing).Until(() => !snow.IsPressing);

        var pressed = snow._mesh!.Positions.Where(vertex => vertex.Length() < 0.5f - 1e-4f)
            .Select(vertex => snow.Transform.ToWorld(vertex))
            .ToList();
        Assert.NotEmpty(pressed);
        // At the box's corner, 0.75 off in both X and Z, the snow stands sqrt(9 - 1.125) = 2.81
        // high. Pressed from 0.5 to 0.45 it drops to 0.9 of that, 2.53, still above the limit of
        // 2.5.
        Assert.All(pressed, at => Assert.True(MathF.Abs(at.X - 5) <= 0.75f && at.Y > 2.5f, $"{at} was pressed"));
    }

    /// <summary>
    /// Atan2 answers between minus and plus half a turn; Repeat moves that into 0 to a full turn,
    /// the range of the expected angles, so -1 becomes 5.2832.
    /// </summary>
    private static float Angle(Vector3 point) => Scalar.Repeat(MathF.Atan2(point.Z, point.X), MathF.Tau);

    private static TestApp Stage(out Planetoid stage, params (string Name, int Count, int Value)[] items)
    {
        // A lambda cannot capture an out parameter, so the scene goes into this local and is
        // handed over after Run. The caller owns the returned app and disposes it.
        Planetoid? built = null;
        var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            var planet = root.AddChild("Planet");
            var ground = planet.AddMesh("Ground", Solids.Sphere(1, 8), Palette.Green);
            var progress = new FloatValue();
            var level = new RotateWorldLevelData(
                [.. items.Select(item => new ItemList(Thing(item.Name, item.Value), item.Count))],
                RandomnessFactor: 0,
                progress,
                new MeshMaterial(),
                []
            );
            var world = planet.Add(
                new GenerateWorld
                {
                    _radius = 2,
                    _worldRenderer = ground,
                    _levelData = [level],
                    _completionThreshold = 0.8f,
                }
            );
            var truck = root.AddChild("Truck").Add(new SphereCollider3D());
            var stranger = root.AddChild("Stranger").Add(new SphereCollider3D());
            // Besides its name, only the layer sets this collider's object apart from the truck's.
            stranger.Object.Layer = Layer.IgnoreRays;
            built = new Planetoid(world, planet, progress, truck, stranger);
        });
        stage = built!;
        return app;
    }

    /// <summary>Value 0 makes a pick-up that shows up late; otherwise one that pops up at once.</summary>
    private static Template Thing(string name, int value) =>
        new(
            name,
            thing =>
            {
                var collider = thing.Add(new SphereCollider3D { Radius = 0.1f, IsTrigger = true });
                // The type argument gives the conditional its type, since its two branches share
                // only a base class.
                thing.Add<Collectible>(
                    value == 0
                        ? new PowerUpCollectible { _basePowerUpDuration = 0.1f }
                        : new PopupCollectible
                        {
                            Value = value,
                            _collider = collider,
                            _maxDelay = 0,
                        }
                );
            }
        );

    private sealed record Planetoid(
        GenerateWorld World,
        SceneObject Planet,
        FloatValue Progress,
        Collider3D Truck,
        Collider3D Stranger
    )
    {
        /// <summary>
        /// Built anew from the planet's children at each read; the ground has no collectible, and
        /// OfType drops the null it yields.
        /// </summary>
        public List<Collectible> Collectibles =>
            [.. Planet.Children.Select(child => child.Get<Collectible>()).OfType<Collectible>()];
    }
}
