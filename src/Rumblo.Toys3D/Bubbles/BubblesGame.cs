/*
 * Builds the bubble round and joins its events: the baskets are dropped onto the table, then
 * bubbles come, and a tapped toy falls into a basket or onto the wood. BasketXs, Kinds, and the
 * labels and counters made in Build must agree by index, so that a basket, its picture, its score
 * and the toy it accepts belong together. The spawner, the table and the baskets share one bubble
 * template per kind. A right landing counts in PoppingSortingGameManager, which ends the round
 * once the three targets are met.
 */
using Rumblo.Kit.Placement;
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Bubbles;

/// <summary>
/// At a lagoon, bubbles drift in from the right, each with a spinning toy inside; a tap pops one, and its toy drops
/// into the basket below, or onto the table.
/// </summary>
public static class BubblesGame
{
    /// <summary>
    /// Sizes the bubble mesh and, times 0.8, the tap sphere round the toy: 0.78 * 0.8 = 0.624,
    /// wider than the 0.4 ball inside, so that a near miss still pops it.
    /// </summary>
    private const float BubbleRadius = 0.78f;
    /// <summary>
    /// Height of the table's upper face. The table, the labels and the baskets' drop spots all
    /// derive from it, so they move together.
    /// </summary>
    private const float TableTop = -2.1f;
    /// <summary>
    /// Index i belongs to Kinds[i]. Build reads this by kind index, so it needs at least as many
    /// entries as Kinds, and the manager takes exactly three labels and counters.
    /// </summary>
    private static readonly float[] BasketXs = [-4.2f, 0, 4.2f];

    /// <summary>
    /// Static initialisers run from top to bottom and Kinds stands below this one, so Build may
    /// only be handed over here: run now, it would find Kinds still null. Target holds for each
    /// basket, so the later rounds need 2 * 3 = 6 right landings.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Bubbles",
            icon: "toys3d/bubbles-icon",
            Build,
            new Round(Target: 1, MinDelay: 2, MaxDelay: 3),
            new Round(Target: 2, MinDelay: 1.5f, MaxDelay: 2.5f),
            new Round(Target: 2, MinDelay: 1.2f, MaxDelay: 2.2f)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound("places/lagoon", eye: new Vector3(0, 1.2f, -17), target: new Vector3(0, 0.4f, 0));
        // ToArray is needed because kinds is read twice, here and for the baskets. Left as a lazy
        // query it would make new templates on the second reading, and the baskets would hold
        // other template objects than the spawner.
        var kinds = Kinds.Select(kind => (Kind: kind, Bubble: BubbleTemplate(root, kind))).ToArray();
        var bubbles = kinds.Select(pair => pair.Bubble).ToArray();

        var puff = AddPuff(root);
        var table = AddTable(root);
        // The table tells toys by the name of their bubble, less its "(Clone)" ending, so it is
        // given the templates of all kinds.
        var tableCollision = table.Add(new TableCollision { _validObjects = bubbles, _particleSystem = puff });
        tableCollision.CollidedEvent.Add(root.Playing("toys3d/BubblesPoof"));

        var hud = root.Hud();
        var labels = BasketXs
            .Select(
                (x, i) =>
                {
                    // Starts empty; the manager writes "0/1" or the like on its first frame.
                    var label = hud.AddLabel($"Score {i + 1}", "", 64, Palette.Ink);
                    // A point in the scene, 0.55 below the basket's foot and nearer the camera,
                    // turned into a place on the screen so that the label sits under its basket.
                    var at = ToyRoom.OnScreen(new Vector3(x, TableTop - 0.55f, -1.3f));
                    label.Transform.Box.Place(Anchor.BottomLeft, at.X, at.Y, 220, 90);
                    return label;
                }
            )
            .ToArray();
        var manager = root.Add(
            new PoppingSortingGameManager
            {
                _scoreTextA = labels[0],
                _scoreTextB = labels[1],
                _scoreTextC = labels[2],
                _targetScoreA = round.Target,
                _targetScoreB = round.Target,
                _targetScoreC = round.Target,
            }
        );
        // The event comes again with each right landing after the last basket is full, so its
        // listener must bear repeated calls, hence EndOnce.
        manager.GameCompleteEvent.Add(game.EndOnce);
        // Picked by kind index below: a Duck in its basket calls counts[0], IncreaseScoreA, which
        // writes labels[0].
        Action[] counts = [manager.IncreaseScoreA, manager.IncreaseScoreB, manager.IncreaseScoreC];

