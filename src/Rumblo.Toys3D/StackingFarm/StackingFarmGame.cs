using Rumblo.Kit.Placement;
using Rumblo.Kit.Progress;
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Farms;

namespace Rumblo.Toys3D.StackingFarm;

/// <summary>
/// A meadow farm: the child walks the farmer by the stick into ripe crops, which fly into a pile in his hands, and then
/// onto the patch beside the tractor's cart, which he fills. A full cart drives off and the next one comes. The bar
/// shows how full the cart is, and a star lights for every full cart.
/// </summary>
public static class StackingFarmGame
{
    public const int HoldingLimit = 10;

    /// <summary>Units a second: a walk that a wobbly push can steer between the crops.</summary>
    public const float WalkSpeed = 14;

    public const float CropSpacing = 8;

    /// <summary>Pieces every harvest gives in this farm.</summary>
    public const int PiecesPerHarvest = 2;

    public static Game Game { get; } =
        Game.Of(
            "StackingFarm",
            icon: "toys3d/stacking-farm-icon",
            Build,
            new Round([new Field(new Vector3(8, 0, -14), Columns: 2, Rows: 2)], Sections: 2, Carts: 1),
            new Round(
                [
                    new Field(new Vector3(12, 0, -16), Columns: 3, Rows: 2),
                    new Field(new Vector3(-6, 0, -38), Columns: 3, Rows: 1, FirstKind: 1),
                ],
                Sections: 2,
                Carts: 2
            ),
            new Round(
                [
                    new Field(new Vector3(12, 0, -16), Columns: 3, Rows: 2, Random: true),
                    new Field(new Vector3(-4, 0, -38), Columns: 3, Rows: 2, Random: true),
                ],
                Sections: 3,
                Carts: 2
            )
        );

    /// <summary>The crops a field grows, in turn, starting from the one at <paramref name="first"/>.</summary>
    public static ItemData Crops(int first = 0)
    {
        Item[] kinds =
        [
            Item.Of(CropModels.CarrotTop(), CropModels.Carrot(), hands: 1.3f, cart: 1.1f),
            Item.Of(CropModels.Cabbage(), CropModels.CabbageHead(), hands: 1.9f, cart: 1.7f),
            Item.Of(CropModels.Pumpkin(), CropModels.PumpkinSlice(), hands: 1.2f, cart: 1.0f),
        ];
        return new ItemData([.. kinds.Skip(first), .. kinds.Take(first)]);
    }

    public static void Build(SceneObject root, Round round)
    {
        var (game, stick) = root.AddFarmRound(
            ("CropCut", "toys3d/FarmCut"),
            ("CropIntoHands", "toys3d/FarmIntoHands"),
            ("CropIntoCart", "toys3d/FarmIntoCart"),
            ("TractorMove", "toys3d/TractorMove"),
            ("TractorStart", "toys3d/TractorStart")
        );

        var hands = AddFarmer(root, stick);
        var stars = root.AddStarRow(round.Carts, onFull: () => game.EndOnce(2.5f));
        var load = new FloatValue();
        root.AddProgressBar(load, fill: Palette.Orange);
        var capacity = round.Sections * 4;
        root.Add(
            new ObjectPool
            {
                Pools =
                [
                    new("Collector", CartTemplate(round, stars.IncreaseProgress, load), round.CartPool),
                    new("StackItem", FarmPieces.PieceTemplate, HoldingLimit + 1 + 2 * capacity),
                    new("SlashEffect", FarmPieces.SlashTemplate(Palette.Green), 4),
                ],
            }
        );

        var spawn = root.AddChild("Cart Start", round.CartStart.X, 0, round.CartStart.Z);
        var loading = LoadPoint(round);
        var manager = root.AddChild("Farm Manager")
            .Add(
                new StackingGameManager
                {
                    _CollectorSpwanLocation = spawn.Transform,
                    _CollectorLoadPoint = root.AddChild("Loading Point", loading.X, 0, loading.Z).Transform,
                    _player = hands.Transform,
                }
            );
        var drop = FarmYard.AddDropPatch(root).Add(new DropPoint());
        manager.OnNewCollectorSpwan.Add(drop.SetCollector);
        manager.OnNewCollectorSpwan.Add(_ => load.CurrentValue = 0);

        var fields = round.Fields.Select((field, i) => AddField(root, field, i)).ToList();
        hands.NewItemStack.Add(() => fields.ForEach(field => field.OnCropHarvest()));
        game.onGameInit.Add(manager.StartGame);
        game.onGameInit.Add(() => fields.ForEach(field => field.StartItemField()));

        root.AddStickHint(stick, hands.Transform, () => FarmPieces.NextGoal(hands));
    }

    /// <summary>Where the tractor stops, so that the middle of its cart's bed is beside the unloading patch.</summary>
    public static Vector3 LoadPoint(Round round) =>
        FarmYard.LoadPoint with
        {
            Z = FarmYard.DropZone.Z + Tractor.CartMiddle(0, round.Sections),
        };

    private static PlayerHands AddFarmer(SceneObject root, Joystick stick)
    {
        var model = Farmer.Build(root, FarmYard.FarmerStart);
        var camera = model.FollowedBy(root, FarmYard.CameraOffset, FarmYard.CameraAim);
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
        model.WalkBy(stick, WalkSpeed);
        return model.Root.Add(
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
    }

    private static ItemField AddField(SceneObject root, Field field, int number)
    {
        var patch = root.AddCropPatch(
            field.At,
            field.Columns,
            field.Columns * field.Rows,
            CropSpacing,
            PiecesPerHarvest
        );
        return patch.Add(new ItemField { _itemData = Crops(field.FirstKind + number), _pickRandomItem = field.Random });
    }

    private static Template CartTemplate(Round round, Action onFull, FloatValue load) =>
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
                var cart = made.Add(
                    new Collector
                    {
                        Sections = [.. carts[0].SectionPoints.Select(point => new Sections { Point = point })],
                    }
                );
                cart.OnFull.Add(onFull);
                // An emptied cart says 0 as it goes; the bar waits for the next cart's first piece.
                cart.OnLoadChanged.Add(part =>
                {
                    if (part > 0)
                        load.CurrentValue = part;
                });
            }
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
