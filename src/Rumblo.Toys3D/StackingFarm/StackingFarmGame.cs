using Rumblo.Kit.Placement;
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>
/// A meadow farm: the child walks the farmer by the stick into ripe crops, which fly into a pile in his hands, and then
/// onto the patch beside the tractor's cart, which he fills. A full cart drives off and the next one comes.
/// </summary>
public static class StackingFarmGame
{
    public const int HoldingLimit = 10;
    public const float WalkSpeed = 24;
    public const float CropSpacing = 9;

    public static readonly Vector3 FarmerStart = new(-8, 0, 12);

    public static Game Game { get; } =
        Game.Of(
            "StackingFarm",
            icon: "toys3d/stacking-farm-icon",
            Build,
            new Round([new Field(new Vector3(10, 0, -14), Columns: 3, Rows: 2)], Sections: 2, Carts: 1),
            new Round(
                [
                    new Field(new Vector3(20, 0, -34), Columns: 3, Rows: 2),
                    new Field(new Vector3(14, 0, 8), Columns: 4, Rows: 2, FirstKind: 1),
                ],
                Sections: 3,
                Carts: 2
            ),
            new Round(
                [
                    new Field(new Vector3(24, 0, -34), Columns: 4, Rows: 2, Random: true),
                    new Field(new Vector3(14, 0, 8), Columns: 3, Rows: 2, Random: true),
                ],
                Sections: 3,
                Carts: 3
            )
        );

    /// <summary>The crops a field grows, in turn, starting from the one at <paramref name="first"/>.</summary>
    public static ItemData Crops(int first = 0)
    {
        Item[] kinds =
        [
            Record(CropModels.CarrotTop(), CropModels.Carrot(), hands: 1.3f, cart: 1.1f),
            Record(CropModels.Cabbage(), CropModels.CabbageHead(), hands: 1.9f, cart: 1.7f),
            Record(CropModels.Pumpkin(), CropModels.PumpkinSlice(), hands: 1.2f, cart: 1.0f),
        ];
        return new ItemData([.. kinds.Skip(first), .. kinds.Take(first)]);
    }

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

