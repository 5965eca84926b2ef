using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.SortingTrain;

/// <summary>
/// A farm of colours: each field grows red tomatoes, yellow corn or purple aubergines, and a train comes whose carts
/// have the fields' colours. The child walks the farmer through the crops and onto the patch beside the train, and
/// every piece finds the cart of its colour. When the train is full the farmer dances.
/// </summary>
public static class SortingTrainGame
{
    public const int HoldingLimit = 8;
    public const float WalkSpeed = 24;
    public const float CropSpacing = 9;

    public static readonly Vector3 FarmerStart = new(-8, 0, 12);

    /// <summary>Where the train stops, with its carts along the unloading patch.</summary>
    public static readonly Vector3 LoadPoint = FarmYard.LoadPoint + new Vector3(0, 0, 18);

    public static readonly Vector3[] FieldPlaces = [new(16, 0, -40), new(16, 0, -14), new(16, 0, 12)];

    public static Game Game { get; } =
        Game.Of(
            "SortingTrain",
            icon: "toys3d/sorting-train-icon",
            Build,
            new Round(Fields: 2, Crops: 3, CollectionCount: 1, Containers: 2, Sections: 1),
            new Round(Fields: 3, Crops: 3, CollectionCount: 2, Containers: 3, Sections: 2),
            new Round(Fields: 3, Crops: 6, CollectionCount: 1, Containers: 3, Sections: 2)
        );

    /// <summary>The three colours, with the pieces each harvest gives.</summary>
    public static IReadOnlyList<ItemData> Groups(int collectionCount) =>
        [
            new(
                [Record(CropModels.TomatoPlant(), CropModels.Tomato(), collectionCount, hands: 2.0f, cart: 1.8f)],
                "Red"
            ),
            new(
                [Record(CropModels.CornPlant(), CropModels.Corn(), collectionCount, hands: 1.3f, cart: 1.1f)],
                "Yellow"
            ),
            new(
                [Record(CropModels.AubergineBush(), CropModels.Aubergine(), collectionCount, hands: 1.4f, cart: 1.2f)],
                "Purple"
            ),
        ];

    /// <summary>The look of a cart of so many sections for each colour.</summary>
    public static IReadOnlyList<ContainerSetups> CartLooks(int sections) =>
        [
            .. new[] { ("Red", Palette.Red), ("Yellow", Palette.Yellow), ("Purple", Palette.Violet) }.Select(each =>
            {
                var look = Tractor.CartBody(Tractor.CartLength(sections), each.Item2);
                return new ContainerSetups(each.Item1, look.Mesh, look.Looks);
            }),
        ];

    /// <summary>Where the farmer should walk next: to the patch when his hands are full or nothing is ripe, else to the nearest ripe crop.</summary>
    private static Vector3? NextGoal(PlayerHands hands)
    {
        var at = hands.Transform.Position;
        var ripe = Scene
            .FindAll<ItemStateManager>()
            .Where(crop => crop.CurrentState == crop.CollectableState)
            .MinBy(crop => Vector3.DistanceSquared(crop.Transform.Position, at));
        if (hands.isStackFull() || (ripe is null && hands.GetCollectedItems().Count > 0))
            return FarmYard.DropZone;
        return ripe?.Transform.Position;
    }

    private static Item Record(CropModels.Model crop, CropModels.Model piece, int count, float hands, float cart) =>
        new()
        {
            ProductionMesh = crop.Mesh,
            ProductionMeshMaterials = crop.Looks,
            CollectibleMesh = piece.Mesh,
            CollectibleMeshMaterials = piece.Looks,
            CollectionCount = count,
            HandsStackDistance = hands,
            CartStackDistance = cart,
        };

    public static void Build(SceneObject root, Round round)
    {
        var offset = new Vector3(0, 55, 70);
        var game = root.AddToyRound("places/meadow", eye: FarmerStart + offset, target: FarmerStart);
        FarmYard.Build(root);
        var stick = root.Hud().AddChild("Stick").Add(new Joystick());

        var sounds = root.AddChild("Sounds");
        root.Add(
            new SoundEffectsManager
            {
                _audios = SoundEffectsManager.Sources(
                    sounds,
                    ("CropCut", "toys3d/FarmCut"),
                    ("CropIntoHands", "toys3d/FarmIntoHands"),
                    ("ItemIntoCart", "toys3d/FarmBin")
                ),
            }
        );

        var hands = AddFarmer(root, stick, offset);
        var capacity = round.Containers * round.Sections * 3;
        root.Add(
            new ObjectPool
            {
                Pools =
                [
                    new("Collector", TrainTemplate(round, hands, game), 2),
                    new("StackItem", PieceTemplate, HoldingLimit + 1 + 2 * capacity),
                    new("SlashEffect", SlashTemplate, 4),
                ],
            }
        );

        var fields = FieldPlaces.Take(round.Fields).Select(at => AddField(root, at, round.Crops)).ToList();
        var spawn = root.AddChild("Train Start", FarmYard.CartStart.X, 0, FarmYard.CartStart.Z);
        var load = root.AddChild("Loading Point", LoadPoint.X, 0, LoadPoint.Z);
        var manager = root.AddChild("Farm Manager")
            .Add(
                new SortingGameManager
                {
                    _items = Groups(round.CollectionCount),
                    _fields = fields,
                    _CollectorSpwanLocation = spawn.Transform,
                    _CollectorLoadPoint = load.Transform,
                }
            );
        var drop = FarmYard.AddDropPatch(root).Add(new DropPoint { Gate = 0.1f });
        manager.OnNewCollectorSpwan.Add(drop.SetCollector);
        game.onGameInit.Add(manager.StartGame);
        game.onGameInit.Add(manager.SetGame);

        root.AddStickHint(stick, hands.Transform, () => NextGoal(hands));
    }

