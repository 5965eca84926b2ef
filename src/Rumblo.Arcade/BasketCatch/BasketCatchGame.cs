/*
 * Runs a catching game in three rounds, each built from its own Round values. Build sets out the
 * orchard, the star row, a SimpleObjectSpawner and the basket, then joins them by events:
 * BasketMouth hands a falling thing to Basket, whose OnCaught adds to the stars, and the star row
 * is given EndOnce. NextDrop serves the hint, which shows where to drag the basket.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.BasketCatch;

/// <summary>Apples, pears and then eggs drop in an orchard, and the child slides a basket along the grass to catch them.</summary>
public static class BasketCatchGame
{
    private const float DropHeight = 6.4f;
    private const float BasketHeight = -3.75f;

    /// <summary>
    /// Each drop point runs its own chain, so both a shorter interval and more points raise the
    /// pace: at the middle of each range, one thing every 2 s, then two every 1.6 s, then three
    /// every 1.3 s.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "BasketCatch",
            icon: "basket/icon",
            Build,
            new Round("apple", Drops: [-4.5f], Interval: new(1.5f, 2.5f), Stars: 8),
            new Round("pear", Drops: [-4.5f, 4.5f], Interval: new(1.2f, 2), Stars: 12),
            new Round("egg", Drops: [-7, -4.5f, 5], Interval: new(1, 1.6f), Stars: 16)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/orchard");
        var stars = root.AddStarRow(round.Stars, game.EndOnce);

        var spawner = root.AddChild("Spawner");
        spawner.Add(
            new SimpleObjectSpawner
            {
                spawnPoints = [.. round.Drops.Select(x => spawner.AddChild("Spawn Point", x, DropHeight).Transform)],
                objectsToSpawn = [new Template(round.Fruit, fruit => BuildFalling(fruit, round.Fruit))],
                spawnIntervalRange = round.Interval,
            }
        );

        var basket = AddBasket(root);
        basket.OnCaught.Add(_ => stars.IncreaseProgress());

        var under = root.AddChild("Under", round.Drops[0], BasketHeight).Transform;
        // Looks up the target when the hint runs, so the hand leads to what is falling then, or to
        // the first drop point if nothing is. Only x changes, which keeps the drag level.
        root.AddHint(() =>
        {
            under.Position = under.Position with { X = NextDrop(spawner)?.Transform.Position.X ?? round.Drops[0] };
            return HandAnimation.Drag(basket.Transform, under);
        });
    }

    /// <summary>The lowest of what is falling and still above the basket.</summary>
    private static SceneObject? NextDrop(SceneObject spawner) =>
        spawner
            .Children.Where(thing =>
                thing.Active
                && thing.Get<SimpleRigidbody2D>() is not null
                && thing.Transform.Position.Y > BasketHeight + 1
            )
            .MinBy(thing => thing.Transform.Position.Y);

    private static Basket AddBasket(SceneObject root)
    {
        var holder = root.AddChild("Basket", 0, BasketHeight);
        // Basket gives its catches the sorting orders 1, 2, 3 and so on, so -1 keeps the back
        // behind them and 10,000 keeps the front over them.
        holder.AddSprite("Basket Back", Art.Sprite("basket/basket-back"), 0, 0, order: -1);
        holder.AddSprite("Front", Art.Sprite("basket/basket-front"), 0, 0, order: 10_000);
        holder.Add(new BoxCollider2D { Size = new(2.9f, 1.6f), Offset = new(0, -0.3f) });

        // Area and mouth must share this object: Basket parents each catch to the area's object,
        // and BasketMouth skips what is already under its own, so a catch counts once.
        var inside = holder.AddChild("Inside", 0, -0.3f);
        inside.Layer = Layer.IgnoreRays;
        var area = inside.Add(new BoxCollider2D { Size = new(2.3f, 0.3f), IsTrigger = true });

        // Hangs from the root and not from the basket, so the bounds stay put while the basket
        // slides.
        var walk = root.AddChild("Walk", 0, BasketHeight).Add(new BoxCollider2D { Size = new(20.2f, 2) });
        holder.Add(
            new Draggable
            {
                restrictYAxis = true,
                dragDelay = 0.25f,
                onIncorrectHandle = Draggable.ObjectResetType.None,
                useSelectionLayer = false,
                boundingBox = walk,
            }
        );
        var basket = holder.Add(new Basket { containerArea = area, catchSound = Sound.Named("basket/Catch") });
        inside.Add(new BasketMouth { basket = basket });
        return basket;
    }

    private static void BuildFalling(SceneObject root, string fruit)
    {
        root.Layer = Layer.IgnoreRays;
        root.AddSprite("Sprite", Art.Sprite("basket/" + fruit));
        root.Add(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        // Comes before SimpleRigidbody2D, whose push on being enabled requires a body on the same
        // object.
        root.Add(new Body2D { GravityScale = 0.3f, AngularDrag = 0.5f });
        root.Add(
            new SimpleRigidbody2D
            {
                haveInitialDeviation = true,
                minDeviation = -0.8f,
                maxDeviation = 0.8f,
                force = 1,
                haveInitialAngularVelocity = true,
                angularVelocityRange = new(-60, 60),
            }
        );
        // Basket stacks a catch through this group; without it the new sorting order would not be
        // set.
        root.Add(new SpriteRendererGroup { populateOnStart = true });
    }

    /// <param name="Drops">
    /// Where along the top the things fall from: far enough from the basket's first place that none falls in by itself.
    /// </param>
    /// <param name="Interval">The least and the most seconds between two drops from one place.</param>
    private sealed record Round(string Fruit, float[] Drops, Vector2 Interval, int Stars);
}
