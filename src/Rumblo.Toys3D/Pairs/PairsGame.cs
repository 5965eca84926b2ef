/*
 * Builds the rounds of the pairs game in code and wires their events together. Build only sets the
 * stage: the dropper then brings in the basket, and once that is done the manager spawns the
 * pieces. A piece reaches Basket.Offer by entering the basket's trigger or through its own
 * CorrectEvent. A match raises AfterPairMatched, on which ShowPair closes the basket, shows the
 * pair, empties and reopens it, and has the manager check for the end. A piece's parent tells
 * where it stands: the manager's object while it lies about, a slot or the basket once taken.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Pairs;

/// <summary>
/// A picnic blanket seen from straight above: the child carries pieces two by two into a basket, halves of a fruit
/// or twin toys, and a wrong pair is thrown back out.
/// </summary>
public static class PairsGame
{
    /// <summary>Half of what the flat camera sees from the bottom of the screen to the top.</summary>
    private const float Size = 5;
    /// <summary>
    /// Upward part of each piece's touch offset. The basket's trigger reaches 3 units up from its
    /// foot, so a piece carried at this height can enter it.
    /// </summary>
    private const float Lift = 0.9f;
    public const float PairShownSeconds = 0.9f;
    /// <summary>
    /// The basket's drop location and the zone that keeps pieces from under it both use this spot,
    /// so they move together; the spawn points in Build are set by hand around it and do not
    /// follow.
    /// </summary>
    private static readonly Vector3 BasketSpot = new(0, 0, -3.2f);

    /// <summary>
    /// Static initialisers run from top to bottom, so Fruits and Toys are still null while this one
    /// runs. Build reads both and may therefore run only after the class is initialised.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Pairs",
            icon: "toys3d/pairs-icon",
            Build,
            new Round(Halves: true, Kinds: 3, Puddle: false),
            new Round(Halves: false, Kinds: 3, Puddle: false),
            new Round(Halves: false, Kinds: 4, Puddle: true)
        );

    private static void Build(SceneObject root, Round round)
    {
        // The order below follows what each step needs: the manager takes the spawn points, and
        // the basket's template takes the manager and the stars.
        var game = root.AddToyRound("places/picnic", eye: new Vector3(0, 30, 0), target: Vector3.Zero);
        LookStraightDown(Camera.Main);

        var walls = AddBlanket(root);
        // Far enough from the basket that no piece starts out lying in it, where holding it in would be no entry.
        var spots = new[]
        {
            new Vector3(-5.2f, 1.6f, 1.4f),
            new Vector3(-2.2f, 1.6f, 1.5f),
            new Vector3(1.4f, 1.6f, 1.3f),
            new Vector3(4.6f, 1.6f, 1.5f),
            new Vector3(-5.8f, 1.6f, -1.6f),
            new Vector3(-3.6f, 1.6f, 0.1f),
            new Vector3(3.6f, 1.6f, -0.2f),
            new Vector3(6.1f, 1.6f, -1.9f),
        };
        if (round.Puddle)
        {
            AddPuddle(root, new Vector3(-0.4f, 0, 0.3f));
            // A spot stays if it is clear of the puddle along either axis. The nearest, at x =
            // -2.2 and x = 1.4, are both 1.8 from its middle at -0.4, so all eight pass. The
            // puddle round needs all eight, for its four kinds make eight pieces.
            spots = [.. spots.Where(spot => MathF.Abs(spot.X + 0.4f) > 1.6f || MathF.Abs(spot.Z) > 1.8f)];
        }
        // These hang on the root and not on the pieces' holder, where they would count as pieces
        // still lying about and keep the round from ending.
        var spawnPoints = spots
            .Select((at, i) => root.AddChild($"Spawn Point {i + 1}", at.X, at.Y, at.Z).Transform)
            .ToArray();

        var pairs = root.AddChild("Pieces");
        // Halves give two templates for each fruit, six in all, spawned once each. Toys give one
        // template for each kind, which the manager copies twice.
        var manager = pairs.Add(
            new MatchingPairGameManager
            {
                _halfPieces = round.Halves,
                _noOfPairsToSpawn = 1,
                _shouldSpawnAtFixedPosition = true,
                _spawnPosition = spawnPoints,
                _objectsToSpawn = round.Halves
                    ?
                    [
                        .. Fruits.SelectMany(fruit =>
                            new[] { Half(root, fruit, Objects.side.Left), Half(root, fruit, Objects.side.Right) }
                        ),
                    ]
                    : [.. Toys.Take(round.Kinds).Select(toy => Piece(root, toy))],
            }
        );
        // AddBlanket returns this component unattached; only from here on does it get a first
        // frame, and with it its Instance.
        root.Add(walls);
        manager.OnGameComplete.Add(game.EndOnce);
        // A star for each pair put away; the round ends once the last pair has been seen and gone.
        var stars = root.AddStarRow(count: round.Halves ? Fruits.Length : round.Kinds, onFull: () => { });
        AddNoLyingZone(root, BasketSpot);

        var dropping = root.AddChild("Dropper");
        var dropper = dropping.Add(
            new ObjectDroppingManager
            {
                _dropDuration = 0.6f,
                _gameData =
                [
                    new ObjectDroppingManager.GameData
                    {
                        DropLocation = dropping.AddChild("Basket Spot", BasketSpot.X, 0, BasketSpot.Z).Transform,
                        Template = BasketTemplate(root, manager, stars),
                        AudioClip = Sound.Named("toys3d/PairDrop"),
                    },
                ],
            }
        );
        // Basket.Instance exists only once the dropper has made the basket. Its handler has to be
        // stored before OnGameStart, which gives it to every piece as the drop target.
        dropper.OnComplete.Add(() =>
        {
            manager._collectingObject = Basket.Instance?.Object.Get<DragDropHandler>();
            manager.OnGameStart();
        });
        game.onGameInit.Add(dropper.Drop);

        root.AddHint(() => Hint(manager));
    }

    private static HandAnimation? Hint(MatchingPairGameManager manager)
    {
        // Before the basket has been dropped there is nowhere to drag to, so there is no hint.
        if (Basket.Instance is not { } basket || manager.IsDestroyed)
            return null;
        var lying = manager.Object.Children.Select(child => child.Get<Objects>()).OfType<Objects>().ToList();
        // With exactly one piece in the basket the hint goes to its twin: half a Kiwi in a slot
        // points to the other half. With none, or with a pair being shown, any lying piece will
        // do. The piece in the slot has left the manager, so it can't be found as its own twin.
        var next = basket.CollectedObjects is [var first]
            ? lying.Find(piece => piece._objectsTag == first._objectsTag)
            : lying.FirstOrDefault();
        return next is null ? null : HandAnimation.Drag(next.Transform, basket.Transform);
    }

    /// <summary>A flat camera over the blanket, its top edge toward +z.</summary>
    private static void LookStraightDown(Camera camera)
    {
        // Without a field of view the camera is flat, and HalfHeight alone sets how much it shows;
        // AdjustSafeArea relies on that value.
        camera.FieldOfView = null;
        camera.HalfHeight = Size;
        camera.Transform.Rotation = Quaternion.FromAngles(90, 0, 0);
    }

    /// <summary>The ground that pieces are dragged over and lie on, and the walls that keep them in sight.</summary>
    private static AdjustColliderToSafeArea AddBlanket(SceneObject root)
    {
        // The box is one unit high with its middle at -0.5, so its top is the ground at y = 0.
        // AdjustSafeArea stretches it along x and z and keeps its height at 1, which leaves the
        // top where it is.
        var blanket = root.AddChild("Blanket", 0, -0.5f, 0);
        blanket.Layer = Layer.TouchInput;
        blanket.Add(new BoxCollider3D { Size = Vector3.One });

        Transform Wall(string name, Vector3 size, Vector3 at)
        {
            var wall = root.AddChild(name, at.X, at.Y, at.Z);
            wall.Layer = Layer.IgnoreRays;
            // The raised middle makes a wall 4 high reach from -1 to 3, so that it also stops
            // pieces above the ground.
            wall.Add(new BoxCollider3D { Size = size, Center = new Vector3(0, 1, 0) });
            return wall.Transform;
        }

        // The side walls' middles lie well outside the view, so they are thick enough to reach its edges.
        var front = Wall("Far Edge", new Vector3(40, 4, 1.6f), Vector3.Zero);
        // In a 16:9 view, 17.78 wide, AdjustSafeArea puts the middle at 8.94 * 1.4 = 12.51. Half
        // the thickness, 3.6, brings the inner face to 8.91, just past the view's edge at 8.89.
        // Change the thickness and that 1.4 together.
        var left = Wall("Left Edge", new Vector3(7.2f, 4, 40), Vector3.Zero);
        var right = Wall("Right Edge", new Vector3(7.2f, 4, 40), Vector3.Zero);
        // The only wall that AdjustSafeArea leaves alone, so it is placed at once: its inner face
        // is at -5.4 + 0.5 = -4.9.
        Wall("Near Edge", new Vector3(40, 4, 1), new Vector3(0, 0, -Size - 0.4f));
        return new AdjustColliderToSafeArea
        {
            _frontCollider = front,
            _leftCollider = left,
            _rightCollider = right,
            _touchPlane = blanket.Transform,
        };
    }

    private static void AddPuddle(SceneObject root, Vector3 at)
    {
        var puddle = root.AddChild("Puddle", at.X, at.Y, at.Z);
        puddle.Layer = Layer.IgnoreRays;
        // The stretch applies to the trigger as well as to the water: 2.4 * 1.35 makes it 3.24
        // wide along x, while it stays 2.4 along z.
        puddle.Transform.Scale = new Vector3(1.35f, 1, 1);
        puddle.AddMesh(
            "Water",
            Solids.Cylinder(1.3f, 0.06f, 0.03f),
            Palette.Blue.Lighter(0.25f),
            new Vector3(0, 0.03f, 0)
        );
        puddle.AddMesh(
            "Shine",
            Solids.Cylinder(0.45f, 0.07f, 0.03f),
            Palette.Sky.Lighter(0.4f),
            new Vector3(0.3f, 0.04f, 0.35f)
        );
        puddle.Add(
            new BoxCollider3D
            {
                Size = new Vector3(2.4f, 2, 2.4f),
                Center = new Vector3(0, 1, 0),
                IsTrigger = true,
            }
        );
        puddle.Add(new NonPlaceablePosition());
    }

    private static Template BasketTemplate(
        SceneObject root,
        MatchingPairGameManager manager,
        StarProgressPanel stars
    ) =>
        new(
            "Basket",
            basket =>
            {
                basket.Layer = Layer.IgnoreRays;
                var wicker = Palette.Orange.Darker(0.25f);
                basket.AddMesh(
                    "Rim",
                    Solids.Box(new Vector3(3.8f, 0.5f, 2.1f), 0.24f),
                    wicker,
                    new Vector3(0, 0.25f, 0)
                );
                basket.AddShadow(4.4f, new Vector3(0.15f, 0.01f, -0.15f), strength: 0.35f);
                var left = basket.AddChild("Left Slot", -0.85f, 0.55f, 0);
                var right = basket.AddChild("Right Slot", 0.85f, 0.55f, 0);
                foreach (var slot in new[] { left, right })
                    slot.AddMesh(
                        "Bed",
                        Solids.Cylinder(0.82f, 0.08f, 0.04f),
                        wicker.Lighter(0.35f),
                        new Vector3(0, -0.02f, 0)
                    );
                // A trigger lets pieces pass through and reports them to Basket.OnTriggerEnter; a
                // solid box would hold them off.
                basket.Add(
                    new BoxCollider3D
                    {
                        Size = new Vector3(3.8f, 3, 2.1f),
                        Center = new Vector3(0, 1.5f, 0),
                        IsTrigger = true,
                    }
                );
                basket.Add(new DragDropHandler { IsDropTarget = true });
                var basketLogic = basket.Add(new Basket { _leftPart = left.Transform, _rightPart = right.Transform });
                // ShowPair goes through the two collected pieces at once, so it relies on Basket
                // adding the second piece before it raises this event.
                basketLogic.AfterPairMatched.Add(() => ShowPair(basketLogic, manager));
                basketLogic.AfterPairMatched.Add(root.Playing("toys3d/PairCheer"));
                basketLogic.AfterPairMatched.Add(stars.IncreaseProgress);
                basketLogic.AfterPairMatched.Add(() => root.Sparkle(basket.Transform.Position + new Vector3(0, 2, 0)));
            }
        );

    /// <summary>
    /// The two pieces of a pair meet in the middle of the basket, halves as one whole fruit, and go a moment later.
    /// Meanwhile the basket takes nothing more.
    /// </summary>
    private static void ShowPair(Basket basket, MatchingPairGameManager manager)
    {
        // Closed, the basket bounces a newcomer without adding it to the list. Left open, it would
        // take a third piece for a wrong one and throw all three out, the finished pair among
        // them.
        basket.CheckCollision(false);
        foreach (var piece in basket.CollectedObjects)
        {
            piece.Handler.IsDraggable = false;
            // Under the basket itself both pieces measure from its middle. It also matters on
            // release: Objects.OnPointerUp slides a piece to its parent's centre only if that
            // parent is a slot, which would fight the move below.
            piece.Object.SetParent(basket.Object);
            // A half's box is centred on the half, so the two stand half a box apart, flat sides together.
            var apart = piece.Object.Require<BoxCollider3D>().Size.X / 2;
            // An Orange half is 0.8 wide, so the halves go to -0.4 and 0.4 and touch at 0. A toy
            // has no side and keeps to the side of the middle that it is on, a little further out:
            // a Ball goes to 0.6 * 1.1 = 0.66, which leaves a gap of 0.12 between twins.
            var x = piece.ObjectsSide switch
            {
                Objects.side.Left => -apart,
                Objects.side.Right => apart,
                _ => Math.Sign(piece.Transform.LocalPosition.X) * apart * 1.1f,
            };
            piece.Transform.LocalRotateTo(Quaternion.Identity, seconds: 0.3f);
            piece.Transform.LocalMoveTo(new Vector3(x, 0.55f, 0), seconds: 0.3f).Ease(Ease.OutBack);
            // The shrinking starts at 0.65 s and ends at 0.9 s, just as the pieces are put away.
            // The moves end at 0.3 s, so the pair stands whole in between. PairShownSeconds must
            // stay above 0.25.
            piece.Transform.ScaleTo(0, seconds: 0.25f).Ease(Ease.InBack).Delay(PairShownSeconds - 0.25f);
        }
        basket.Invoke(
            () =>
            {
                // The list is emptied before the basket opens, or the next piece would meet two
                // old ones and be refused. The check comes last, so that the round ends only when
                // the last pair is gone.
                basket.ClearListElements();
                basket.CheckCollision(true);
                manager.CheckForResult();
            },
            PairShownSeconds
        );
    }

    /// <summary>Where the basket stands no piece may lie, under it and out of sight: such a piece is pushed out.</summary>
    private static void AddNoLyingZone(SceneObject root, Vector3 at)
    {
        // Wider than the basket by 0.4 on each side and deeper by 0.45, so that a piece is pushed
        // clear of the rim too. A slot also lies within this box, but the piece resting there is
        // kinematic, and NonPlaceablePosition skips those.
        var zone = root.AddChild("Basket Ground", at.X, at.Y, at.Z);
        zone.Layer = Layer.IgnoreRays;
        zone.Add(
            new BoxCollider3D
            {
                Size = new Vector3(4.6f, 1.2f, 3),
                Center = new Vector3(0, 0.6f, 0),
                IsTrigger = true,
            }
        );
        zone.Add(new NonPlaceablePosition());
    }

    /// <summary>A piece as the blanket holds it: a body to drag, with a twin somewhere.</summary>
    private static Template Made(
        SceneObject root,
        string name,
        string tag,
        Objects.side side,
        Vector3 size,
        Action<SceneObject> look
    ) =>
        new(
            name,
            piece =>
            {
                look(piece);
                // A piece's origin is its middle, so half its height down is the ground it lies
                // on; the extra 0.01 keeps the shadow just above it.
                piece.AddShadow(
                    MathF.Max(size.X, size.Z) * 1.25f,
                    new Vector3(0.12f, -size.Y / 2 + 0.01f, -0.12f),
                    strength: 0.35f
                );
                // This size is more than the collider: ShowPair reads its X to set the two pieces
                // side by side.
                piece.Add(new BoxCollider3D { Size = size });
                piece.Add(
                    new RigidBody3D
                    {
                        Mass = 0.5f,
                        AngularDrag = 2,
                        Drag = 1,
                    }
                );
                piece.Add(new DragDropHandler { TouchOffset = new Vector3(0, Lift, 0) });
                var pair = piece.Add(new Objects { _objectsTag = tag, ObjectsSide = side });
                pair.CorrectAnswer.Add(root.Playing("toys3d/PairPlop"));
                pair.InCorrectAnswer.Add(root.Playing("toys3d/PairBoing"));
                // The push frees the body from being kinematic, so a refused piece flies off at
                // once, while Basket.Reset gives it back to the manager 0.2 s later.
                pair.InCorrectAnswer.Add(pair.AddRandomForce);
                var drag = piece.Require<DragDropHandler>();
                drag.PointerDownEvent.Add(root.Playing("toys3d/PairPick"));
                // Offer takes a piece only while it is still selected, so this counts only if it
                // comes before Objects.OnPointerUp changes the state. The basket is looked up at
                // each call, for it does not exist yet when the templates are made.
                drag.CorrectEvent.Add(() => Basket.Instance?.Offer(pair));
            }
        );

    /// <summary>
    /// Both halves carry the fruit's name as their tag, which is what matches them, while the side
    /// chooses the slot and the way the slice faces. The box is one radius wide and two long.
    /// </summary>
    private static Template Half(SceneObject root, Fruit fruit, Objects.side side)
    {
        var sign = side == Objects.side.Left ? -1 : 1;
        var size = new Vector3(fruit.Radius, 0.5f, 2 * fruit.Radius);
        return Made(
            root,
            $"{fruit.Name} {side}",
            fruit.Name,
            side,
            size,
            piece =>
            {
                // HalfDisc cuts at x = 0, so the half has to be shifted to sit centred in its box.
                // A right Orange half spans 0 to 0.8 and, moved by -0.4, lies from -0.4 to 0.4.
                var shape = piece.AddChild("Shape", -sign * fruit.Radius / 2, 0, 0);
                shape.AddMesh("Skin", HalfDisc(fruit.Radius, 0.5f, sign), fruit.Skin);
                // Narrower than the skin, to leave a rim, and 0.04 taller, so that it stands 0.02
                // proud above and below instead of flickering in the same plane.
                shape.AddMesh("Flesh", HalfDisc(fruit.Radius * 0.82f, 0.54f, sign), fruit.Flesh);
                // Seeds are given for the right half, and the sign mirrors them for the left.
                // Their height, 0.27, is the top of the flesh, 0.54 / 2, so each is half sunk in.
                foreach (var seed in fruit.Seeds)
                    shape.AddMesh(
                        "Seed",
                        Solids.Sphere(0.07f, columns: 8),
                        fruit.Seed,
                        new Vector3(sign * seed.X * fruit.Radius, 0.27f, seed.Y * fruit.Radius)
                    );
            }
        );
    }

    /// <summary>
    /// With no side, the first toy goes to the left slot and the second to the right, as Basket
    /// falls back differently for each.
    /// </summary>
    private static Template Piece(SceneObject root, Toy toy) =>
        Made(root, toy.Name, toy.Name, Objects.side.None, toy.Size, piece => toy.Look(piece));

    /// <summary>A flat round slice cut along x = 0: the half on the side that <paramref name="sign"/> gives.</summary>
    private static Mesh HalfDisc(float radius, float height, int sign)
    {
        var whole = Solids.Cylinder(radius, height, 0.12f, columns: 32);
        // Vertices beyond the cut are pressed onto the plane x = 0 and none is removed, so the far
        // side of the disc becomes the flat cut face and the indices stay valid.
        var positions = Array.ConvertAll(
            whole.Positions,
            p => p with { X = sign > 0 ? MathF.Max(p.X, 0) : MathF.Min(p.X, 0) }
        );
        // The pressed vertices now face out of the cut: for the right half, a vertex that was at x
        // = -0.5 gets the normal (-1, 0, 0). This must test the whole disc's positions, for in the
        // pressed ones no vertex is left on the far side.
        var normals = whole
            .Normals.Select((n, i) => sign * whole.Positions[i].X < 0 ? new Vector3(-sign, 0, 0) : n)
            .ToArray();
        return new Mesh
        {
            Name = "Half Slice",
            Positions = positions,
            Normals = normals,
            Uvs = whole.Uvs,
            Triangles = whole.Triangles,
        };
    }

    /// <summary>
    /// Every fruit here is in the halves round, with a star of its own. The name is also the tag,
    /// so two fruits must not share one.
    /// </summary>
    private static readonly Fruit[] Fruits =
    [
        new(
            "Orange",
            0.8f,
            Palette.Orange,
            Palette.Orange.Lighter(0.45f),
            Palette.Paper,
            [new(0.3f, 0.3f), new(0.3f, -0.3f), new(0.55f, 0)]
        ),
        new(
            "Melon",
            0.9f,
            Palette.Green.Darker(0.2f),
            Palette.Red.Lighter(0.2f),
            Palette.Ink,
            [new(0.35f, 0.25f), new(0.3f, -0.35f), new(0.6f, 0.05f)]
        ),
        new(
            "Kiwi",
            0.7f,
            Color.Hex(0xB07A4A),
            Palette.Green,
            Palette.Ink,
            [new(0.25f, 0.3f), new(0.25f, -0.3f), new(0.45f, 0)]
        ),
    ];

    /// <summary>
    /// A round takes the first Kinds of these, so the order decides what appears: the Drum comes
    /// only with four kinds.
    /// </summary>
    private static readonly Toy[] Toys =
    [
        new(
            "Ball",
            new Vector3(1.2f, 1.2f, 1.2f),
            piece =>
            {
                piece.AddMesh("Ball", Solids.Sphere(0.6f), Palette.Red);
                piece.AddMesh("Band", Solids.Torus(0.58f, 0.08f, columns: 24), Palette.Paper);
            }
        ),
        new(
            "Block",
            new Vector3(1.1f, 1.1f, 1.1f),
            piece =>
            {
                piece.AddMesh("Block", Solids.Box(new Vector3(1.1f), 0.18f), Palette.Yellow);
                piece.AddMesh(
                    "Star",
                    Solids.Cylinder(0.3f, 0.1f, 0.04f, columns: 5),
                    Palette.Orange,
                    new Vector3(0, 0.55f, 0)
                );
            }
        ),
        new(
            "Ring",
            new Vector3(1.3f, 0.4f, 1.3f),
            piece => piece.AddMesh("Ring", Solids.Torus(0.45f, 0.2f, columns: 28), Palette.Teal)
        ),
        new(
            "Drum",
            new Vector3(1.2f, 0.7f, 1.2f),
            piece =>
            {
                piece.AddMesh("Drum", Solids.Cylinder(0.6f, 0.7f, 0.12f, columns: 28), Palette.Blue);
                piece.AddMesh("Skin", Solids.Cylinder(0.45f, 0.74f, 0.06f, columns: 28), Palette.Paper);
            }
        ),
    ];

    /// <summary>
    /// Seeds are fractions of the radius, with x counted away from the cut: 0.6 on a Melon of
    /// radius 0.9 lies 0.54 from it.
    /// </summary>
    private sealed record Fruit(string Name, float Radius, Color Skin, Color Flesh, Color Seed, Vector2[] Seeds);

    /// <summary>
    /// Size is the box that the toy collides with and should fit what Look draws: the Ring reaches
    /// 0.45 + 0.2 = 0.65 from its middle, hence 1.3 across, and is 0.4 high.
    /// </summary>
    private sealed record Toy(string Name, Vector3 Size, Action<SceneObject> Look);

    /// <summary>
    /// Kinds is read only for toys; with Halves set, the number of Fruits decides. It must not
    /// exceed the number of Toys, or the star row would have more stars than there are pairs.
    /// </summary>
    private sealed record Round(bool Halves, int Kinds, bool Puddle);
}