        // Bubbles enter at x 8.6, past the table's right end at 15 / 2 = 7.5.
        var spawner = root.AddChild("Bubbles")
            .Add(
                new BubbleSpawner
                {
                    _bubbles = bubbles,
                    _minSpawnDelay = round.MinDelay,
                    _maxSpawnDelay = round.MaxDelay,
                    // Rows under the back button, so that a child reaching for a bubble never taps it.
                    _spawnPositions =
                    [
                        new Vector3(8.6f, 0.6f, 0),
                        new Vector3(8.6f, 1.4f, 0),
                        new Vector3(8.6f, 2.2f, 0),
                    ],
                }
            );

        // The spots are children of this object at table height, so a basket, whose bowl starts at
        // y 0, stands on the wood.
        var dropping = root.AddChild("Dropper");
        var dropper = dropping.Add(
            new ObjectDroppingManager
            {
                _dropDuration = 0.6f,
                _gameData =
                [
                    .. kinds.Select(
                        (pair, i) =>
                            new ObjectDroppingManager.GameData
                            {
                                DropLocation = dropping.AddChild($"Spot {i + 1}", BasketXs[i], TableTop, 0).Transform,
                                Template = BasketTemplate(root, pair.Kind, pair.Bubble, counts[i]),
                                AudioClip = Sound.Named("toys3d/PairDrop"),
                            }
                    ),
                ],
            }
        );
        // Bubbles wait for the dropper's OnComplete, so that no toy is popped before its basket is
        // there to catch it.
        dropper.OnComplete.Add(spawner.SpawnBubbles);
        game.onGameInit.Add(dropper.Drop);