    private static Item Record(CropModels.Model crop, CropModels.Model piece, float hands, float cart) =>
        new()
        {
            ProductionMesh = crop.Mesh,
            ProductionMeshMaterials = crop.Looks,
            CollectibleMesh = piece.Mesh,
            CollectibleMeshMaterials = piece.Looks,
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
                    ("CropIntoCart", "toys3d/FarmIntoCart"),
                    ("TractorMove", "toys3d/TractorMove"),
                    ("TractorStart", "toys3d/TractorStart")
                ),
            }
        );

        var (farmer, hands) = AddFarmer(root, stick, offset);
        var fullCarts = 0;
        var capacity = round.Sections * 4;
        root.Add(
            new ObjectPool
            {
                Pools =
                [
                    new("Collector", CartTemplate(round, Full), round.CartPool),
                    new("StackItem", PieceTemplate, HoldingLimit + 1 + 2 * capacity),
                    new("SlashEffect", SlashTemplate, 4),
                ],
            }
        );
        void Full()
        {
            if (++fullCarts == round.Carts)
                game.EndOnce(2.5f);
        }

        var spawn = root.AddChild("Cart Start", round.CartStart.X, 0, round.CartStart.Z);
        var load = root.AddChild("Loading Point", FarmYard.LoadPoint.X, 0, FarmYard.LoadPoint.Z);
        var manager = root.AddChild("Farm Manager")
            .Add(
                new StackingGameManager
                {
                    _CollectorSpwanLocation = spawn.Transform,
                    _CollectorLoadPoint = load.Transform,
                    _player = farmer.Transform,
                }
            );
        var drop = FarmYard.AddDropPatch(root).Add(new DropPoint());
        manager.OnNewCollectorSpwan.Add(drop.SetCollector);

        var fields = round.Fields.Select((field, i) => AddField(root, field, i)).ToList();
        hands.NewItemStack.Add(() => fields.ForEach(field => field.OnCropHarvest()));
        game.onGameInit.Add(manager.StartGame);
        game.onGameInit.Add(() => fields.ForEach(field => field.StartItemField()));

        root.AddStickHint(stick, hands.Transform, () => NextGoal(hands));
    }

    private static (SceneObject Farmer, PlayerHands Hands) AddFarmer(SceneObject root, Joystick stick, Vector3 offset)
    {
        var model = Farmer.Build(root, FarmerStart);
        var farmer = model.Root;
        var camera = model.FollowedBy(root, offset);
        var leaves = model.Hands.Object.Add(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Sprites = [Shapes.Circle(64, CropModels.Leaf, Palette.Ink, 6)],
                Shape = EmitterShape.Sphere(1),
                Speed = (4, 9),
                Size = (0.9f, 1.4f),
                Spin = (-180, 180),
                Lifetime = (0.5f, 0.8f),
                Gravity = -12,
                SizeOverLife = Curve.Of(1, 1, 0),
            }
        );
        var hands = farmer.Add(
            new PlayerHands
            {
                _holdingLimit = HoldingLimit,
                _indicator = model.Indicator,
                Hands = model.Hands,
                _dynamicCamera = true,
                _leafes = leaves,
                _cam = camera,
            }
        );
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
        return (farmer, hands);
    }

    private static ItemField AddField(SceneObject root, Field field, int number)
    {
        var patch = root.AddChild("Field", field.At.X, 0, field.At.Z);
        var size = new Vector3(field.Columns * CropSpacing + 3, 0.8f, field.Rows * CropSpacing + 3);
        root.AddChild("Soil", field.At.X, 0.1f, field.At.Z).AddMesh("Soil", Solids.Box(size, 0.35f), CropModels.Soil);
        for (var row = 0; row < field.Rows; row++)
        for (var column = 0; column < field.Columns; column++)
        {
            var at = new Vector3(
                (column - (field.Columns - 1) / 2f) * CropSpacing,
                0.5f,
                (row - (field.Rows - 1) / 2f) * CropSpacing
            );
            AddCrop(patch, at);
        }
        var crops = Crops(field.FirstKind + number);
        return patch.Add(new ItemField { _itemData = crops, _pickRandomItem = field.Random });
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
        var states = crop.Add(new ItemStateManager { PiecesPerHarvest = 2 });
        growth.OnComplete.Add(states.OnGrown);
    }

    private static Template CartTemplate(Round round, Action onFull) =>
        new(
            "Collector",
            made =>
            {
                var carts = Tractor.Build(made, carts: 1, round.Sections, Color.Hex(0xE3A86B));
                made.Add(new CollectorStateManager())
                    .OnCollectorLeave.Add(() =>
                    {
                        StackingGameManager.Instance?.SpwanCollector();
                        SoundEffectsManager.Instance?.PlayAudioOnce("TractorStart");
                    });
                made.Add(
                        new Collector
                        {
                            Sections = [.. carts[0].SectionPoints.Select(point => new Sections { Point = point })],
                        }
                    )
                    .OnFull.Add(onFull);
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
                        Colors = [Palette.Yellow, Color.White, Palette.Green],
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

    /// <summary>A field of crops in rows and columns, around a point.</summary>
    public sealed record Field(Vector3 At, int Columns, int Rows, bool Random = false, int FirstKind = 0);

    /// <summary>The fields, the sections of each cart, and how many full carts win the round.</summary>
    public sealed record Round(IReadOnlyList<Field> Fields, int Sections, int Carts)
    {
        public int CartPool { get; init; } = 3;

        /// <summary>Where each cart appears, far up the lane.</summary>
        public Vector3 CartStart { get; init; } = FarmYard.CartStart;
    }
}