    private static PlayerHands AddFarmer(SceneObject root, Joystick stick, Vector3 offset)
    {
        var model = Farmer.Build(root, FarmerStart);
        var farmer = model.Root;
        model.FollowedBy(root, offset);
        var hands = farmer.Add(
            new PlayerHands
            {
                _holdingLimit = HoldingLimit,
                _indicator = model.Indicator,
                Hands = model.Hands,
                HopOffset = new Vector3(0, 0, -1),
                _animator = model.Animator,
            }
        );
        hands.OnHandsFull.Add(() => model.Indicator.Transform.PunchScale(new Vector3(0.3f), 0.4f, vibrato: 4));
        farmer.Add(
            new PlayerControler
            {
                _speed = WalkSpeed,
                _joystick = stick,
                _charectorBody = model.Body,
                _rayCastPoint = model.RayPoint,
                _anim = model.Animator,
                _dust = model.Dust,
            }
        );
        return hands;
    }

    private static ItemField AddField(SceneObject root, Vector3 at, int crops)
    {
        var (columns, rows) = (3, (crops + 2) / 3);
        var patch = root.AddChild("Field", at.X, 0, at.Z);
        var size = new Vector3(columns * CropSpacing + 3, 0.8f, rows * CropSpacing + 3);
        root.AddChild("Soil", at.X, 0.1f, at.Z).AddMesh("Soil", Solids.Box(size, 0.35f), CropModels.Soil);
        for (var i = 0; i < crops; i++)
        {
            var (column, row) = (i % columns, i / columns);
            AddCrop(
                patch,
                new Vector3((column - (columns - 1) / 2f) * CropSpacing, 0.5f, (row - (rows - 1) / 2f) * CropSpacing)
            );
        }
        return patch.Add(new ItemField());
    }

    private static void AddCrop(SceneObject field, Vector3 at)
    {
        var crop = field.AddChild("Crop", at.X, at.Y, at.Z);
        var plant = crop.AddChild("Plant");
        plant.Add(new MeshRenderer());
        var growth = plant.Add(
            new TweenAnimation
            {
                Kind = TweenAnimation.Kinds.Scale,
                EndValue = Vector3.One,
                Duration = 1.4f,
                Ease = Ease.OutBack,
            }
        );
        crop.AddShadow(5, new Vector3(0, 0.1f, 0), 0.3f);
        crop.Add(
            new SphereCollider3D
            {
                Radius = 3,
                Center = new Vector3(0, 2, 0),
                IsTrigger = true,
            }
        );
        var states = crop.Add(new ItemStateManager());
        growth.OnComplete.Add(states.OnGrown);
    }

    private static Template TrainTemplate(Round round, PlayerHands hands, MiniGame game) =>
        new(
            "Collector",
            made =>
            {
                var carts = Tractor.Build(made, round.Containers, round.Sections, Palette.Paper);
                made.Add(new CollectorStateManager { LeaveWait = 2, LeaveSpeed = 1 / 1.5f });
                var train = made.Add(
                    new Collector
                    {
                        _containers =
                        [
                            .. carts.Select(cart => new Container
                            {
                                SectionParent = cart.SectionPoints[0].Parent!,
                                Cart = cart.Body.Transform,
                            }),
                        ],
                        _containerSetup = CartLooks(round.Sections),
                    }
                );
                train.OnFull.Add(() => hands.StartDance(Farmer.DanceState));
                // The round ends once the dance is over.
                train.OnFull.Add(() => game.Invoke(() => game.EndOnce(), 3.5f));
            }
        );

    private static Template PieceTemplate { get; } =
        new(
            "StackItem",
            piece =>
            {
                piece.Add(new ItemObject());
                piece.AddChild("Piece").Add(new MeshRenderer());
            }
        );

    private static Template SlashTemplate { get; } =
        new(
            "SlashEffect",
            effect =>
                effect.Add(
                    new ParticleEmitter
                    {
                        PlayOnEnable = false,
                        Duration = 0.2f,
                        Bursts = [(0, 14)],
                        Sprites = [HouseArt.Icon("star")],
                        Colors = [Palette.Yellow, Color.White, Palette.Pink],
                        Shape = EmitterShape.Sphere(1.5f),
                        Speed = (8, 16),
                        Drag = 3,
                        Size = (1.2f, 2.2f),
                        Spin = (-200, 200),
                        Lifetime = (0.4f, 0.7f),
                        SizeOverLife = Curve.Of(1, 1, 0),
                    }
                )
        );

    /// <summary>How many fields there are, how many crops each has and pieces each gives, and the train that they fill.</summary>
    public sealed record Round(int Fields, int Crops, int CollectionCount, int Containers, int Sections);
}
