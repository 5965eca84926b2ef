/*
 * Serves customers by dragging ordered things into a basket and checks refusals, the time a round
 * takes, the places on the shelves and an order too big for the stock. Things come from the pool
 * and OrderManager selects some of them as the order. Wanted joins the two and gives what is still
 * to be served. It is empty between customers, so the tests wait for it to hold something before
 * they drag.
 */
using Rumblo.Puzzles.ShopOrders;

namespace Rumblo.Puzzles.Tests;

public sealed class ShopOrdersTests
{
    [Fact]
    public void Every_customer_is_served_their_order_and_something_not_ordered_is_refused() =>
        GamePlaying.PlayThrough(
            ShopOrdersGame.Game,
            (app, round) =>
            {
                var (pool, orders) = (Scene.Find<ObjectPoolHandler>()!, Scene.Find<OrderManager>()!);
                var characters = Scene.Find<CharacterManager>()!;
                var basket = app.Find("Basket Zone");
                var customers = new List<OrderCharacter>();

                for (var served = 0; served < Scene.Find<Counter>()!.targetValue; served++)
                {
                    app.Until(() => Wanted(pool, orders).Any()).UntilStill();
                    // Noted while the order is open, to compare neighbours at the end.
                    customers.Add(characters.ActiveCharacter!);
                    // Once per round is enough: something on the shelves but not ordered must come
                    // back into play and complete nothing.
                    if (served == 0)
                    {
                        var stray = pool.ObjectsInPlay.First(thing => !orders.SelectedOrders.Contains(thing));
                        app.DragOnto(stray.Object, basket).UntilNoTween(stray.Transform);
                        Assert.Contains(stray, pool.ObjectsInPlay);
                        Assert.Equal(0, orders.CompletedOrders);
                    }
                    // Wanted is worked out lazily from lists that change with every serving, so
                    // the loop runs over a copy.
                    foreach (var thing in Wanted(pool, orders).ToList())
                        app.DragOnto(thing.Object, basket).UntilNoTween(thing.Transform);
                }
                // Only neighbours are compared, so a customer may come back after another has been
                // served.
                Assert.All(customers.Zip(customers.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            }
        );

    [Fact]
    public void The_last_day_is_over_within_a_minute_and_a_half_for_a_small_child()
    {
        using var app = TestApp.Open("ShopOrders_3").UntilRound("ShopOrders_3");
        var (pool, orders) = (Scene.Find<ObjectPoolHandler>()!, Scene.Find<OrderManager>()!);
        var (basket, start) = (app.Find("Basket Zone"), Time.Now);

        while (app.Round.IsInPlay)
        {
            // The round may end while this waits for the next order, so either outcome stops the
            // wait, and the check below leaves the loop if nothing is wanted.
            app.Until(() => Wanted(pool, orders).Any() || !app.Round.IsInPlay);
            if (Wanted(pool, orders).FirstOrDefault() is not { } thing)
                break;
            // The time is what is tested: a small child looks for each thing for a few seconds, and drags it slowly.
            app.Wait(4).Drag(thing.Object.ScreenPoint(), basket.ScreenPoint(), frames: 60, rest: 0.5f);
            app.UntilNoTween(thing.Transform);
        }

        // Each thing costs about 5.5 s: 4 to look, 1 for 60 frames of dragging and 0.5 at rest.
        // That leaves room for some sixteen things, less the waits between customers.
        Assert.InRange(Time.Now - start, 0, 90);
    }

    [Theory]
    [InlineData("ShopOrders_1")]
    [InlineData("ShopOrders_3")]
    public void What_is_left_on_a_shelf_stays_in_its_place_until_the_row_is_empty(string round)
    {
        using var app = TestApp.Open(round);
        var (pool, orders) = (Scene.Find<ObjectPoolHandler>()!, Scene.Find<OrderManager>()!);
        var basket = app.Find("Basket Zone");

        for (var served = 0; served < 2; served++)
        {
            app.Until(() => Wanted(pool, orders).Any()).UntilStill();
            // Taken afresh for each order, before anything is moved, and used both during the
            // serving and after the next order has come.
            var places = pool.ObjectsInPlay.ToDictionary(thing => thing, thing => thing.Object.ScreenPoint());
            foreach (var thing in Wanted(pool, orders).ToList())
            {
                app.DragOnto(thing.Object, basket).UntilNoTween(thing.Transform).UntilStill();
                Assert.All(pool.ObjectsInPlay, left => Assert.Equal(places[left], left.Object.ScreenPoint()));
            }

            app.Until(() => Wanted(pool, orders).Any()).UntilStill();
            Assert.All(
                places.Keys.Where(pool.ObjectsInPlay.Contains),
                left => Assert.Equal(places[left], left.Object.ScreenPoint())
            );
            // Things new since the places were noted must hang under a parent that none of the
            // noted things has. Parents are read now, so a served thing counts under whichever
            // parent it has after serving.
            Assert.All(
                pool.ObjectsInPlay.Where(thing => !places.ContainsKey(thing)),
                added => Assert.DoesNotContain(places.Keys, thing => thing.Object.Parent == added.Object.Parent)
            );
        }
    }

    [Fact]
    public void An_order_larger_than_the_shelves_asks_for_what_there_is_and_completes()
    {
        using var app = TestApp.Run(root =>
        {
            var shelf = root.AddChild("Shelf");
            var pool = root.Add(
                new ObjectPoolHandler
                {
                    _objectData = [.. Enumerable.Range(0, 3).Select(i => new Template($"Thing {i}", Thing))],
                    _shelves = [new ShelfData(shelf.Transform, ShelfLimit: 2)],
                }
            );
            root.Add(
                new OrderManager
                {
                    _objectPoolHandler = pool,
                    _minOrderObjectCount = 4,
                    _maxOrderObjectCount = 4,
                    _orderDisplayTransform = root.AddChild("Order").Transform,
                    _containerContentTransform = root.AddChild("Basket").Transform,
                }
            );
        });
        var (pool, orders) = (Scene.Find<ObjectPoolHandler>()!, Scene.Find<OrderManager>()!);
        var completions = 0;
        orders.OnOrderComplete.Add(() => completions++);

        // The shelves have to be filled first, because an order can only ask for things in play.
        pool.RefreshPool();
        orders.CreateOrder();
        // Four are asked for and there are three templates, but the shelf holds two, so the order
        // shrinks to two.
        Assert.Equal(2, orders.SelectedOrders.Count);
        // Raises the event of a right drop directly, with no drag needed. The copy keeps the loop
        // independent of changes to the order.
        foreach (var thing in orders.SelectedOrders.ToList())
            thing.ObjectDraggable.onCorrectHandledEvent.Raise();

        Assert.Equal(1, completions);
        Assert.Empty(pool.ObjectsInPlay);
        Assert.All(
            orders.SelectedOrders,
            thing => Assert.Equal(OrderManager.CorrectTag, thing.ObjectDraggable.tagToCompare)
        );

        static void Thing(SceneObject thing)
        {
            thing.Add(new SpriteRenderer { Sprite = Shapes.Square });
            thing.Add(new BoxCollider2D());
            // The inner Add runs first, so the Draggable is already on the thing when the
            // OrderObject that refers to it is added.
            thing.Add(new OrderObject { ObjectDraggable = thing.Add(new Draggable()) });
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ShopOrders", seed: 1, seconds: 20);

    /// <summary>
    /// Evaluated anew on each enumeration. A thing counts while it is ordered, can still be dragged
    /// and is in play, so each one served drops out.
    /// </summary>
    private static IEnumerable<OrderObject> Wanted(ObjectPoolHandler pool, OrderManager orders) =>
        orders.SelectedOrders.Where(thing => thing.ObjectDraggable.isDraggable && pool.ObjectsInPlay.Contains(thing));
}
