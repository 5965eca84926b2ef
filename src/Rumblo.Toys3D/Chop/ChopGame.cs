/*
 * Builds one round of chopping and joins its pieces through events. Items from the spawner ride
 * with the carrier towards the knife. A touch makes BladeController start the knife's tween, whose
 * turn at the bottom calls Blade's cut; the blade then raises the events that give stars, sounds
 * and the golden sparkle. Templates describe how an item is dressed with mesh, collider and tag,
 * and their meshes are shared between items. The static tables below depend on their order of
 * declaration.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Chop;

/// <summary>
/// A chopping counter at a picnic: vegetables and cakes ride a belt under a big toy knife, and while the child holds a
/// finger down the knife chops, cutting each into two halves that show their insides.
/// </summary>
public static class ChopGame
{
    private const float BeltTop = 0.5f;
    private const float BeltLength = 17;
    private const float BladeX = 1.2f;
    private const float Raised = 3.6f;
    /// <summary>
    /// The blade's downward ray starts at the holder, so this height must stay above the items: the
    /// tallest collider, the apple's, reaches 0.5 + 0.95 = 1.45.
    /// </summary>
    private const float Lowered = 2.0f;
    /// <summary>
    /// Comes to -7.7, just inside the belt's start. The ride length in Build is measured from here:
    /// 14 + 7.7 = 21.7.
    /// </summary>
    private const float SpawnerX = -BeltLength / 2 + 0.8f;

    /// <summary>Past the end of the belt, where the view no longer reaches.</summary>
    private const float OutOfSightX = 14;

    public static Game Game { get; } =
        Game.Of(
            "Chop",
            icon: "toys3d/chop-icon",
            Build,
            new Round(Speed: 1.5f, Stars: 5, Kinds: ["Cucumber", "Carrot"], Spoon: false, GoldChance: 0),
            new Round(
                Speed: 2,
                Stars: 6,
                Kinds: ["Cucumber", "Carrot", "Apple", "Cake Roll"],
                Spoon: true,
                GoldChance: 0
            ),
            new Round(
                Speed: 2.5f,
                Stars: 8,
                Kinds: ["Cucumber", "Carrot", "Apple", "Cake Roll"],
                Spoon: true,
                GoldChance: 10
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddToyRound(
            "places/picnic",
            eye: new Vector3(-4.2f, 6.2f, -10.5f),
            target: new Vector3(0.8f, 1.1f, 0)
        );
        var stars = root.AddStarRow(round.Stars, game.EndOnce);

        AddCounter(root);
        var carrier = root.AddChild("Carrier", -BeltLength / 2, BeltTop, 0);
        // Turns the carrier's forward onto +X, along the belt; RunningSlats reads that same
        // forward for its direction.
        carrier.Transform.LocalAngles = new Vector3(0, 90, 0);
        var moving = carrier.Add(new MovingParent());
        moving.SetSpeed(round.Speed);
        AddBelt(root, moving);

        // Clear of the belt and the counter, which they would take away too: one at the end of the run, from just
        // above the counter, and one under it for pieces that fall off its edge.
        AddDestroyer(root, new Vector3(BeltLength / 2 + 0.6f, 2.05f, 0), new Vector3(0.6f, 4, 6));
        AddDestroyer(root, new Vector3(0, -6, 0), new Vector3(60, 2, 30));

        // The blade raises this list for a cut of an item tagged "gold", and the tag must match
        // GoldenApple's. The left piece keeps its SliceableItem, so cutting it again chimes again,
        // though it gives no second star.
        var gold = new EventList();
        gold.Add(root.Playing("toys3d/ChopChime"));
        var (blade, controller) = AddBlade(root, new Blade.SpecialItem("gold", gold));
        gold.Add(() => root.Sparkle(new Vector3(BladeX, BeltTop + 1, -0.6f)));
        // A star for each thing chopped, not for each slice, so that holding the knife down over one gives one.
        blade.OnWholeItemCut.Add(stars.IncreaseProgress);
        blade.OnItemCut.Add(root.PlayingVaried("toys3d/ChopSquish"));
        blade.OnNonSlicibleItemCut.Add(root.Playing("toys3d/ChopBonk"));

        // Kinds are matched to Items by exact name, so a misspelt one adds no template and raises
        // no error. The golden apple is outside that list and depends on GoldChance alone.
        var spawner = root.AddChild("Spawner", SpawnerX, BeltTop, 0)
            .Add(
                new ItemSpawner
                {
                    _itemsTemplates =
                    [
                        .. Items.Where(item => round.Kinds.Contains(item.Name)).Select(Sliceable),
                        .. round.Spoon ? [Spoon()] : Array.Empty<Template>(),
                    ],
                    _probabilityItemsTemplates = round.GoldChance > 0 ? [Sliceable(GoldenApple)] : [],
                    _probabilityItemChances = round.GoldChance,
                    _movingParent = carrier.Transform,
                    _distanceBetweenObjects = 2.2f,
                    _rideLength = OutOfSightX - SpawnerX,
                }
            );
        var hum = root.Add(new LoopingAudio { audioClip = Sound.Named("toys3d/ChopBelt") });
        game.onGameInit.Add(spawner.StartSpawning);
        game.onGameInit.Add(hum.PlaySound);

        // Looks for an item between x -0.4 and 0.8, just short of the knife at 1.2, so that a tap
        // shown there comes as the item arrives. With none in that stretch there is no hint.
        root.AddHint(() =>
            Scene
                .FindAll<SliceableItem>()
                .FirstOrDefault(item => item.Transform.Position.X is > BladeX - 1.6f and < BladeX - 0.4f)
                is { } next
                ? HandAnimation.Tap(next.Transform)
                : null
        );
    }

    /// <summary>
    /// The size is the full extent about the centre: the one at the end covers x 8.8 to 9.4 from y
    /// 0.05 up, while the belt ends at 8.5 and the counter's top lies at 0.
    /// </summary>
    private static void AddDestroyer(SceneObject root, Vector3 at, Vector3 size)
    {
        var destroyer = root.AddChild("Destroyer", at.X, at.Y, at.Z);
        destroyer.Layer = Layer.IgnoreRays;
        destroyer.Add(new BoxCollider3D { Size = size, IsTrigger = true });
        destroyer.Add(new Destroyer());
    }

    private static void AddCounter(SceneObject root)
    {
        // Half its height of 1.6 below zero, so its top is at y 0 and the belt, centred at half of
        // BeltTop, rests on it.
        var counter = root.AddChild("Counter", 0, -0.8f, 0.3f);
        counter.Layer = Layer.IgnoreRays;
        counter.AddMesh("Top", Solids.Box(new Vector3(22, 1.6f, 4.4f), 0.3f), Color.Hex(0xE6B07A));
        counter.AddMesh(
            "Front",
            Solids.Box(new Vector3(22.2f, 0.3f, 0.3f), 0.12f),
            Palette.Red.Lighter(0.2f),
            new Vector3(0, 0.7f, -2.15f)
        );
        counter.Add(new BoxCollider3D { Size = new Vector3(22, 1.6f, 4.4f) });
    }

    /// <summary>The belt stands still; its slats run with the carrier that takes the items along.</summary>
    private static void AddBelt(SceneObject root, MovingParent carrier)
    {
        var belt = root.AddChild("Belt", 0, BeltTop / 2, 0);
        belt.Layer = Layer.IgnoreRays;
        var size = new Vector3(BeltLength, BeltTop, 1.9f);
        belt.AddMesh("Band", Solids.Box(size, 0.22f), Palette.Teal.Darker(0.35f));
        belt.Add(new BoxCollider3D { Size = size });
        foreach (var x in new[] { -BeltLength / 2, BeltLength / 2 })
            belt.AddMesh(
                "Roller",
                Solids.Cylinder(0.32f, 2.1f, 0.08f, columns: 20),
                Palette.Yellow,
                new Vector3(x, 0, 0)
            ).Transform.LocalAngles = new Vector3(90, 0, 0);
        belt.AddShadow(1.3f, new Vector3(BladeX, BeltTop / 2 + 0.01f, 0), strength: 0.3f);

        var slats = belt.AddChild("Slats", 0, BeltTop / 2 + 0.005f, 0);
        // The slats start at x -8.1 and end at 7.65, within the -8.1 to 8.1 over which
        // RunningSlats repeats them.
        for (var i = 0; i < 22; i++)
            slats.AddMesh(
                "Slat",
                Solids.Box(new Vector3(0.1f, 0.02f, 1.7f), 0.01f),
                Palette.Teal.Darker(0.55f),
                new Vector3(i * 0.75f - BeltLength / 2 + 0.4f, 0, 0)
            );
        slats.Add(new RunningSlats { Carrier = carrier, Length = BeltLength - 0.8f });
    }

    private static (Blade Blade, BladeController Controller) AddBlade(SceneObject root, Blade.SpecialItem gold)
    {
        var holder = root.AddChild("Blade", BladeX, Raised, 0);
        holder.Layer = Layer.IgnoreRays;
        // Its forward looks down, the way it chops, and its right runs along the belt, across which it cuts.
        holder.Transform.LocalAngles = new Vector3(90, 0, 0);
        // Undoes the holder's tilt, so the knife's meshes are laid out upright while the ray still
        // points down.
        var knife = holder.AddChild("Knife");
        knife.Transform.LocalAngles = new Vector3(-90, 0, 0);
        // Reaches 1.6 below the holder: its lower edge hangs at 2.0 when raised, clear of the
        // items, and at 0.4 when lowered, just into the belt's top at 0.5.
        knife.AddMesh(
            "Edge",
            Solids.Box(new Vector3(0.12f, 1.6f, 2.1f), 0.05f),
            Palette.Sky.Lighter(0.45f),
            new Vector3(0, -0.8f, 0)
        );
        knife.AddMesh(
            "Spine",
            Solids.Box(new Vector3(0.2f, 0.2f, 2.15f), 0.08f),
            Palette.Sky.Darker(0.1f),
            new Vector3(0, 0.02f, 0)
        );
        knife.AddMesh(
            "Handle",
            Solids.Box(new Vector3(0.42f, 0.55f, 1.4f), 0.2f),
            Palette.Red,
            new Vector3(0, 0.35f, 0.2f)
        );
        knife.AddMesh("Rivet", Solids.Sphere(0.09f, columns: 12), Palette.Yellow, new Vector3(-0.22f, 0.35f, -0.15f));
        knife.AddMesh("Rivet", Solids.Sphere(0.09f, columns: 12), Palette.Yellow, new Vector3(-0.22f, 0.35f, 0.55f));

        var blade = holder.Add(new Blade { _specialItems = [gold] });
        var down = holder.Add(
            new TweenAnimation
            {
                Kind = TweenAnimation.Kinds.LocalMove,
                EndValue = new Vector3(BladeX, Lowered, 0),
                Duration = 0.15f,
                Ease = Ease.InQuad,
            }
        );
        var controller = root.Add(new BladeController { _blade = blade, _downTweensAnimation = down });
        var thunk = root.Playing("toys3d/ChopThunk");
        // Down and back up: it cuts where it turns, and asks for the next chop at the top.
        down.OnTweenCreated.Add(tween => tween.Loop(2, LoopStyle.YoYo).OnLoop(controller.Cut + thunk));
        down.OnComplete.Add(controller.OnBladeUp);
        // A tap during a chop starts no second tween, which would disturb the one running. Holding
        // still repeats, because OnBladeUp plays it again at the top; a finger lifted early leaves
        // the current chop to finish.
        controller.OnCuttingStart.Add(() =>
        {
            if (down.Current is not { IsActive: true })
                down.Play();
        });
        return (blade, controller);
    }

    /// <summary>Its mesh is made with the round, so that the first one on the belt doesn't hold up a frame.</summary>
    private static Template Sliceable(Item item)
    {
        var mesh = item.Mesh.Value;
        return new(
            item.Name,
            made =>
            {
                made.Add(
                    new MeshRenderer
                    {
                        Mesh = mesh,
                        Look = new MeshMaterial { Color = item.Skin, Shine = item.Shine },
                    }
                );
                // Items have their origin at their foot, so the box is raised by half its height
                // to cover them.
                made.Add(new BoxCollider3D { Size = item.Size, Center = new Vector3(0, item.Size.Y / 2, 0) });
                made.Add(
                    new SliceableItem
                    {
                        _insideMaterial = new MeshMaterial
                        {
                            Name = item.Name + " Inside",
                            Color = item.Inside,
                            Shine = 0.1f,
                        },
                        _tag = item.Tag,
                    }
                );
                made.AddShadow(item.Size.X * 0.9f, new Vector3(0, 0.01f, 0), strength: 0.35f).Transform.Scale =
                    new Vector3(item.Size.X * 1.1f, item.Size.Z * 1.1f, 1);
                // Leaves, stalk and shadow are separate children. The blade cuts only the item's
                // own mesh, so they stay whole and remain with the left piece.
                item.Dress?.Invoke(made);
            }
        );
    }

    private static Template Spoon() =>
        new(
            "Spoon",
            spoon =>
            {
                spoon.Add(new MeshRenderer { Mesh = SpoonBowl, Color = Palette.Violet });
                spoon.AddMesh("Handle", SpoonHandle, Palette.Violet.Darker(0.1f), new Vector3(-0.55f, 0.22f, 0));
                spoon.Add(
                    new BoxCollider3D { Size = new Vector3(2.1f, 0.5f, 0.9f), Center = new Vector3(0, 0.25f, 0) }
                );
                spoon.AddShadow(1.6f, new Vector3(0, 0.01f, 0), strength: 0.3f);
                // Blade checks for this component before it looks for a mesh, so the spoon is
                // reported and shakes instead of being cut.
                spoon.Add(new NonSliceableItem()).OnCut.Add(() => spoon.Transform.ShakeNo());
            }
        );

    /// <summary>A solid turned to lie along the belt, with its lowest point at its object's origin.</summary>
    private static Mesh Lying(Mesh mesh, float radius) =>
        Placed(mesh, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, radius, 0));

    /// <summary>
    /// Takes the height of the mesh's lowest point and moves it to zero: the apple passes about
    /// -0.51 and is raised by 0.51.
    /// </summary>
    private static Mesh Standing(Mesh mesh, float lowest) => Placed(mesh, Matrix4x4.CreateTranslation(0, -lowest, 0));

    /// <summary>
    /// Bakes a placement into the vertices, so the object's own transform stays free. Directions
    /// are normalised again because a scale changes their length. Triangles keep their order, so a
    /// mirroring placement would turn the faces inside out.
    /// </summary>
    private static Mesh Placed(Mesh mesh, Matrix4x4 placement)
    {
        var normals = Array.ConvertAll(mesh.Normals, n => Vector3.TransformNormal(n, placement).Normalized);
        return new Mesh
        {
            Name = mesh.Name,
            Positions = Array.ConvertAll(mesh.Positions, p => Vector3.Transform(p, placement)),
            Normals = normals,
            Uvs = mesh.Uvs,
            Tangents =
            [
                .. mesh.Tangents.Select(t => new Vector4(
                    Vector3.TransformNormal(t.AsVector3(), placement).Normalized,
                    t.W
                )),
            ],
            Triangles = mesh.Triangles,
        };
    }

    /// <summary>
    /// Points are radius and height, each with its outward normal, from the bottom up. The first
    /// and last have radius 0, which closes the ends, and the widest, 0.3, is the radius given to
    /// Lying.
    /// </summary>
    private static Mesh CarrotShape() =>
        Solids.Lathe(
            [
                (new Vector2(0, -0.85f), -Vector2.UnitY),
                (new Vector2(0.06f, -0.8f), new Vector2(1, -0.3f)),
                (new Vector2(0.16f, -0.4f), new Vector2(1, -0.15f)),
                (new Vector2(0.25f, 0.1f), new Vector2(1, -0.1f)),
                (new Vector2(0.3f, 0.55f), new Vector2(1, 0.2f)),
                (new Vector2(0.22f, 0.72f), new Vector2(0.6f, 0.8f)),
                (new Vector2(0, 0.76f), Vector2.UnitY),
            ],
            columns: 24
        );

    /// <summary>
    /// The arc bulges to 0.85 of the radius, and the last two points fall from 0.68 to 0.58 of it,
    /// making the hollow for the stalk.
    /// </summary>
    private static Mesh AppleShape(float radius) =>
        Solids.Lathe(
            [
                (new Vector2(0, -0.82f * radius), -Vector2.UnitY),
                .. Solids.Arc(new Vector2(0.15f * radius, -0.15f * radius), 0.7f * radius, -80, 70, 9),
                (new Vector2(0.12f * radius, 0.68f * radius), new Vector2(-0.4f, 1)),
                (new Vector2(0, 0.58f * radius), Vector2.UnitY),
            ],
            columns: 24
        );

    // Made once and shared by everything that comes along the belt; a cut gives a piece meshes of its own.
    private static readonly Mesh CarrotLeaf = Solids.Sphere(0.16f, columns: 10);
    private static readonly Mesh AppleStalk = Solids.Cylinder(0.04f, 0.32f, 0.02f, columns: 8);
    private static readonly Mesh AppleLeaf = Solids.Sphere(0.14f, columns: 10);
    /// <summary>
    /// Scaled first and moved second, or the offset would be scaled as well. The bowl then spans x
    /// 0.02 to 0.98, and the handle, from -1.2 to 0.1, runs a little way into it.
    /// </summary>
    private static readonly Mesh SpoonBowl = Placed(
        Solids.Sphere(0.42f),
        Matrix4x4.CreateScale(1.15f, 0.45f, 0.85f) * Matrix4x4.CreateTranslation(0.5f, 0.2f, 0)
    );
    private static readonly Mesh SpoonHandle = Solids.Box(new Vector3(1.3f, 0.16f, 0.26f), 0.07f);

    private static void Leaves(SceneObject carrot)
    {
        foreach (var angle in new[] { -30f, 0, 30 })
        {
            var leaf = carrot.AddMesh("Leaf", CarrotLeaf, Palette.Green, new Vector3(0.95f, 0.3f, 0));
            leaf.Transform.LocalAngles = new Vector3(angle, 0, -90);
            leaf.Transform.Scale = new Vector3(0.5f, 2.2f, 0.5f);
            // The offset is turned with the leaf, so it slides along its own length whatever its
            // angle.
            leaf.Transform.LocalPosition += Vector3.Transform(new Vector3(0, 0.2f, 0), leaf.Transform.LocalRotation);
        }
    }

    private static void Stalk(SceneObject apple, float top)
    {
        // With top at 0.9 the stalk runs from 0.84 to 1.16, its foot sunk just below the hollow at
        // about 0.87.
        apple.AddMesh("Stalk", AppleStalk, Color.Hex(0x8A5A3A), new Vector3(0, top + 0.1f, 0));
        var leaf = apple.AddMesh("Leaf", AppleLeaf, Palette.Green, new Vector3(0.15f, top + 0.18f, 0));
        leaf.Transform.Scale = new Vector3(1.6f, 0.4f, 0.8f);
        leaf.Transform.LocalAngles = new Vector3(0, 0, 25);
    }

    private static readonly Item[] Items =
    [
        new(
            "Cucumber",
            new(() => Lying(Solids.Cylinder(0.34f, 1.7f, 0.16f, columns: 20), 0.34f)),
            Palette.Green.Darker(0.3f),
            Palette.Green.Lighter(0.55f),
            new Vector3(1.7f, 0.68f, 0.68f)
        ),
        new(
            "Carrot",
            new(() => Lying(CarrotShape(), 0.3f)),
            Palette.Orange,
            Palette.Orange.Lighter(0.45f),
            new Vector3(1.7f, 0.6f, 0.6f),
            Dress: Leaves
        ),
        new(
            "Apple",
            new(() => Standing(AppleShape(0.62f), -0.82f * 0.62f)),
            Palette.Red,
            Palette.Paper,
            new Vector3(1.1f, 0.95f, 1.1f),
            Dress: apple => Stalk(apple, 0.9f)
        ),
        new(
            "Cake Roll",
            new(() => Lying(Solids.Cylinder(0.42f, 1.3f, 0.12f, columns: 20), 0.42f)),
            Palette.Pink,
            Palette.Yellow.Lighter(0.35f),
            new Vector3(1.3f, 0.84f, 0.84f)
        ),
    ];

    /// <summary>
    /// Position 2 must stay the apple, and Items must be declared above this, since static fields
    /// are set in textual order. The copy shares the apple's Lazy, so both use one mesh, built
    /// once.
    /// </summary>
    private static readonly Item GoldenApple = Items[2] with
    {
        Name = "Golden Apple",
        Skin = Palette.Yellow,
        Shine = 0.9f,
        Tag = "gold",
    };

    /// <summary>
    /// Size sets both the collider and the shadow, and has to follow the mesh by hand. The default
    /// tag matches no special item of the blade.
    /// </summary>
    private sealed record Item(
        string Name,
        Lazy<Mesh> Mesh,
        Color Skin,
        Color Inside,
        Vector3 Size,
        float Shine = 0.3f,
        string Tag = "normal",
        Action<SceneObject>? Dress = null
    );

    private sealed record Round(float Speed, int Stars, string[] Kinds, bool Spoon, float GoldChance);

    /// <summary>Moves the belt's slats along with the carrier, each coming round again at the start.</summary>
    private sealed class RunningSlats : Component
    {
        public required MovingParent Carrier { get; init; }
        public required float Length { get; init; }

        protected override void Update()
        {
            // The same speed and direction as the carrier, so items appear to rest on the slats.
            var step = Carrier.Transform.Forward.X * Carrier._movementSpeed * Time.Delta;
            // By index: walking the list as an interface would box its enumerator in every frame.
            var slats = Object.Children;
            for (var i = 0; i < slats.Count; i++)
            {
                var slat = slats[i].Transform;
                // Shifted by half the length so the repeat runs from 0, then shifted back. With a
                // length of 16.2, a slat reaching 8.15 becomes 16.25, wraps to 0.05 and lands at
                // -8.05, so the overshoot is kept.
                var x = Scalar.Repeat(slat.LocalPosition.X + step + Length / 2, Length) - Length / 2;
                slat.LocalPosition = slat.LocalPosition with { X = x };
            }
        }
    }
}
