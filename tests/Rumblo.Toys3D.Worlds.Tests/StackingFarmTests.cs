/*
 * Checks the stacking farm game from crop to cart: how fields start and regrow, how pieces pile up
 * in the hands and on carts, when carts leave and return, and what the bar, stars and hint show.
 * Tests of one rule build only the parts they need with AddCrop, AddHands and Piece, and drive
 * them by direct calls. Tests of the whole game open a round or build the yard, then move the
 * farmer and wait. Many checks depend on game time, so their waits are part of what is tested.
 */
using Rumblo.Kit.Progress;
using Rumblo.Toys3D.Farms;
using Rumblo.Toys3D.StackingFarm;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class StackingFarmTests
{
    [Fact]
    public void Every_round_is_won_by_walking_crops_into_the_hands_and_the_hands_onto_the_carts() =>
        GamePlaying.PlayThrough(
            StackingFarmGame.Game,
            (app, _) =>
            {
                var hands = Scene.Find<PlayerHands>()!;
                // Harvest is given functions and not values, because the hands, the crops and the
                // round change while it runs.
                FarmWalking.Harvest(
                    app,
                    Ripe,
                    crop => crop is ItemStateManager { } ripe && ripe.CurrentState == ripe.CollectableState,
                    () => hands.GetCollectedItems().Count,
                    hands.isStackFull,
                    () => !app.Round.IsInPlay
                );
            }
        );

    [Fact]
    public void A_field_of_fourteen_starts_its_crops_in_batches_of_six_a_third_of_a_second_apart()
    {
        ItemField? field = null;
        using var app = TestApp.Run(root =>
        {
            var patch = root.AddChild("Field");
            // The crops are added before the field component, which is started after one step and
            // then lists them in its Items.
            for (var i = 0; i < 14; i++)
                AddCrop(patch);
            field = patch.Add(new ItemField { _itemData = StackingFarmGame.Crops() });
        });
        app.Step();
        field!.StartItemField();
        var started = new List<float>();
        var start = Time.Now;
        app.Until(
            () =>
            {
                // Takes up where the last look ended and stops at the first crop not yet started,
                // so each crop is timed once and in order. Skip reads the count when the loop
                // begins, so adding to the list inside it does no harm.
                foreach (
                    var _ in field.Items.Skip(started.Count).TakeWhile(crop => crop.CurrentState is ProductionState)
                )
                    started.Add(Time.Now - start);
                return started.Count == 14;
            },
            3
        );

        // Start times are rounded to a tenth, which puts crops started together in one group: 6 +
        // 6 + 2 = 14.
        Assert.Equal([6, 6, 2], started.GroupBy(at => MathF.Round(at, 1)).Select(batch => batch.Count()));
        // Measured from the call that starts the field: the first batch waits a second, and each
        // later one 0.3 more.
        Assert.Equal([1, 1.3f, 1.6f], started.Select(at => MathF.Round(at, 1)).Distinct());
    }

    [Fact]
    public void A_field_regrows_with_the_next_kind_only_once_all_its_crops_are_cut_and_wraps_to_the_first()
    {
        ItemField? field = null;
        using var app = TestApp.Run(root =>
        {
            var patch = root.AddChild("Field");
            AddCrop(patch);
            AddCrop(patch);
            field = patch.Add(new ItemField { _itemData = StackingFarmGame.Crops() });
        });
        app.Step();
        field!.StartItemField();
        app.Until(() => field.Items.All(crop => crop.CurrentState == crop.ProductionState));
        // Notes the kind before any cut, so that three regrowths give four entries.
        var kinds = new List<int> { field.Items[0].GetItemIndex() };
        for (var growth = 0; growth < 3; growth++)
        {
            var (first, second) = (field.Items[0], field.Items[1]);
            first.SwitchState(first.PostCollectionState);
            // The field is told of the harvest by hand here, as the crops are switched to their
            // cut state directly.
            field.OnCropHarvest();
            // The time is what is tested: past the second a regrowth takes, one crop cut has grown nothing.
            app.Wait(1.1f);
            // The uncut crop must be in the same state as before and the cut one must still be
            // waiting, so neither was restarted.
            Assert.Same(second.ProductionState, second.CurrentState);
            Assert.Same(first.PostCollectionState, first.CurrentState);

            second.SwitchState(second.PostCollectionState);
            field.OnCropHarvest();
            // The second call for the same cut must change nothing; if it moved on to another
            // kind, the list below would skip a number.
            field.OnCropHarvest();
            app.Until(() => field.Items.All(crop => crop.CurrentState == crop.ProductionState));
            Assert.All(field.Items, crop => Assert.Same(crop.ProductionState, crop.CurrentState));
            kinds.Add(field.Items[1].GetItemIndex());
        }
        // The fourth entry is 0 again, so the kinds start over after the third.
        Assert.Equal([0, 1, 2, 0], kinds);
    }

    [Fact]
    public void A_cart_of_three_sections_piles_each_and_leaves_on_its_twelfth_piece_with_one_full()
    {
        Collector? cart = null;
        PlayerHands? hands = null;
        using var app = TestApp.Run(root =>
        {
            var made = root.AddChild("Cart");
            // This query makes the children as it is read, so it must be read just once, as the
            // spread into Sections does; reading it again would add three more.
            var points = Enumerable.Range(0, 3).Select(i => made.AddChild("Section", 0, 0, -i * 5).Transform);
            made.Add(new CollectorStateManager());
            cart = made.Add(new Collector { Sections = [.. points.Select(point => new Sections { Point = point })] });
            hands = AddHands(root);
        });
        var states = cart!.Object.Require<CollectorStateManager>();
        // Pieces are offered only once the cart has come into its loading state.
        app.Until(() => states.IsLoading());
        var (full, starts) = (0, 0);
        cart.OnFull.Add(() => full++);
        cart.OnCollectingStart.Add(() => starts++);

        var pieces = new List<Transform>();
        for (var i = 0; i < 12; i++)
        {
            // Checked before each piece, the twelfth too, so a cart that left early would be
            // caught.
            Assert.True(states.IsLoading());
            var piece = Piece(app, cart: 0.8f);
            pieces.Add(piece);
            cart.AddItem(piece, hands!);
            app.Step();
        }
        // Twelve pieces a single step apart make one run of loading and fill the cart once.
        Assert.Equal((1, 1), (full, starts));
        Assert.Same(states.LeaveState, states.CurrentState);
        // It is put away five seconds after it began to leave, having driven four of them at half its speed.
        var (left, from) = (Time.Now, cart.Transform.Position);
        // Heights are compared only after the pieces have stopped moving, as they are still on
        // their way when the cart begins to leave.
        app.Until(() => pieces.All(piece => !piece.IsTweening));
        // The first four lie 0.8 apart, the distance given to each piece: 0, 0.8, 1.6, 2.4. With
        // the last four all in the third section, this shows that a section is filled before the
        // next is begun.
        Assert.Equal([0, 0.8f, 1.6f, 2.4f], pieces.Take(4).Select(piece => MathF.Round(piece.LocalPosition.Y, 3)));
        Assert.All(pieces.Skip(8), piece => Assert.Same(cart.Sections[2].Point.Object, piece.Object.Parent));

        app.Until(() => !cart.Object.Active, 6);
        Assert.InRange(Time.Now - left, 4.98f, 5.05f);
        // Half of 55 for four seconds is 110, with 1.5 allowed either way.
        Near(4 * 55 / 2f, Vector3.Distance(from, cart.Transform.Position), 1.5f);
        // A cart that is put away must be ready to come again: back in its approach state, with no
        // load, and with its old pieces switched off.
        Assert.Same(states.ApproachState, states.CurrentState);
        Assert.Empty(cart.LoadedItems);
        Assert.All(pieces, piece => Assert.False(piece.Object.Active));
    }

    [Fact]
    public void Pieces_hop_beside_the_pile_and_settle_on_its_top_and_unloading_brings_the_top_back_to_the_hands()
    {
        PlayerHands? hands = null;
        using var app = TestApp.Run(root => hands = AddHands(root));
        app.Step();
        var pieces = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            var piece = Piece(app);
            piece.Object.Require<ItemObject>().SetHandDistance(1.5f);
            // Made a child of the hands, so that the local positions checked below are measured
            // from them.
            piece.Object.SetParent(hands!.Hands.Object);
            pieces.Add(piece);
            hands.AddItem(piece);
            // The times are what is tested: each hop takes half a second.
            app.Wait(i < 2 ? 0.55f : 0.45f);
        }
        // The third is still on its first hop, up beside the pile, halfway to where it will settle.
        Near(-1, pieces[2].LocalPosition.X, 0.05f);
        // The third piece will settle on two others of 1.5 each, at 3, so halfway up is 1.5.
        Near((1.5f + 1.5f) * 0.5f, pieces[2].LocalPosition.Y, 0.05f);
        app.Until(() => hands!.GetCollectedItems().Count == 3 && pieces.All(piece => !piece.IsTweening));
        Assert.Equal([0, 1.5f, 3], pieces.Select(piece => MathF.Round(piece.LocalPosition.Y, 3)));
        Assert.Equal(3, hands!.StackHeight);

        // Four calls for three pieces: the extra one shows that the height stops at 0 and does not
        // go below it.
        foreach (var piece in pieces.Append(pieces[0]))
            hands.UpdateStackPoint(piece);
        Assert.Equal(0, hands.StackHeight);
    }

    [Fact]
    public void Hands_one_below_the_limit_still_take_a_whole_harvest_and_full_hands_cut_nothing()
    {
        using var app = TestApp.Start().GoToGame(StackingFarmGame.Game).UntilRound("StackingFarm_1");
        // Waits until all crops are ripe, so that the nearest one can be cut at once.
        app.Until(() => Ripe().Count() == Scene.FindAll<ItemStateManager>().Count());
        var hands = Scene.Find<PlayerHands>()!;
        var walking = hands.Object.Require<PlayerControler>();
        Assert.Equal((0f, 0), (walking._anim.GetNumber("Speed"), walking._dust.Count));
        // Fills the hands to one below the limit without harvesting, so that the next cut is the
        // one that goes over it.
        for (var i = 0; i < StackingFarmGame.HoldingLimit - 1; i++)
        {
            var piece = ObjectPool.Instance!.SpwanFromPool("StackItem", hands.Hands.Position, Quaternion.Identity)!;
            piece.Require<ItemObject>().SetHandDistance(1);
            piece.SetParent(hands.Hands.Object);
            hands.AddItem(piece.Transform);
        }
        app.Step();
        Assert.False(hands.isStackFull());

        // The nearest crop is chosen to keep the walk short and to lower the chance of touching
        // another on the way.
        var first = Ripe().MinBy(Distance)!;
        FarmWalking.WalkTo(app, () => first.Transform.Position, () => first.IsHarvested());
        // Counts beyond the limit are expected here. The wait also asks that no piece is moving,
        // so that the count is read when the whole harvest has landed.
        app.Until(() =>
            hands.GetCollectedItems() is { Count: > StackingFarmGame.HoldingLimit } held
            && held.All(piece => !piece.IsTweening)
        );
        // One below the limit and the two pieces of a harvest make one above it: the limit is
        // checked before a cut and does not split what the cut yields.
        Assert.Equal(StackingFarmGame.HoldingLimit + 1, hands.GetCollectedItems().Count);
        Assert.True(hands.isStackFull() && hands._indicator.Active);

        var next = Ripe().MinBy(Distance)!;
        FarmWalking.WalkOnto(app, next.Transform.Position);
        // The time is what is tested: a second on a ripe crop with full hands cuts nothing.
        app.Wait(1);
        Assert.Same(next.CollectableState, next.CurrentState);
        Assert.Equal(StackingFarmGame.HoldingLimit + 1, hands.GetCollectedItems().Count);
    }

    [Fact]
    public void Loading_after_a_pause_of_more_than_four_tenths_of_a_second_marks_a_new_run()
    {
        Collector? cart = null;
        PlayerHands? hands = null;
        using var app = TestApp.Run(root =>
        {
            var made = root.AddChild("Cart");
            made.Add(new CollectorStateManager());
            // A limit of 40 keeps the eight pieces of this test from filling the cart, which would
            // mix leaving with the pauses.
            cart = made.Add(
                new Collector
                {
                    Sections = [new Sections { Point = made.AddChild("Section").Transform, StackingLimit = 40 }],
                }
            );
            hands = AddHands(root);
        });
        app.Step();
        var starts = 0;
        cart!.OnCollectingStart.Add(() => starts++);
        for (var i = 0; i < 6; i++)
            cart.AddItem(Piece(app), hands!);
        // Six pieces without a pause are one run.
        Assert.Equal(1, starts);
        // The time of the pause is the behaviour.
        app.Wait(0.3f);
        cart.AddItem(Piece(app), hands!);
        Assert.Equal(1, starts);
        app.Wait(0.45f);
        cart.AddItem(Piece(app), hands!);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void With_two_pooled_carts_a_third_cart_still_comes_and_loads_when_two_fill_in_quick_succession()
    {
        // Two carts in the pool against nine in the round, and a start only 20 from the loading
        // point, so that a third cart is asked for soon after the first two have gone.
        var round = new StackingFarmGame.Round(
            [new StackingFarmGame.Field(new Vector3(10, 0, -14), Columns: 1, Rows: 1)],
            Sections: 2,
            Carts: 9
        )
        {
            CartPool = 2,
            CartStart = FarmYard.LoadPoint - new Vector3(0, 0, 20),
        };
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera(Palette.Sky);
            StackingFarmGame.Build(root, round);
        });
        // Called by hand since the yard is built here directly and not opened as a round; the
        // pieces are taken from the pool after it.
        Scene.Find<MiniGame>()!.InitGame();
        var hands = Scene.Find<PlayerHands>()!;
        // Twenty pieces are more than two carts take, so some are left to show that the third one
        // loads.
        for (var i = 0; i < 20; i++)
        {
            var piece = ObjectPool.Instance!.SpwanFromPool("StackItem", hands.Hands.Position, Quaternion.Identity)!;
            piece.Require<ItemObject>().SetHandDistance(1);
            piece.SetParent(hands.Hands.Object);
            hands.AddItem(piece.Transform);
        }
        app.Until(() => hands.GetCollectedItems().Count == 20);
        // Moved onto the drop zone only when the hands hold all twenty, so that unloading runs on
        // without waiting for pieces.
        FarmWalking.Farmer.Position = FarmYard.DropZone;

        var loaded = new List<Collector>();
        app.Until(
            () =>
            {
                // A cart is noted once, when it first has a load. One of the first two coming back
                // would not be added, so the wait ends only with a third cart.
                if (
                    StackingGameManager.Instance!.GetCurrentCollector() is { LoadedItems.Count: > 0 } cart
                    && !loaded.Contains(cart)
                )
                    loaded.Add(cart);
                return loaded.Count == 3;
            },
            20
        );
        Assert.Equal(3, loaded.Distinct().Count());
        // The pool began with two carts and now holds three, so it grew by one when neither was
        // free.
        Assert.Equal(3, ObjectPool.Instance!.PoolDictionary["Collector"].Count);
    }

    [Fact]
    public void The_hand_pushes_the_stick_toward_the_ripe_crops()
    {
        using var app = TestApp.Start().GoToGame(StackingFarmGame.Game).UntilRound("StackingFarm_1");
        app.Until(() => Ripe().Any() && Scene.FindObject("Hint To") is not null);
        // The hint's target is placed relative to its anchor, so its position serves as the
        // direction of the push.
        var push = Scene.FindObject("Hint To")!.Transform.Box.AnchoredPosition;
        // With a crop 3 along x and -4 along z from the farmer, the push must point to (-0.6,
        // 0.8). The 0.99 below allows about eight degrees between the two.
        var way = Ripe().MinBy(Distance)!.Transform.Position - FarmWalking.Farmer.Position;

        // Up on the stick walks along -z, and right along -x.
        Assert.True(Vector2.Dot(Vector2.Normalize(push), -Vector2.Normalize(new Vector2(way.X, way.Z))) > 0.99f);
    }

    [Fact]
    public void The_bar_shows_how_full_the_cart_is_and_a_star_lights_for_every_full_cart()
    {
        using var app = TestApp.Start().GoToGame(StackingFarmGame.Game).UntilRound("StackingFarm_1");
        var (hands, bar, stars) = (
            Scene.Find<PlayerHands>()!,
            Scene.Find<ProgressBar>()!,
            Scene.Find<StarProgressPanel>()!
        );
        app.Until(() => StackingGameManager.Instance!.GetCurrentCollector() is not null);
        var cart = StackingGameManager.Instance!.GetCurrentCollector()!;
        var shown = new List<float>();
        // Three pieces first, then just what is missing to fill the cart.
        foreach (var count in new[] { 3, cart.Capacity - 3 })
        {
            // Sent back to the start before each load, since pieces given on the drop zone would
            // be unloaded while they are still being counted.
            FarmWalking.Farmer.Position = FarmYard.FarmerStart;
            Give(app, hands, count);
            // The second time he stands just in front of the deck, where his picture covers it.
            FarmWalking.Farmer.Position = FarmYard.DropZone + new Vector3(0, 0, shown.Count == 0 ? 0 : 9.5f);
            app.Until(() => hands.GetCollectedItems().Count == 0);
            shown.Add(bar._floatValue!.CurrentValue);
            // The list of readings also tells the turns apart: one entry means a part load and no
            // star, two mean a full cart and its star.
            Assert.Equal(shown.Count == 1 ? 0 : 1, stars.CurrentProgress);
        }
        // Read as a fraction of the cart's capacity: three pieces first, then 1.
        Assert.Equal([3f / cart.Capacity, 1], shown);
        Assert.Equal(1, stars.TargetStars);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("StackingFarm", seed: 1, seconds: 30);

    /// <summary>Puts pieces into the hands, as a harvest would, and waits until they have settled.</summary>
    private static void Give(TestApp app, PlayerHands hands, int count)
    {
        // The goal is set before pieces are added, on top of what the hands hold already. It is
        // reached only if nothing takes pieces away meanwhile, so the farmer must stand clear of
        // the cart.
        var settled = hands.GetCollectedItems().Count + count;
        for (var i = 0; i < count; i++)
        {
            var piece = ObjectPool.Instance!.SpwanFromPool("StackItem", hands.Hands.Position, Quaternion.Identity)!;
            piece.Require<ItemObject>().SetHandDistance(1);
            hands.AddItem(piece.Transform);
        }
        app.Until(() => hands.GetCollectedItems().Count == settled);
    }

    /// <summary>
    /// InRange takes the actual value first and then both ends, which count as inside.
    /// </summary>
    private static void Near(float expected, float actual, float within) =>
        Assert.InRange(actual, expected - within, expected + within);

    private static void AddCrop(SceneObject field)
    {
        // The plant is a child with a renderer of its own, added before the state component.
        var crop = field.AddChild("Crop");
        crop.AddChild("Plant").Add(new MeshRenderer());
        crop.Add(new ItemStateManager());
    }

    private static PlayerHands AddHands(SceneObject root)
    {
        var farmer = root.AddChild("Farmer");
        // The limit of 10 is this helper's own and separate from the game's HoldingLimit, so tests
        // that use it do not follow a change there.
        return farmer.Add(
            new PlayerHands
            {
                _holdingLimit = 10,
                _indicator = farmer.AddChild("Full"),
                Hands = farmer.AddChild("Hands").Transform,
                _leafes = farmer.Add(new ParticleEmitter()),
            }
        );
    }

    private static Transform Piece(TestApp app, float cart = 1)
    {
        // Pieces made here do not come from the pool and start at the scene's root; cart is the
        // height each takes up in a cart's pile.
        var piece = Scene.Root!.AddChild("Piece");
        piece.Add(new ItemObject()).SetCartDistance(cart);
        return piece.Transform;
    }

    /// <summary>
    /// Nothing is searched until the result is read, so each reading sees the crops as they are at
    /// that moment.
    /// </summary>
    private static IEnumerable<ItemStateManager> Ripe() =>
        Scene.FindAll<ItemStateManager>().Where(crop => crop.CurrentState == crop.CollectableState);

    /// <summary>
    /// Reads the farmer's position at each call, so an order made with it holds only until he
    /// moves.
    /// </summary>
    private static float Distance(ItemStateManager crop) =>
        Vector3.Distance(crop.Transform.Position, FarmWalking.Farmer.Position);
}
