/*
 * Sets up a stall where customers order things from the shelves, and runs it through events rather
 * than an update loop. Build creates the parts for one Round and joins each part's event to
 * another part's method, so the wiring is the program: a refreshed pool brings a customer, his
 * arrival makes an order, and a complete order sends him off. His release empties the basket,
 * which refills the pool while customers are still due. The counter, raised once per complete
 * order, decides both whether to go round again and when the game ends. The helpers below Build
 * only make objects or move them.
 */
using Rumblo.Kit.Placement;
using SkiaSharp;

namespace Rumblo.Puzzles.ShopOrders;

/// <summary>A fruit stall: customers come to the counter and ask for things on the shelves, to be put in their basket.</summary>
public static class ShopOrdersGame
{
    private const float ItemSide = 1.7f;
    private const float IconPitch = 1.9f;
    private const float CustomerScale = 0.78f;
    private const float WalkSeconds = 1.3f;
    private static readonly Vector2 CustomerSpot = new(5.8f, -0.55f);
    private static readonly Vector2 BasketSpot = new(3.1f, -2.75f);
    private static readonly Vector2 BubbleSpot = new(2.6f, 2.75f);
    private const float OffStage = 13.5f;

    /// <summary>
    /// Produce and Treats have to stay above Game: static initialisers run from top to bottom, and
    /// the rounds read both arrays while Game is being made. Below it they would still be null
    /// there.
    /// </summary>
    private static readonly string[] Produce = [.. Enumerable.Range(1, 9).Select(i => $"FruitsAndVeggies_{i}")];
    private static readonly string[] Treats = [.. Enumerable.Range(1, 9).Select(i => $"Food_{i}")];

    public static Game Game { get; } =
        Game.Of(
            "ShopOrders",
            icon: "shop/icon",
            Build,
            new Round(Shelves: 2, PerShelf: 3, Order: (1, 2), Customers: 3, Produce),
            new Round(Shelves: 3, PerShelf: 3, Order: (2, 3), Customers: 4, [.. Produce, "Food_2", "Food_5", "Food_7"]),
            new Round(Shelves: 3, PerShelf: 4, Order: (3, 3), Customers: 3, [.. Produce, .. Treats])
        );

    private static readonly string[] Regulars = ["kitten", "bear", "robot"];

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/fruit-stall");
        var customers = root.AddChild("Customers");
        var characters = root.Add(
            new CharacterManager
            {
                _characterList = [.. Regulars.Select(name => AddCustomer(customers, name))],
                _avoidConsecutiveIdenticalCharacters = true,
            }
        );
        root.AddSprite("Counter", Art.Sprite("shop/counter"), 5.74f, -3.8f, order: 10);

        var pool = root.Add(
            new ObjectPoolHandler
            {
                _objectData = [.. round.Stock.Select(page => new Template(page, thing => BuildThing(thing, page)))],
                _shelves = [.. Enumerable.Range(0, round.Shelves).Select(i => AddShelf(root, i, round))],
            }
        );

        var basket = root.AddSprite("Basket", Art.Sprite("shop/basket"), BasketSpot.X, BasketSpot.Y, order: 12);
        var content = basket.Object.AddChild("Content", 0, 0.35f);
        // The zone is 0.4 wider and taller than the basket's picture, so a near miss still counts.
        // It stores what it takes under Content, the same transform that the OrderManager is
        // given, so the two must go on pointing at one object.
        var bin = root.AddZone(
            "Basket Zone",
            Rect.Around(BasketSpot, basket.Rect.Size + new Vector2(0.4f)),
            new Container
            {
                tagToCompare = OrderManager.CorrectTag,
                storageParent = content.Transform,
                minStoragePosition = new Vector3(-0.8f, -0.15f, 0),
                maxStoragePosition = new Vector3(0.8f, 0.25f, 0),
                setScaleOnHandle = true,
                childLocalScale = 0.7f,
            }
        );

