/*
 * Builds each round of an endless runner: a child running along +z, a ring of road tiles, the
 * camera, hints and stars. PlayerInput moves the child and raises jump and slide events, which
 * drive sounds and the animator; the slide state in turn lowers the CharacterMover so that it fits
 * under a branch. RoadTiles raises OnLaid for each tile it lays, and Tile.Dress then shows that
 * tile's obstacle and gate. Going through a gate adds a star, and the star row is handed the call
 * that ends the round.
 */
using Rumblo.Kit.Placement;
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Runner;

/// <summary>
/// A toy runner on a country road through a rainbow meadow. Logs across the road wait until it jumps them, branches
/// hang low until it slides under, and every obstacle left behind counts.
/// </summary>
public static class RunnerGame
{
    public const float TileLength = 8;
    /// <summary>
    /// The count has to stay odd: a tile laid as number n is next laid as n + 9, of the other
    /// parity, so one that showed an obstacle comes back bare. That switches its gate off for a
    /// laying, and PassGate rearms in OnEnabled when the gate comes on again.
    /// </summary>
    public const int TileCount = 9;
    public const float RoadWidth = 3;

    /// <summary>
    /// Standing height. Even at the top of a jump, with the feet 1.35 up, the runner meets a
    /// branch's box, which spans 0.85 to 3.05.
    /// </summary>
    private const float Tall = 1.5f;
    /// <summary>
    /// Height in a slide: below the 0.85 at which a branch's box begins, yet above twice Girth
    /// (0.64), the least a capsule of that radius can have.
    /// </summary>
    private const float Low = 0.72f;
    private const float Girth = 0.32f;
    /// <summary>
    /// At the 6 and 7 units a second of the rounds with branches, a slide covers 4.8 and 5.6 units,
    /// against a branch box 0.5 deep.
    /// </summary>
    private const float SlideSeconds = 0.8f;

    private static readonly Color Bark = Color.Hex(0xB9804F);
    private static readonly Color Skin = Color.Hex(0xA8704A);