        // Points at the first unpopped toy that would land right if tapped now, and gives null
        // while there is none.
        root.AddHint(() =>
            Scene.FindAll<InputHandler>().FirstOrDefault(thing => !thing.Popped && IsAboveItsBasket(thing)) is { } next
                ? HandAnimation.Tap(next.Transform)
                : null
        );
    }

    /// <summary>Whether a carried thing is over the basket that it belongs in, so that a pop now lands it there.</summary>
    public static bool IsAboveItsBasket(InputHandler thing)
    {
        // The kind is read from the parent's name: "Duck Bubble(Clone)" gives 0. A thing with no
        // parent, or with a parent of another name, gives -1 and so false.
        var kind = Array.FindIndex(Kinds, kind => thing.Object.Parent?.Name == kind.Name + " Bubble(Clone)");
        // A Duck at x -4.0 is 0.2 from its basket at -4.2 and passes; at -3.7 it is 0.5 away and
        // does not.
        return kind >= 0 && MathF.Abs(thing.Transform.Position.X - BasketXs[kind]) < 0.45f;
    }

    private static SceneObject AddTable(SceneObject root)
    {
        // Lowered by half the 0.6 thickness, so that the upper face lies at TableTop: -2.4 + 0.3 =
        // -2.1.
        var table = root.AddChild("Table", 0, TableTop - 0.3f, 0);
        table.Layer = Layer.IgnoreRays;
        var wood = Color.Hex(0xC98A55);
        table.AddMesh("Top", Solids.Box(new Vector3(15, 0.6f, 4), 0.25f), wood);
        foreach (var x in new[] { -6.6f, 6.6f })
            table.AddMesh(
                "Leg",
                Solids.Cylinder(0.3f, 4, 0.1f, columns: 16),
                wood.Darker(0.2f),
                new Vector3(x, -2.2f, 0.8f)
            );
        table.AddShadow(14, new Vector3(0, -4.15f, 0.8f), strength: 0.35f);
        // As large as the visible top, so that toys land where the wood appears to be. The legs
        // have no collider.
        table.Add(new BoxCollider3D { Size = new Vector3(15, 0.6f, 4) });
        return table;
    }

    /// <summary>
    /// One emitter serves the whole table: TableCollision moves it to the landed toy and plays it,
    /// so it must not play by itself when enabled.
    /// </summary>
    private static ParticleEmitter AddPuff(SceneObject root) =>
        root.AddChild("Puff")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Bursts = [(0, 12)],
                    Duration = 0.3f,
                    Sprites = [Shapes.Glow],
                    Colors = [Color.White, Palette.Sky],
                    Speed = (1, 2.5f),
                    Size = (0.3f, 0.6f),
                    Lifetime = 0.6f,
                    Drag = 3,
                    SizeOverLife = Curve.Of(0.6f, 1, 0),
                }
            );

    /// <summary>A see-through bubble with a toy turning inside it.</summary>
    private static Template BubbleTemplate(SceneObject root, Kind kind) =>
        new(
            kind.Name + " Bubble",
            bubble =>
            {
                // The shell is kept out of ray tests so that a tap reaches the toy inside, which
                // carries the collider and the InputHandler.
                bubble.Layer = Layer.IgnoreRays;
                bubble.Add(
                    new MeshRenderer
                    {
                        Mesh = Shapes3D.Bubble,
                        Look = new MeshMaterial { Color = Color.White.WithAlpha(0.35f), Shine = 1 },
                    }
                );
                // InputHandler finds this on the toy's parent and stops it on a press. It also
                // hides the shell's renderer but keeps the bubble object, since the falling toy is
                // still its child.
                bubble.Add(new BubbleMovement());
                bubble.Add(new DestroyOutOfScreenObject { checkInterval = 2 });

                // Must stay a direct child of the bubble: InputHandler, IsAboveItsBasket and
                // TableCollision each step from the toy to its parent to find the bubble.
                var thing = bubble.AddChild(kind.Name);
                thing.Layer = Layer.Default;
                kind.Look(thing);
                thing.Add(new SphereCollider3D { Radius = BubbleRadius * 0.8f });
                // Kinematic while carried, so that gravity does not pull the toy out of its
                // bubble; InputHandler clears this on a press.
                thing.Add(
                    new RigidBody3D
                    {
                        Kind = RigidBody3D.Kinds.Kinematic,
                        Mass = 0.4f,
                        AngularDrag = 1,
                    }
                );
                thing.Add(new RotateObject { RotationSpeed = new Vector3(0, 70, 20), RotateOnStart = true });
                thing.Add(new InputHandler()).PointerDownEvent.Add(root.Playing("toys3d/BubblesPop"));
            }
        );

    /// <summary>A round basket on the table with a picture of what belongs in it.</summary>
    private static Template BasketTemplate(SceneObject root, Kind kind, Template bubble, Action count) =>
        new(
            kind.Name + " Basket",
            basket =>
            {
                basket.Layer = Layer.IgnoreRays;
                basket.AddMesh("Bowl", Bowl(), kind.Basket);
                basket.AddShadow(2.8f, new Vector3(0, 0.02f, 0), strength: 0.4f);

                // On the side of the camera, which stands at z -17, and just outside the bowl's
                // rim, which reaches 1.09.
                var sign = basket.AddChild("Sign", 0, 0.55f, -1.15f);
                // A quarter turn about x points the cylinder's flat face at the camera.
                sign.AddMesh(
                    "Plate",
                    Solids.Cylinder(0.5f, 0.08f, 0.04f, columns: 28),
                    Palette.Paper
                ).Transform.LocalAngles = new Vector3(90, 0, 0);
                var picture = sign.AddChild("Picture", 0, 0, -0.1f);
                // The same look as the toy in the bubble, so the two cannot differ. A look adds
                // meshes only, so the picture has no collider or handler.
                kind.Look(picture);
                picture.Transform.Scale = new Vector3(0.55f);

                // Walls and a floor in place of the round bowl, which a body falling in would pass through.
                basket.Add(new RigidBody3D { Kind = RigidBody3D.Kinds.Static });
                // The floor fills y 0 to 0.2, level with the bowl's inner floor. The walls leave 2
                // * 0.95 = 1.9 between them and reach y 1.2, a little over the rim.
                basket.Add(new BoxCollider3D { Size = new Vector3(2, 0.2f, 2), Center = new Vector3(0, 0.1f, 0) });
                foreach (
                    var (at, size) in new[]
                    {
                        (new Vector3(-1.05f, 0.6f, 0), new Vector3(0.2f, 1.2f, 2.2f)),
                        (new Vector3(1.05f, 0.6f, 0), new Vector3(0.2f, 1.2f, 2.2f)),
                        (new Vector3(0, 0.6f, -1.05f), new Vector3(2.2f, 1.2f, 0.2f)),
                        (new Vector3(0, 0.6f, 1.05f), new Vector3(2.2f, 1.2f, 0.2f)),
                    }
                )
                    basket.AddChild("Wall", at.X, at.Y, at.Z).Add(new BoxCollider3D { Size = size });

                // Only the template of this basket's own kind is valid. The throw direction points
                // up and toward the camera.
                var collision = basket.Add(
                    new BasketCollision
                    {
                        _validObject = bubble,
                        _throwDirection = new Vector3(0, 1, -0.6f),
                        _throwForce = 2.5f,
                    }
                );
                // The landing that fills the last basket ends the round through this call.
                collision.CorrectEvent.Add(count);
                collision.CorrectEvent.Add(root.Playing("toys3d/BubblesPlop"));
                collision.CorrectEvent.Add(() => root.Sparkle(basket.Transform.Position + new Vector3(0, 1.4f, -0.5f)));
                collision.IncorrectEvent.Add(root.Playing("toys3d/BubblesBonk"));
                collision.IncorrectEvent.Add(() => basket.Transform.ShakeNo());
            }
        );

    /// <summary>A round basket: a bowl turned from its outline, its rim rolled over.</summary>
    private static Mesh Bowl() =>
        Solids.Lathe(
            [
                (new Vector2(0, 0), -Vector2.UnitY),
                (new Vector2(0.85f, 0), -Vector2.UnitY),
                .. Solids.Arc(new Vector2(0.85f, 0.18f), 0.18f, -90, 0, 3),
                (new Vector2(1.08f, 1.0f), Vector2.UnitX),
                .. Solids.Arc(new Vector2(1.0f, 1.0f), 0.09f, 0, 180, 4),
                (new Vector2(0.9f, 0.2f), -Vector2.UnitX),
                (new Vector2(0, 0.2f), Vector2.UnitY),
            ],
            columns: 32
        );

    /// <summary>
    /// The order decides the basket: Duck left, Ball in the middle, Star right. Names must differ,
    /// as bubbles are named from them and told apart by name.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("Duck", Palette.Yellow.Darker(0.1f), Duck),
        new("Ball", Palette.Pink, Ball),
        new("Star", Palette.Blue, Star),
    ];

    private static void Duck(SceneObject thing)
    {
        // The duck looks along +x: the head, the beak and the eyes all lie on that side of the
        // body.
        var body = thing.AddMesh("Body", Shapes3D.DuckBody, Palette.Yellow, new Vector3(0, -0.1f, 0));
        body.Transform.Scale = new Vector3(1.3f, 0.9f, 1);
        thing.AddMesh("Head", Shapes3D.DuckHead, Palette.Yellow, new Vector3(0.22f, 0.22f, 0));
        thing.AddMesh("Beak", Shapes3D.Beak, Palette.Orange, new Vector3(0.44f, 0.2f, 0)).Transform.Scale = new Vector3(
            1.4f,
            0.6f,
            1
        );
        foreach (var z in new[] { -0.12f, 0.12f })
            thing.AddMesh("Eye", Shapes3D.Eye, Palette.Ink, new Vector3(0.32f, 0.3f, z));
    }

    private static void Ball(SceneObject thing)
    {
        thing.AddMesh("Ball", Shapes3D.Ball, Palette.Red);
        thing.AddMesh("Band", Shapes3D.Band, Palette.Paper);
        // Turned a quarter about x, so that the two bands cross at right angles.
        thing.AddMesh("Band", Shapes3D.Band, Palette.Yellow).Transform.LocalAngles = new Vector3(90, 0, 0);
    }

    /// <summary>
    /// The prism lies flat, so it is stood up to show a face to the front, with its first point, at
    /// +z, on top.
    /// </summary>
    private static void Star(SceneObject thing) =>
        thing.AddMesh("Star", Shapes3D.Star, Palette.Yellow).Transform.LocalAngles = new Vector3(-90, 0, 0);

    /// <summary>A five-pointed star, flat on the y axis: a fan of triangles on each face, and flat sides.</summary>
    private static Mesh StarPrism(float outer, float inner, float thickness)
    {
        // Faces and sides share no vertices, as each vertex has one normal and the edges must stay
        // sharp. That makes 2 * 11 + 10 * 4 = 62 positions.
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<int> triangles = [];
        // Ten corners, 36 degrees apart from 90, alternate between tip and notch: i = 0 is a tip
        // at (0, outer), i = 1 a notch at 126 degrees.
        var rim = Enumerable
            .Range(0, 10)
            .Select(i => Vector2.FromAngle(90 + 36 * i) * (i % 2 == 0 ? outer : inner))
            .ToArray();
        foreach (var up in new[] { 1, -1 })
        {
            var centre = positions.Count;
            positions.Add(new Vector3(0, up * thickness / 2, 0));
            normals.Add(new Vector3(0, up, 0));
            foreach (var point in rim)
            {
                positions.Add(new Vector3(point.X, up * thickness / 2, point.Y));
                normals.Add(new Vector3(0, up, 0));
            }
            for (var i = 0; i < rim.Length; i++)
            {
                // The remainder closes the fan: on the upper face, with centre 0, i = 9 joins
                // corner 10 back to corner 1.
                var (a, b) = (centre + 1 + i, centre + 1 + (i + 1) % rim.Length);
                // The two faces look opposite ways, so their corners run in opposite order;
                // otherwise one of them would face inward.
                triangles.AddRange(up > 0 ? [centre, b, a] : [centre, a, b]);
            }
        }
        for (var i = 0; i < rim.Length; i++)
        {
            var (from, to) = (rim[i], rim[(i + 1) % rim.Length]);
            // The edge turned a quarter outward, which works because the rim runs anticlockwise.
            // From (0, 0.5) to (-0.13, 0.18) it gives about (-0.93, 0, 0.37), up and to the left.
            var facing = Vector3.Normalize(new Vector3(to.Y - from.Y, 0, from.X - to.X));
            var first = positions.Count;
            positions.AddRange([
                new Vector3(from.X, thickness / 2, from.Y),
                new Vector3(to.X, thickness / 2, to.Y),
                new Vector3(to.X, -thickness / 2, to.Y),
                new Vector3(from.X, -thickness / 2, from.Y),
            ]);
            normals.AddRange([facing, facing, facing, facing]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh
        {
            Name = "Star",
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = new Vector2[positions.Count],
            Triangles = [.. triangles],
        };
    }

    /// <summary>Made once and shared by every bubble, so that a new bubble builds no meshes.</summary>
    private static class Shapes3D
    {
        /// <summary>
        /// These meshes are shared, so a look varies them through its own object's Transform and
        /// colour and leaves the mesh alone.
        /// </summary>
        public static readonly Mesh Bubble = Solids.Sphere(BubbleRadius);
        public static readonly Mesh DuckBody = Solids.Sphere(0.34f);
        public static readonly Mesh DuckHead = Solids.Sphere(0.22f);
        public static readonly Mesh Beak = Solids.Sphere(0.1f, columns: 12);
        public static readonly Mesh Eye = Solids.Sphere(0.045f, columns: 10);
        public static readonly Mesh Ball = Solids.Sphere(0.4f);
        public static readonly Mesh Band = Solids.Torus(0.39f, 0.06f, columns: 28);
        public static readonly Mesh Star = StarPrism(0.5f, 0.22f, 0.2f);
    }

    /// <summary>
    /// Look adds the toy's meshes to the object it is given, and serves both the toy and the
    /// basket's picture.
    /// </summary>
    private sealed record Kind(string Name, Color Basket, Action<SceneObject> Look);

    private sealed record Round(int Target, float MinDelay, float MaxDelay);
}