        var bubble = root.AddSprite("Bubble", HouseArt.Panel(Color.White, 40), BubbleSpot.X, BubbleSpot.Y, order: 1);
        bubble.Object.Active = false;
        // The icons' parent stands beside the bubble, not under it, so the bubble's pop leaves the
        // icons' scale alone. That is why both have to be shown and hidden together.
        var display = root.AddChild("Order", BubbleSpot.X, BubbleSpot.Y);
        display.Transform.Scale = new Vector3(0.8f);
        display.Add(new WorldSpaceHorizontalLayoutGroup { _itemSize = IconPitch });
        var orders = root.Add(
            new OrderManager
            {
                _objectPoolHandler = pool,
                _minOrderObjectCount = round.Order.Min,
                _maxOrderObjectCount = round.Order.Max,
                _orderDisplayTransform = display.Transform,
                _containerContentTransform = content.Transform,
            }
        );
        var counter = root.Add(new Counter { targetValue = round.Customers });

        // The day's round: stock, a customer walks in, orders, is served, walks out, the basket is emptied, again.
        game.onGameInit.Add(pool.RefreshPool);
        pool.OnPoolRefreshed.Add(characters.InitializeRandomCharacter);
        characters.OnCharacterInitialize.Add(() => WalkIn(characters.ActiveCharacter!, characters.OrderAccept));
        characters.OnCharacterInitialize.Add(root.Playing("shop/Bell"));
        characters.OnCharacterOrderAccept.Add(orders.CreateOrder);
        orders.OnOrderCreated.Add(() => ShowBubble(bubble, display, orders.SelectedOrders.Count));
        // Counted when the order is complete, well before the customer is released and the basket
        // reset. With three customers the third reset therefore compares 3 with 3 and does not
        // refill the pool.
        orders.OnOrderComplete.Add(() => counter.IncreaseValueBy(1));
        orders.OnOrderComplete.Add(root.Playing("puzzles/Solved"));
        orders.OnOrderComplete.Add(() =>
        {
            bubble.Object.Active = display.Active = false;
            WalkOut(characters.ActiveCharacter!);
        });
        characters.OnCharacterRelease.Add(orders.ResetContainer);
        orders.OnContainerReset.Add(() =>
        {
            if (counter.currValue < counter.targetValue)
                pool.RefreshPool();
        });
        bin.onHandleInteraction.Add(_ => root.Playing("puzzles/Pair")());
        bin.onHandleInteraction.Add(_ => root.Sparkle(basket.Transform.Position));
        counter.onTargetReached.Add(_ => game.EndOnce());

