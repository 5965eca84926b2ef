using Rumblo.Kit.Progress;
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

    /// <summary>Units a second: a walk that a wobbly push can steer between the crops.</summary>
    public const float WalkSpeed = 14;

    public const float CropSpacing = 8;

    /// <summary>The fields, side by side in front of the farmer and behind him.</summary>
    public static readonly Vector3[] FieldPlaces = [new(14, 0, -12), new(-8, 0, -36), new(14, 0, -36)];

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
                [Item.Of(CropModels.TomatoPlant(), CropModels.Tomato(), hands: 2.0f, cart: 1.8f, collectionCount)],
                "Red"
            ),
            new(
                [Item.Of(CropModels.CornPlant(), CropModels.Corn(), hands: 1.3f, cart: 1.1f, collectionCount)],
                "Yellow"
            ),
            new(
                [Item.Of(CropModels.AubergineBush(), CropModels.Aubergine(), hands: 1.4f, cart: 1.2f, collectionCount)],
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

    public static void Build(SceneObject root, Round round)
    {
        var (game, stick) = root.AddFarmRound(
            ("CropCut", "toys3d/FarmCut"),
            ("CropIntoHands", "toys3d/FarmIntoHands"),
            ("ItemIntoCart", "toys3d/FarmBin")
        );

        var hands = AddFarmer(root, stick);
        var stars = root.AddStarRow(round.Containers);
        var load = new FloatValue();
        root.AddProgressBar(load, fill: Palette.Orange);
        var capacity = round.Containers * round.Sections * 3;
        root.Add(
            new ObjectPool
            {
                Pools =
                [
                    new("Collector", TrainTemplate(round, hands, game, stars, load), 2),
                    new("StackItem", FarmPieces.PieceTemplate, HoldingLimit + 1 + 2 * capacity),
                    new("SlashEffect", FarmPieces.SlashTemplate(Palette.Pink), 4),
                ],
            }
        );

        var fields = FieldPlaces
            .Take(round.Fields)
            .Select(at =>
                root.AddCropPatch(at, columns: 3, round.Crops, CropSpacing, piecesPerHarvest: null).Add(new ItemField())
            )
            .ToList();
        var spawn = root.AddChild("Train Start", FarmYard.CartStart.X, 0, FarmYard.CartStart.Z);
        var loading = LoadPoint(round);
        var manager = root.AddChild("Farm Manager")
            .Add(
                new SortingGameManager
                {
                    _items = Groups(round.CollectionCount),
                    _fields = fields,
                    _CollectorSpwanLocation = spawn.Transform,
                    _CollectorLoadPoint = root.AddChild("Loading Point", loading.X, 0, loading.Z).Transform,
                }
            );
        var drop = FarmYard.AddDropPatch(root).Add(new DropPoint { Gate = 0.1f });
        manager.OnNewCollectorSpwan.Add(drop.SetCollector);
        game.onGameInit.Add(manager.StartGame);
        game.onGameInit.Add(manager.SetGame);

        root.AddStickHint(stick, hands.Transform, () => FarmPieces.NextGoal(hands));
    }

    /// <summary>Where the train stops, so that the middle of its carts is beside the unloading patch.</summary>
    public static Vector3 LoadPoint(Round round) =>
        FarmYard.LoadPoint with
        {
            Z =
                FarmYard.DropZone.Z
                + Tractor.CartMiddle(0, round.Sections) / 2
                + Tractor.CartMiddle(round.Containers - 1, round.Sections) / 2,
        };

    private static PlayerHands AddFarmer(SceneObject root, Joystick stick)
    {
        var model = Farmer.Build(root, FarmYard.FarmerStart);
        model.FollowedBy(root, FarmYard.CameraOffset, FarmYard.CameraAim);
        model.WalkBy(stick, WalkSpeed);
        var hands = model.Root.Add(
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
        return hands;
    }

    private static Template TrainTemplate(
        Round round,
        PlayerHands hands,
        MiniGame game,
        StarProgressPanel stars,
        FloatValue load
    ) =>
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
                train.OnContainerFull.Add(stars.IncreaseProgress);
                train.OnLoadChanged.Add(part => load.CurrentValue = part);
                train.OnFull.Add(() => hands.StartDance(Farmer.DanceState));
                // The round ends once the dance is over.
                train.OnFull.Add(() => game.Invoke(() => game.EndOnce(), 3.5f));
            }
        );

    /// <summary>How many fields there are, how many crops each has and pieces each gives, and the train that they fill.</summary>
    public sealed record Round(int Fields, int Crops, int CollectionCount, int Containers, int Sections);
}
