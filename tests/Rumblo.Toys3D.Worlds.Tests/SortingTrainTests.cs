/*
 * Plays the sorting train game, in which coloured crops are carried by hand onto carts of the same
 * colour, and checks the loading, the full train and how near a plant the farmer must come. Play
 * walks whole rounds by giving FarmWalking.Harvest the ripe crops, the state of the hands and a
 * reason to stop. One test builds a small train and a farmer by hand instead, to set the order of
 * the pieces exactly. The others open real rounds and wait on the states of the crops and the
 * train.
 */
using Rumblo.Kit.Progress;
using Rumblo.Toys3D.Farms;
using Rumblo.Toys3D.SortingTrain;
using Container = Rumblo.Toys3D.SortingTrain.Container;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class SortingTrainTests
{
    [Fact]
    public void Every_round_is_won_by_walking_the_fields_into_the_hands_and_the_hands_onto_the_train() =>
        GamePlaying.PlayThrough(SortingTrainGame.Game, (app, _) => Play(app));

    [Fact]
    public void Each_cart_takes_its_fields_colour_fills_exactly_from_it_and_the_farmer_dances_once_it_is_full()
    {
        using var app = TestApp.Start().GoToGame(SortingTrainGame.Game).UntilRound("SortingTrain_1");
        app.Round.EndGame();
        app.UntilRound("SortingTrain_2").Until(() => !Touches.AreHidden);
        var fields = Scene.FindAll<ItemField>();
        // The train is not there as soon as the round opens, so the test waits for it before
        // hooking onto its event.
        app.Until(() => SortingGameManager.Instance!.GetCurrentCollector() is not null);
        var train = SortingGameManager.Instance!.GetCurrentCollector()!;
        var full = 0;
        train.OnFull.Add(() => full++);
        var hands = Scene.Find<PlayerHands>()!;
        var walking = hands.Object.Require<PlayerControler>();
        var dancer = hands._animator!;

        // Stops at the first full train, before the round's end, so that the dance can still be
        // watched.
        Play(app, untilFull: () => full > 0);

        Assert.Equal(1, full);
        Assert.Equal(3, train._containers.Count);
        // The carts are matched to the fields by position. Zip stops at the shorter list, so the
        // count of three above and the three distinct colours below make sure that no cart is left
        // out unnoticed.
        foreach (var (container, field) in train._containers.Zip(fields))
        {
            var code = field.Group!.ClassificationCode;
            Assert.Equal(code, container.GetClassificationCode());
            var loaded = container.GetSections().SelectMany(section => section.CollectedItems).ToList();
            // Ties the load to what the field can yield, plants times pieces for each plant, so
            // that nothing is missing or left over; the next check pins the number itself at 6.
            Assert.Equal(field.Items.Count * field.Group.Items[0].CollectionCount, loaded.Count);
            Assert.Equal(6, loaded.Count);
            Assert.All(loaded, piece => Assert.Equal(code, piece.Object.Require<ItemObject>().ColorCode));
        }
        Assert.Equal(3, fields.Select(field => field.Group!.ClassificationCode).Distinct().Count());
        // A star for every full cart, and the bar full with the train.
        Assert.Equal(
            (3, 3),
            (Scene.Find<StarProgressPanel>()!.CurrentProgress, Scene.Find<StarProgressPanel>()!.TargetStars)
        );
        // The bar holds a fraction, so 1 is a full bar.
        Assert.Equal(1, Scene.Find<ProgressBar>()!._floatValue!.CurrentValue);

        app.Until(() => dancer.IsPlaying(Farmer.DanceState), 2);
        // The farmer cannot be walked during the dance, and walking comes back only when it is
        // over.
        Assert.False(walking.Enabled);
        // The time is what is tested: a second and a half into the dance, the farmer is off its spot.
        app.Wait(1.5f);
        Assert.NotEqual(Vector3.Zero, dancer.Transform.LocalPosition);
        app.Screenshot("SortingTrain_full");
        app.Until(() => walking.Enabled, 3);
        // The dance moves the figure within its parent, so it must be put back exactly; a
        // remainder would leave the picture beside the place where the farmer really is.
        Assert.Equal(
            (Vector3.Zero, Quaternion.Identity),
            (dancer.Transform.LocalPosition, dancer.Transform.LocalRotation)
        );
        // Checked again after the dance, since the event must not be raised a second time while
        // the full train stands or leaves.
        Assert.Equal(1, full);
    }

    [Fact]
    public void A_piece_whose_cart_is_full_stays_on_top_of_the_hands_and_holds_back_the_pieces_below_it()
    {
        Collector? train = null;
        PlayerHands? hands = null;
        using var app = TestApp.Run(root =>
        {
            var made = root.AddChild("Train");
            // One section with a stacking limit of 1 makes a cart that is full after a single
            // piece.
            Container Cart(string name)
            {
                var cart = made.AddChild(name);
                cart.Add(new MeshRenderer());
                cart.AddChild("Sections").AddChild("Section");
                return new Container
                {
                    SectionParent = cart.Find("Sections")!.Transform,
                    Cart = cart.Transform,
                    StackingLimit = 1,
                };
            }
            made.Add(new CollectorStateManager());
            train = made.Add(
                new Collector
                {
                    _containers = [Cart("Red Cart"), Cart("Yellow Cart")],
                    _containerSetup = SortingTrainGame.CartLooks(1),
                }
            );
            var farmer = root.AddChild("Farmer");
            hands = farmer.Add(
                new PlayerHands
                {
                    _holdingLimit = 8,
                    _indicator = farmer.AddChild("Full"),
                    Hands = farmer.AddChild("Hands").Transform,
                    _animator = farmer.Add(new Animator()),
                }
            );
        });
        app.Step();
        // A stack built from a list has the list's last entry on top, so Red comes off first and
        // goes to the first cart.
        train!.SetCarts(new Stack<string>(["Yellow", "Red"]));
        Assert.Equal(["Red", "Yellow"], train._containers.Select(cart => cart.GetClassificationCode()));
        // Pushed in this order, the hands hold Red, Red, Yellow from the top down.
        foreach (var code in new[] { "Yellow", "Red", "Red" })
        {
            var piece = hands!.Hands.Object.AddChild(code);
            piece.Add(new ItemObject()).SetColorCode(code);
            hands.GetCollectedItems().Push(piece.Transform);
        }

        // Only the top piece is offered each time. The first try loads a Red and fills its cart,
        // and the next two offer the second Red, which finds no room.
        for (var tries = 0; tries < 3; tries++)
            train.AddItem(hands!.GetCollectedItems().Peek(), hands);

        // A stack is listed from its top, so the refused Red comes before the Yellow below it.
        Assert.Equal(["Red", "Yellow"], hands!.GetCollectedItems().Select(piece => piece.Object.Name));
        Assert.True(train._containers[0].IsFull());
        // This cart has room for the Yellow piece, yet stays empty because the piece was never on
        // top.
        Assert.Empty(train._containers[1].GetSections()[0].CollectedItems);
        Assert.False(train.isTrainFull());
    }

    /// <summary>
    /// The wording of these cases steers the test: it looks for "walking" at the start and then for
    /// "front" anywhere. The first text holds both words and is told apart only because "walking"
    /// is looked for first.
    /// </summary>
    [Theory]
    [InlineData("walking along the front of a row, his side against the plants")]
    [InlineData("standing on a plant as it ripens")]
    [InlineData("standing in front of a plant, his picture over it")]
    public void A_farmer_who_touches_a_plant_picks_it(string how)
    {
        using var app = TestApp.Start().GoToGame(SortingTrainGame.Game).UntilRound("SortingTrain_1");
        // A field without items would leave the row empty, and taking its first plant would throw.
        app.Until(() => Scene.FindAll<ItemField>().All(field => field.Items.Count > 0));
        // Sorted by X, so that the walk from the first to the last plant passes the whole row in
        // one direction.
        var row = Scene.FindAll<ItemField>().First().Items.OrderBy(crop => crop.Transform.Position.X).ToList();
        var (first, last) = (row[0].Transform.Position, row[^1].Transform.Position);
        // A plant is about a crop wide and the farmer about half that: this far off, his side brushes its leaves.
        var brush = new Vector3(0, 0, CropModels.CropSize / 2 + 3);
        if (how.StartsWith("walking"))
        {
            // The walk passes each plant once, so all must be ripe before it starts. In the
            // standing cases the farmer waits in place for the plant to ripen.
            app.Until(() => row.All(crop => crop.CurrentState == crop.CollectableState));
            FarmWalking.Farmer.Position = first + brush - new Vector3(6, 0, 0);
            app.Step();
            // The path starts 6 before the first plant and ends 6 past the last, so that the end
            // plants are brushed in passing like those between them.
            FarmWalking.WalkOnto(app, last + brush + new Vector3(6, 0, 0));
            app.Until(() => row.All(crop => crop.IsHarvested()), 3);
        }
        else
        {
            // From the camera, a farmer this far in front of a plant stands over its lower half.
            FarmWalking.Farmer.Position = last + (how.Contains("front") ? new Vector3(0, 0, 12) : Vector3.Zero);
            app.Until(() => row[^1].IsHarvested());
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("SortingTrain", seed: 1, seconds: 30);

    /// <summary>Harvests what is ripe until the hands are full, unloads onto the train, and again, until the round is won.</summary>
    private static void Play(TestApp app, Func<bool>? untilFull = null)
    {
        // The hands are looked up once for the round, while the ripe crops are searched for anew
        // whenever Ripe is listed. Without untilFull the last condition compares null with true,
        // which is false, so that only the end of the round stops the harvest.
        var hands = Scene.Find<PlayerHands>()!;
        FarmWalking.Harvest(
            app,
            Ripe,
            crop => crop is ItemStateManager { } ripe && ripe.CurrentState == ripe.CollectableState,
            () => hands.GetCollectedItems().Count,
            hands.isStackFull,
            () => !app.Round.IsInPlay || untilFull?.Invoke() == true
        );
    }

    /// <summary>
    /// Compares the current state with the crop's own collectable state object, so growing and cut
    /// crops are both left out.
    /// </summary>
    private static IEnumerable<ItemStateManager> Ripe() =>
        Scene.FindAll<ItemStateManager>().Where(crop => crop.CurrentState == crop.CollectableState);
}