        // Picks the first ordered thing that can still be dragged and is in play, looked up afresh
        // at each call. With none, as between two customers, there is no hint.
        root.AddHint(() =>
            orders.SelectedOrders.FirstOrDefault(thing =>
                thing.ObjectDraggable.isDraggable && pool.ObjectsInPlay.Contains(thing)
            )
                is { } wanted
                ? HandAnimation.Drag(wanted.Transform, bin.Transform)
                : null
        );
    }

    /// <summary>
    /// The collider is a full square whatever the picture's shape, so a thin thing is as easy to
    /// grab as a round one. The tilt is drawn once, when the thing is built, not at each drop.
    /// </summary>
    private static void BuildThing(SceneObject thing, string page)
    {
        var picture = thing.AddSprite("Picture", Pictures.Subject(page, 200), order: 3);
        picture.FitInto(ItemSide, ItemSide);
        thing.Add(new BoxCollider2D { Size = new Vector2(ItemSide) });
        var draggable = thing.Add(new Draggable { dragDelay = 0.3f });
        draggable.onPointerDownEvent.Add(thing.Playing("puzzles/Lift"));
        thing.Add(
            new OrderObject
            {
                ObjectDraggable = draggable,
                ObjectAngleOnAccept = new Vector3(0, 0, Rng.Range(-25f, 25f)),
            }
        );
    }

    /// <summary>
    /// Two shelves stand at 1.0 and -1.9, three at 1.9, -0.6 and -3.1; another count would use the
    /// second spacing, which puts a fourth at -5.6. The slot pitch, 2.3 or 1.95, has to stay above
    /// ItemSide, 1.7, or neighbours overlap.
    /// </summary>
    private static ShelfData AddShelf(SceneObject root, int index, Round round)
    {
        var y = round.Shelves == 2 ? 1.0f - index * 2.9f : 1.9f - index * 2.5f;
        root.AddSprite("Plank", Art.Sprite("shop/plank"), -5.2f, y - 0.95f, order: 1);
        var shelf = root.AddChild("Shelf " + (index + 1), -5.2f, y);
        return new ShelfData(shelf.Transform, round.PerShelf, SlotPitch: round.PerShelf == 3 ? 2.3f : 1.95f);
    }

    /// <summary>
    /// Body must remain the first child, because Walk finds it by index to make it hop. Front and
    /// back views share it, and only the front is active at first.
    /// </summary>
    private static OrderCharacter AddCustomer(SceneObject customers, string name)
    {
        var customer = customers.AddChild(name, OffStage, CustomerSpot.Y);
        customer.Transform.Scale = new Vector3(CustomerScale, CustomerScale, 1);
        var art = "stages/" + name;
        var body = customer.AddChild("Body");
        var front = body.AddSprite("Front", Art.Sprite(art, "body"), order: 5).Object;
        var back = body.AddSprite("Back View", BackOf(art), order: 5).Object;
        back.Active = false;
        return customer.Add(new OrderCharacter { _frontCharacter = front, _backCharacter = back });
    }

    /// <summary>
    /// The back view is the same drawing without its face and belly. It is cached under the art's
    /// name, so later builds need not draw it again.
    /// </summary>
    private static Sprite BackOf(string art) =>
        Art.Cached(
            (art, "back"),
            () => Art.FromDrawing(VectorDrawing.Load("art/" + art).Only("body").Without("face", "belly"), art + " back")
        );

    /// <summary>
    /// Puts the customer off stage first, so the walk covers the same way each time, from 13.5 to
    /// 5.8, wherever he was left. The callback runs only on arrival, so no order is made on the
    /// way.
    /// </summary>
    private static void WalkIn(OrderCharacter customer, Action arrived)
    {
        customer.Transform.Position = new Vector3(OffStage, CustomerSpot.Y, 0);
        Walk(customer, CustomerSpot.X).Then(arrived);
    }

    /// <summary>
    /// The release waits for the end of the walk, since it is what leads to the emptied basket and
    /// the next customer.
    /// </summary>
    private static void WalkOut(OrderCharacter customer)
    {
        customer.TurnAround();
        Walk(customer, OffStage).Delay(0.3f).Then(customer.ReleaseCharacter);
    }

    /// <summary>
    /// The hop moves the body and the walk moves its parent, so the two tweens never write to the
    /// same transform. Only the walk is returned, and what callers chain to it waits for that.
    /// </summary>
    private static Tween Walk(OrderCharacter customer, float x)
    {
        // A little hop in each step.
        customer
            .Object.Children[0]
            .Transform.PunchPosition(new Vector3(0, 0.22f, 0), WalkSeconds, vibrato: 4, elasticity: 0);
        return customer.Transform.MoveXTo(x, WalkSeconds).Ease(Ease.InOutSine);
    }

    /// <summary>
    /// The width follows the row of icons: 0.8 is the scale Build gives the display and 0.9 the
    /// margin. One icon gives 1 * 1.9 * 0.8 + 0.9 = 2.42, three give 5.46. Change the display's
    /// scale and this factor together.
    /// </summary>
    private static void ShowBubble(SpriteRenderer bubble, SceneObject display, int icons)
    {
        bubble.Object.Active = display.Active = true;
        display.Require<WorldSpaceHorizontalLayoutGroup>().AlignItems();
        bubble.Size = new Vector2(icons * IconPitch * 0.8f + 0.9f, 2.0f);
        bubble.Transform.ScaleTo(1, 0.3f).From(0.4f).Ease(Ease.OutBack);
    }

    /// <param name="Order">The smallest and largest order, both included.</param>
    /// <param name="Stock">Library pages whose subjects the shop can stock.</param>
    private sealed record Round(int Shelves, int PerShelf, (int Min, int Max) Order, int Customers, string[] Stock);
}