    /// <summary>
    /// Obstacles stand 16 units apart from z = 16 on, with gates 1.6 beyond, so a run without a
    /// stop takes about 97.6 / 5 = 20, 129.6 / 6 = 22 and 161.6 / 7 = 23 seconds.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Runner",
            icon: "toys3d/runner-icon",
            Build,
            new Round(Speed: 5, Branches: false, Passes: 6),
            new Round(Speed: 6, Branches: true, Passes: 8),
            new Round(Speed: 7, Branches: true, Passes: 10)
        );

    public enum Obstacle
    {
        None,
        Log,
        Branch,
    }

    /// <summary>
    /// What stands on a tile laid as the <paramref name="number"/>th: every other one from the third, so that a runner
    /// who has just landed has a moment before the next.
    /// </summary>
    public static Obstacle ObstacleFor(int number, bool branches) =>
        number < 2 || number % 2 == 1 ? Obstacle.None
        : !branches ? Obstacle.Log
        : Rng.Range(0, 2) == 0 ? Obstacle.Log
        : Obstacle.Branch;

    private static void Build(SceneObject root, Round round)
    {
        // Eye and target match the follow camera set up below, whose spot is 1 above the kid's
        // origin: 1 + 1.95 = 2.95 up and 8.5 behind. Change them together, or the opening view no
        // longer agrees with the one that follows.
        var game = root.AddToyRound(
            "places/rainbow-meadow",
            eye: new Vector3(0, 2.95f, -8.5f),
            target: new Vector3(0, 1, 0)
        );

        var kid = AddKid(root);
        // With 0.9, a jump starts at √(0.9 × 3 × 9.81) ≈ 5.15 units a second and rises 1.35, about
        // twice a log's 0.64. It lasts some 1.05 seconds, or 7.3 units of road at speed 7, well
        // within the 16 between obstacles.
        var input = kid.Object.Add(
            new PlayerInput
            {
                _characterController = kid.Mover,
                _moveSpeed = round.Speed,
                _jumpHeight = 0.9f,
            }
        );
        input.OnJump.Add(root.PlayingVaried("toys3d/Hop"));
        // PlayerInput raises this on the ground alone, so a swipe down in the air gives neither
        // sound nor slide.
        input.OnSlide.Add(root.Playing("toys3d/Swish"));
        input.OnSlide.Add(() => kid.Animator.SetTrigger("Slide"));
        kid.Object.Add(new Posing(input, kid.Animator));
        // Low behind the runner, so that the meadow's sky shows above the road, but high enough to pass over the
        // leaves of an arch with room for the lens to spare.
        var spot = kid.Object.AddChild("Camera Spot", 0, 1, 0).Transform;
        root.Add(new FollowCamera3D { Target = spot, Offset = new Vector3(0, 1.95f, -8.5f) });

        // Nothing else here ends the round: a missed jump or slide just holds the runner up until
        // it gets past.
        var stars = root.AddStarRow(round.Passes, game.EndOnce);
        var tick = root.Playing("toys3d/Tick");
        void Passed()
        {
            tick();
            stars.IncreaseProgress();
        }

        AddMeadow(root, kid.Object.Transform);
        // ToList is needed because the tiles are gone through again for the road, each laying and
        // the hints; a bare Select would build nine new ones each time. Index order is back to
        // front, as RoadTiles expects.
        var tiles = Enumerable.Range(0, TileCount).Select(i => AddTile(root, i, kid.Collider, Passed)).ToList();
        // The handler must be in place before the road's first frame, when RoadTiles lays all nine
        // tiles as 0 to 8 and so puts obstacles on 2, 4, 6 and 8. Numbers then go on from 9, and
        // number n lies at z = 8n.
        root.Add(
                new RoadTiles
                {
                    _runner = kid.Object.Transform,
                    _tiles = [.. tiles.Select(tile => tile.Object)],
                    _tileLength = TileLength,
                }
            )
            .OnLaid.Add(laid =>
                tiles.First(tile => tile.Object == laid.Tile).Dress(ObstacleFor(laid.Number, round.Branches))
            );

        var low = kid.Object.AddChild("Hint Low", 1.1f, 0.5f, 1.8f).Transform;
        var high = kid.Object.AddChild("Hint High", 1.1f, 2.3f, 1.8f).Transform;
        // A runner held up by a log stands about 0.64 before its middle, and by a branch about
        // 0.57, so both stay inside the window and the hint still applies while it is stuck. With
        // obstacles 16 apart, at most one fits the window.
        root.AddHint(() =>
            tiles
                .Where(tile => tile.Showing != Obstacle.None)
                .Select(tile =>
                    (tile.Showing, Ahead: tile.Object.Transform.Position.Z - kid.Object.Transform.Position.Z)
                )
                .Where(each => each.Ahead is > -0.5f and < 3)
                .Select(each =>
                    each.Showing == Obstacle.Log
                        ? HandAnimation.Drag(low, high, 0.6f)
                        : HandAnimation.Drag(high, low, 0.6f)
                )
                .FirstOrDefault()
        );
    }

    /// <summary>
    /// The road and the grass either side, in one piece as long as all the stretches and kept under the runner: of
    /// one colour each, they look the same wherever they are, and have no joins.
    /// </summary>
    private static void AddMeadow(SceneObject root, Transform runner)
    {
        // From behind the last stretch kept to beyond the farthest one laid.
        var (from, to) = (-16f, TileLength * TileCount - 12);
        var meadow = root.AddChild("Meadow");
        // From 16 behind the runner to 60 ahead makes 76, with the middle 22 ahead, which is what
        // Underfoot is given. The 16 is the 12 a tile's middle may fall behind plus half a tile.
        var length = to - from;
        meadow.AddMesh(
            "Road",
            Solids.Box(new Vector3(RoadWidth, 0.3f, length), 0.04f),
            Palette.Paper.Darker(0.08f),
            new Vector3(0, -0.15f, 0)
        );
        foreach (var side in new[] { -1f, 1f })
            meadow.AddMesh(
                "Verge",
                Solids.Box(new Vector3(14, 0.3f, length), 0.04f),
                Palette.Green,
                new Vector3(side * (RoadWidth / 2 + 7), -0.19f, 0)
            );
        meadow.Add(new Underfoot(runner, (from + to) / 2));
    }

    /// <summary>One stretch of road with its trees and flowers, and a log and a branch that take turns.</summary>
    private static Tile AddTile(SceneObject root, int index, Collider3D runner, Action passed)
    {
        var tile = root.AddChild("Tile", 0, 0, index * TileLength);
        // The ground to stand on, its top at 0. It is exactly one tile long, so neighbours meet
        // without a gap to fall through.
        tile.Add(
            new BoxCollider3D
            {
                Size = new Vector3(RoadWidth + 2, 0.3f, TileLength),
                Center = new Vector3(0, -0.15f, 0),
            }
        );
        // Planted once and carried along with the tile, so the same trees and flowers come round
        // every 72 units. A tree 3.2 out with a crown of 1.05 stays clear of the road's edge at
        // 1.5.
        foreach (var side in new[] { -1f, 1f })
        {
            AddTree(tile, new Vector3(side * Rng.Range(3.2f, 6.5f), 0, Rng.Range(-3f, 3f)));
            for (var i = 0; i < 2; i++)
                AddFlower(
                    tile,
                    new Vector3(side * Rng.Range(1.9f, 4.5f), 0, Rng.Range(-3.8f, 3.8f)),
                    Palette.Bright[Rng.Range(0, Palette.Bright.Count)]
                );
        }

        var log = tile.AddChild("Log", 0, Girth * 2 / 2, 0);
        log.AddMesh("Wood", Solids.Cylinder(Girth, RoadWidth - 0.2f, 0.1f, columns: 14), Bark).Transform.LocalAngles =
            new Vector3(0, 0, 90);
        foreach (var side in new[] { -1f, 1f })
            log.AddMesh(
                "Ring",
                Solids.Cylinder(Girth * 0.7f, 0.04f, 0.01f, columns: 14),
                Palette.Paper.Darker(0.1f),
                new Vector3(side * (RoadWidth / 2 - 0.09f), 0, 0)
            ).Transform.LocalAngles = new Vector3(0, 0, 90);
        log.Add(
            new CapsuleCollider3D
            {
                Radius = Girth,
                Height = RoadWidth + 2,
                Direction = CapsuleCollider3D.Axis.X,
            }
        );
        // The log's origin is Girth above the road, so this puts the shadow 0.02 above the
        // surface.
        log.AddShadow(1.2f, new Vector3(0, 0.02f - Girth, 0), strength: 0.35f).Transform.Scale = new Vector3(
            RoadWidth,
            1,
            1
        );

        var branch = tile.AddChild("Branch", 0, 1.05f, 0);
        branch
            .AddMesh("Bough", Solids.Cylinder(0.16f, RoadWidth + 2.4f, 0.08f, columns: 12), Bark)
            .Transform.LocalAngles = new Vector3(0, 0, 90);
        // Leaves hang thick above the bough, so that only the way under is open.
        for (var i = 0; i < 9; i++)
            branch
                .AddMesh(
                    "Leaves",
                    Solids.Sphere(0.42f, columns: 12),
                    Palette.Green.Darker(i % 2 == 0 ? 0.12f : 0.2f),
                    new Vector3(-2 + (i % 5) * 1f + (i / 5) * 0.5f, 0.3f + (i / 5) * 0.55f, 0.05f * (i % 3))
                )
                .Transform.Scale = new Vector3(1.2f, 0.8f, 0.8f);
        foreach (var side in new[] { -1f, 1f })
            branch.AddMesh(
                "Post",
                Solids.Cylinder(0.2f, 2.4f, 0.06f, columns: 12),
                Bark,
                new Vector3(side * (RoadWidth / 2 + 0.7f), 0.1f, 0)
            );
        // The bough and its leaves hold a runner standing tall, jumping too, and let one lying low pass under.
        branch.Add(
            new BoxCollider3D { Size = new Vector3(RoadWidth + 2, 2.2f, 0.5f), Center = new Vector3(0, 0.9f, 0) }
        );

        // Set 1.6 past the obstacle's middle, so the runner reaches it after getting through.
        // Centred at 3 and 60 tall, it spans −27 to 33, and no jump goes over it.
        var gate = tile.AddChild("Gate", 0, 3, 1.6f);
        gate.Add(new BoxCollider3D { Size = new Vector3(RoadWidth + 4, 60, 0.4f), IsTrigger = true });
        gate.Add(new PassGate { _runner = runner }).OnPassed.Add(passed);

        var made = new Tile(tile, log, branch, gate);
        // Bare until the road's first frame dresses it.
        made.Dress(Obstacle.None);
        return made;
    }

    private static void AddTree(SceneObject tile, Vector3 at)
    {
        var tree = tile.AddChild("Tree", at.X, at.Y, at.Z);
        tree.AddMesh("Trunk", Solids.Cylinder(0.22f, 1.6f, 0.08f, columns: 12), Bark, new Vector3(0, 0.8f, 0));
        tree.AddMesh("Crown", Solids.Sphere(1.05f, columns: 14), Palette.Green.Darker(0.18f), new Vector3(0, 2.2f, 0));
        tree.AddMesh(
            "Top",
            Solids.Sphere(0.7f, columns: 12),
            Palette.Green.Darker(0.08f),
            new Vector3(0.25f, 2.95f, -0.1f)
        );
        tree.AddShadow(2.2f, new Vector3(0, 0.02f, 0), strength: 0.3f);
    }

    private static void AddFlower(SceneObject tile, Vector3 at, Color color)
    {
        var flower = tile.AddChild("Flower", at.X, at.Y, at.Z);
        flower.AddMesh(
            "Stem",
            Solids.Cylinder(0.03f, 0.35f, 0.01f, columns: 6),
            Palette.Green.Darker(0.3f),
            new Vector3(0, 0.17f, 0)
        );
        flower.AddMesh("Bloom", Solids.Sphere(0.13f, columns: 10), color, new Vector3(0, 0.38f, 0));
        flower.AddMesh("Heart", Solids.Sphere(0.06f, columns: 8), Palette.Yellow, new Vector3(0, 0.4f, -0.1f));
    }

    /// <summary>A child in a red top and a blue cap, seen from behind as it runs along +z, its feet at its origin.</summary>
    private static Kid AddKid(SceneObject root)
    {
        var kid = root.AddChild("Kid");
        kid.Layer = Layer.IgnoreRays;
        var mover = kid.Add(
            new CharacterMover
            {
                Radius = Girth,
                Height = Tall,
                Center = new Vector3(0, Tall / 2, 0),
            }
        );
        // This is the collider PassGate looks for. It keeps its standing size in a slide, when
        // just the mover shrinks.
        var collider = kid.Add(
            new CapsuleCollider3D
            {
                Radius = Girth,
                Height = Tall,
                Center = new Vector3(0, Tall / 2, 0),
            }
        );
        // Kinematic and without gravity, so that physics leaves the position to the mover;
        // PlayerInput brings its own pull.
        kid.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Kinematic, UseGravity = false });

        // Poses turn and shift this child rather than the kid itself, whose Transform the camera
        // spot, road and shadow go by.
        var figure = kid.AddChild("Figure");
        var body = figure.AddChild("Body", 0, 0.72f, 0);
        body.AddMesh("Top", Solids.Cylinder(0.26f, 0.5f, 0.18f, columns: 16), Palette.Red, new Vector3(0, 0.05f, 0));
        var head = body.AddChild("Head", 0, 0.52f, 0);
        head.AddMesh("Face", Solids.Sphere(0.22f, columns: 16), Skin);
        head.AddMesh(
            "Hair",
            Solids.Sphere(0.225f, columns: 16),
            Palette.Ink,
            new Vector3(0, 0.02f, 0.03f)
        ).Transform.Scale = new Vector3(1, 0.95f, 0.95f);
        head.AddMesh("Cap", Solids.Sphere(0.23f, columns: 16), Palette.Blue, new Vector3(0, 0.08f, 0)).Transform.Scale =
            new Vector3(1, 0.6f, 1);
        head.AddMesh(
            "Peak",
            Solids.Cylinder(0.16f, 0.03f, 0.01f, columns: 12),
            Palette.Blue,
            new Vector3(0, 0.07f, 0.2f)
        );

        // The pivot sits at the shoulder or hip with the mesh hanging below, so turning it swings
        // the whole limb from its upper end.
        SceneObject Limb(string name, SceneObject on, Vector3 at, float length, float thickness, Color color, Color end)
        {
            var pivot = on.AddChild(name, at.X, at.Y, at.Z);
            pivot.AddMesh(
                "Limb",
                Solids.Cylinder(thickness, length, thickness * 0.9f, columns: 10),
                color,
                new Vector3(0, -length / 2, 0)
            );
            pivot.AddMesh("End", Solids.Sphere(thickness * 1.25f, columns: 10), end, new Vector3(0, -length, 0.03f));
            return pivot;
        }
        // ToArray builds the limbs once; the poses index them, left at 0 and right at 1. Arms hang
        // on the body and lean with it, while legs hang on the figure.
        var arms = new[] { -1f, 1f }
            .Select(side =>
                Limb(
                    side < 0 ? "Left Arm" : "Right Arm",
                    body,
                    new Vector3(side * 0.3f, 0.22f, 0),
                    0.38f,
                    0.07f,
                    Palette.Red,
                    Skin
                )
            )
            .ToArray();
        var legs = new[] { -1f, 1f }
            .Select(side =>
                Limb(
                    side < 0 ? "Left Leg" : "Right Leg",
                    figure,
                    new Vector3(side * 0.12f, 0.5f, 0),
                    0.42f,
                    0.085f,
                    Palette.Blue,
                    Palette.Ink
                )
            )
            .ToArray();
        // Under the root rather than the kid, so that a jump does not lift it; Shadowing moves it
        // instead.
        var shadow = root.AddShadow(0.9f, new Vector3(0, 0.02f, 0), strength: 0.45f);
        kid.Add(new Shadowing(shadow.Transform));

        // Each pose calls this first and then sets just its own parts, so nothing is left over
        // from another state, such as the slide's tilt in a run.
        void Rest()
        {
            (figure.Transform.LocalPosition, figure.Transform.LocalAngles) = (Vector3.Zero, Vector3.Zero);
            (body.Transform.LocalAngles, head.Transform.LocalAngles) = (new Vector3(8, 0, 0), Vector3.Zero);
            foreach (var limb in arms.Concat(legs))
                limb.Transform.LocalAngles = Vector3.Zero;
        }
        static float Swing(float t) => MathF.Sin(t * 2 * MathF.PI);

        var animator = kid.Add(new Animator { RestPose = Rest });
        animator
            .AddState("Run", seconds: 0.5f)
            .Looping()
            .Pose(t =>
            {
                Rest();
                // The absolute value gives two bobs a loop, at t = 0.25 and 0.75, one for each
                // step.
                figure.Transform.LocalPosition = new Vector3(0, 0.05f * MathF.Abs(Swing(t)), 0);
                arms[0].Transform.LocalAngles = new Vector3(50 * Swing(t), 0, -8);
                arms[1].Transform.LocalAngles = new Vector3(-50 * Swing(t), 0, 8);
                legs[0].Transform.LocalAngles = new Vector3(-40 * Swing(t), 0, 0);
                legs[1].Transform.LocalAngles = new Vector3(40 * Swing(t), 0, 0);
            })
            .WhenTrigger("Slide", "Slide")
            .WhenBool("Grounded", false, "Air");
        // Takes the Slide trigger as well, since PlayerInput can raise OnSlide in the very frame
        // of landing, before the new Grounded value has brought the animator back to Run.
        animator
            .AddState("Air", seconds: 0.3f)
            .Pose(t =>
            {
                Rest();
                (arms[0].Transform.LocalAngles, arms[1].Transform.LocalAngles) = (
                    new Vector3(-150 * t, 0, -20),
                    new Vector3(-150 * t, 0, 20)
                );
                (legs[0].Transform.LocalAngles, legs[1].Transform.LocalAngles) = (
                    new Vector3(-60 * t, 0, 0),
                    new Vector3(-20 * t, 0, 0)
                );
            })
            .WhenTrigger("Slide", "Slide")
            .WhenBool("Grounded", true, "Run");
        var slide = animator
            .AddState("Slide", seconds: SlideSeconds)
            .Pose(t =>
            {
                Rest();
                // Down at once, up again over the last fifth.
                var lying = MathF.Min(1, (1 - t) * 5);
                // lying is 1 up to t = 0.8, 0.5 at 0.9 and 0 at 1: 0.64 seconds flat, then 0.16 to
                // rise.
                figure.Transform.LocalAngles = new Vector3(-70 * lying, 0, 0);
                figure.Transform.LocalPosition = new Vector3(0, 0.22f * lying, -0.2f * lying);
                legs[0].Transform.LocalAngles = legs[1].Transform.LocalAngles = new Vector3(-20 * lying, 0, 0);
                arms[0].Transform.LocalAngles = arms[1].Transform.LocalAngles = new Vector3(-160 * lying, 0, 0);
            });
        slide.Then("Run");
        // The mover stays low for the whole state, the rise included. Height and centre change
        // together to keep its bottom at the feet: 0.36 − 0.72 / 2 = 0.
        slide.OnEntered.Add(() => (mover.Height, mover.Center) = (Low, new Vector3(0, Low / 2, 0)));
        slide.OnLeft.Add(() => (mover.Height, mover.Center) = (Tall, new Vector3(0, Tall / 2, 0)));

        return new Kid(kid, mover, collider, animator);
    }

    private sealed record Kid(SceneObject Object, CharacterMover Mover, Collider3D Collider, Animator Animator);

    /// <summary>A stretch of road and what stands on it now.</summary>
    private sealed class Tile(SceneObject tile, SceneObject log, SceneObject branch, SceneObject gate)
    {
        public SceneObject Object => tile;
        public Obstacle Showing { get; private set; }

        public void Dress(Obstacle obstacle)
        {
            Showing = obstacle;
            log.Active = obstacle == Obstacle.Log;
            branch.Active = obstacle == Obstacle.Branch;
            gate.Active = obstacle != Obstacle.None;
        }
    }

    /// <summary>Tells the runner's poses whether it stands on ground.</summary>
    private sealed class Posing(PlayerInput input, Animator animator) : Component
    {
        protected override void Update() => animator.SetBool("Grounded", input.IsGrounded);
    }

    /// <summary>Keeps the meadow's middle a set way ahead of the runner.</summary>
    private sealed class Underfoot(Transform runner, float ahead) : Component
    {
        /// <summary>
        /// LateUpdate comes after PlayerInput's Update has moved the runner, so the road does not
        /// lag a frame behind. Taking z alone keeps jumps from lifting it.
        /// </summary>
        protected override void LateUpdate() => Transform.Position = new Vector3(0, 0, runner.Position.Z + ahead);
    }

    /// <summary>Keeps the runner's shadow on the road below it, smaller the higher it jumps.</summary>
    private sealed class Shadowing(Transform shadow) : Component
    {
        protected override void LateUpdate()
        {
            var at = Transform.Position;
            shadow.Position = new Vector3(at.X, 0.02f, at.Z);
            // 0.9 on the road and 0.9 / (1 + 1.35 × 0.4) ≈ 0.58 at the top of a jump. Max keeps a
            // height below 0 from enlarging it.
            shadow.Scale = new Vector3(0.9f / (1 + MathF.Max(0, at.Y) * 0.4f));
        }
    }

    private sealed record Round(float Speed, bool Branches, int Passes);
}
