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

                for (var served = 0; served < round + 2; served++)
                {
                    app.Until(() => Wanted(pool, orders).Any()).UntilStill();
                    customers.Add(characters.ActiveCharacter!);
                    if (served == 0)
                    {
                        var stray = pool.ObjectsInPlay.First(thing => !orders.SelectedOrders.Contains(thing));
                        app.DragOnto(stray.Object, basket).UntilNoTween(stray.Transform);
                        Assert.Contains(stray, pool.ObjectsInPlay);
                        Assert.Equal(0, orders.CompletedOrders);
                    }
                    foreach (var thing in Wanted(pool, orders).ToList())
                        app.DragOnto(thing.Object, basket).UntilNoTween(thing.Transform);
                }
                Assert.All(customers.Zip(customers.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            }
        );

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

        pool.RefreshPool();
        orders.CreateOrder();
        Assert.Equal(2, orders.SelectedOrders.Count);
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
            thing.Add(new OrderObject { ObjectDraggable = thing.Add(new Draggable()) });
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ShopOrders", seed: 1, seconds: 20);

    private static IEnumerable<OrderObject> Wanted(ObjectPoolHandler pool, OrderManager orders) =>
        orders.SelectedOrders.Where(thing => thing.ObjectDraggable.isDraggable && pool.ObjectsInPlay.Contains(thing));
}
