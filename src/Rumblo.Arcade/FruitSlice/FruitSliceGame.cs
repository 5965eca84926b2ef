/*
 * Sets up the three rounds of the slicing game and builds the blade, the tosser and the templates
 * for whole and halved fruit. The spawner makes fruit from the templates and raises OnTossed,
 * where each new fruit gets its own handler for being sliced. When the blade cuts one, BladeFruit
 * puts the halves in its place and that handler adds a star, a sparkle and a sound.
 */
namespace Rumblo.Arcade.FruitSlice;

/// <summary>Fruit is tossed up in front of a kitchen window, and a finger's swipe slices it in two.</summary>
public static class FruitSliceGame
{
    private const float TossHeight = -6.6f;

    /// <summary>
    /// A round uses the first Kinds names, so the order decides what appears early: the first round
    /// tosses oranges and watermelons, and plums wait for the last.
    /// </summary>
    private static readonly string[] Fruits = ["orange", "watermelon", "lime", "plum"];

    public static Game Game { get; } =
        Game.Of(
            "FruitSlice",
            icon: "fruit/icon",
            Build,
            new Round(Kinds: 2, MinDelay: 0.6f, MaxDelay: 1.2f, Stars: 8),
            new Round(Kinds: 3, MinDelay: 0.4f, MaxDelay: 1, Stars: 12),
            new Round(Kinds: 4, MinDelay: 0.3f, MaxDelay: 0.8f, Stars: 16)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/kitchen-window");
        var stars = root.AddStarRow(round.Stars, game.EndOnce);

        var blade = root.AddChild("Blade");
        blade.Layer = Layer.IgnoreRays;
        blade.Add(new Body2D { Kind = Body2D.Kinds.Kinematic });
        // Body and collider go on before FruitBlade, which requires both as it is created and
        // switches the collider off until a swipe is under way.
        blade.Add(new CircleCollider2D { Radius = 0.3f });
        var cutter = blade.Add(new FruitBlade { bladeTrailTemplate = new Template("Blade Trail", BuildTrail) });
        cutter.OnCutStarted.Add(root.Playing("fruit/Swish"));

        var tosser = root.AddChild("Tosser");
        var spawner = tosser.Add(
            new BladeFruitSpawner
            {
                fruitTemplate =
                [
                    .. Fruits.Take(round.Kinds).Select(name => new Template(name, f => BuildFruit(f, name))),
                ],
                spawnPoints =
                [
                    .. new[] { -5.5f, 0, 5.5f }.Select(x => tosser.AddChild("Toss Point", x, TossHeight).Transform),
                ],
                direction = tosser.AddChild("Aim", 0, 3.5f).Transform,
                minDelay = round.MinDelay,
                maxDelay = round.MaxDelay,
            }
        );
        var squelch = root.Playing("fruit/Squelch");
        // OnSliced belongs to the single fruit, so it has to be subscribed to on each toss; a
        // missed fruit never raises it and costs nothing.
        spawner.OnTossed.Add(fruit =>
            fruit
                .Require<BladeFruit>()
                .OnSliced.Add(halves =>
                {
                    stars.IncreaseProgress();
                    root.Sparkle(halves.Transform.Position);
                    squelch();
                })
        );

        // The hand swipes through the air where the fruit flies.
        var (from, to) = (
            root.AddChild("Swipe From", -4, 1.5f).Transform,
            root.AddChild("Swipe To", 4, 0.5f).Transform
        );
        // The hint is the same swipe whatever fruit is in the air, as it follows two fixed points
        // and no target.
        root.AddHint(() => HandAnimation.Drag(from, to, 0.6f));
    }

    private static void BuildTrail(SceneObject trail) =>
        trail.Add(
            new TrailRenderer
            {
                Width = 0.32f,
                Lifetime = 0.25f,
                Taper = Curve.Linear((0, 0.2f), (1, 1)),
                Color = Color.White.WithAlpha(0.9f),
            }
        );

    private static void BuildFruit(SceneObject fruit, string name)
    {
        fruit.Layer = Layer.IgnoreRays;
        fruit.AddSprite("Sprite", Art.Sprite("fruit/" + name)).Transform.Scale = new Vector3(1.05f);
        // As a trigger the fruit reports the blade's touch without being knocked aside by it.
        fruit.Add(new CircleCollider2D { Radius = 0.62f, IsTrigger = true });
        fruit.Add(new Body2D { AngularDrag = 0 });
        // The slices template carries the same name, so an orange leaves orange halves.
        fruit.Add(new BladeFruit { fruitSlicedTemplate = new Template(name + " Slices", s => BuildSlices(s, name)) });
    }

    private static void BuildSlices(SceneObject slices, string name)
    {
        slices.Layer = Layer.IgnoreRays;
        // One half picture serves both sides, flipped for the left. Side also mirrors the motion:
        // the right half flies off at (2.5, 2) turning at -120 degrees a second, the left at
        // (-2.5, 2) turning at +120.
        foreach (var side in new[] { -1, 1 })
        {
            var piece = slices.AddChild("Half", side * 0.08f, 0);
            piece.Layer = Layer.IgnoreRays;
            var sprite = piece.AddSprite("Sprite", Art.Sprite($"fruit/{name}-half"), order: 1);
            (sprite.FlipX, sprite.Transform.Scale) = (side < 0, new Vector3(1.05f));
            // Pulls the picture back towards the cut: the piece sits 0.08 out and its sprite 0.05
            // in, so each half is drawn 0.03 from the middle.
            sprite.Transform.LocalPosition = new Vector3(-side * 0.05f, 0, 0);
            piece.Add(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
            // The setter needs this body, and gives it its speed and spin at the piece's first
            // frame.
            var body = piece.Add(new Body2D());
            piece.Add(
                new AngularVelocity2DAwakeSetter
                {
                    rb = body,
                    velocity = new Vector2(side * 2.5f, 2),
                    angularVelocity = side * -120,
                }
            );
        }
    }

    private sealed record Round(int Kinds, float MinDelay, float MaxDelay, int Stars);
}
