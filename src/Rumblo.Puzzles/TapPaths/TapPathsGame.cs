/*
 * Sets up a tapping game of three rounds and builds the scene for each. Build makes the handler
 * that spawns travellers, then joins it to a counter, a progress bar, sounds and a hint. The
 * handler gets a template whose function, BuildTraveller or BuildBubble, puts one traveller
 * together. A tap goes from the Tappable to the follower; each time the handler raises
 * onTapOnTheFollower the counter goes up by one, which fills the bar and, at the round's target,
 * ends the game.
 */
using static Rumblo.Puzzles.TapPaths.TapPathsArt;

namespace Rumblo.Puzzles.TapPaths;

/// <summary>
/// Balloons, then fish, fly across the sky over the sea, changing at each tap until they pop; last, soap bubbles
/// float by, to be tapped twice.
/// </summary>
public static class TapPathsGame
{
    /// <summary>
    /// Touch radius of a soap bubble, in world units, just inside its drawn rim of 0.82. The
    /// balloons and fish get a box collider instead.
    /// </summary>
    private const float TravellerRadius = 0.8f;

    /// <summary>A little above the waves of the backdrop, so that what keeps to the sky is seen whole over them.</summary>
    private const float SeaLevel = -0.5f;

    /// <summary>
    /// A positive sideways step goes to the left of the way, a negative one to the right. On a way
    /// from (-10, 0) to (12, 0) the bend (0.5, 3) lies at (1, 3); on the same way backwards it lies
    /// at (1, -3). WayFrom passes over shapes whose bends would leave the view, so the gentle last
    /// curve helps starts near a corner.
    /// </summary>
    private static readonly PathCurve[] Curves =
    [
        new((0.35f, 2.5f), (0.7f, -2)),
        new((0.5f, 3)),
        new((0.25f, -1.5f), (0.5f, 1.5f), (0.75f, -1.5f)),
        new((0.5f, -2.5f)),
        new((0.4f, 0.8f)),
    ];

    /// <summary>
    /// Each gradient ends at zero alpha, so that a trail fades out instead of stopping at a hard
    /// edge.
    /// </summary>
    private static readonly Gradient[] Trails =
    [
        new((0, Palette.Yellow.WithAlpha(0.8f)), (1, Palette.Pink.WithAlpha(0))),
        new((0, Palette.Teal.WithAlpha(0.8f)), (1, Palette.Blue.WithAlpha(0))),
        new((0, Palette.Orange.WithAlpha(0.8f)), (1, Palette.Violet.WithAlpha(0))),
    ];

    /// <summary>
    /// The bubbles form a single set of three tints, so a step to the next set, (0 + 1) % 1 = 0,
    /// stays among them.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "TapPaths",
            icon: "tappaths/icon",
            Build,
            new Round(Taps: 10, Balloons, Swims: false),
            new Round(Taps: 15, Fishes, Swims: true),
            new Round(
                Taps: 10,
                () => [new([Bubble(Palette.Sky), Bubble(Palette.Pink), Bubble(Palette.Violet)])],
                Bubbles: true
            )
        );

    private static void Build(SceneObject root, Round round)
    {
        var sets = round.Sets();
        var game = root.AddMiniGame("places/sky-over-sea");
        var (light, pop) = (AddBurst(root, "Light Particle", 10, 0.3f), AddBurst(root, "Pop Particle", 18, 0.5f));

        // Both kinds of handler go into one variable, so the wiring below serves all rounds. Fish
        // get no sea level, which lets their ways end at any height; balloons and bubbles are kept
        // above it where they can be.
        TappingGameHandler handler = round.Bubbles
            ? root.Add(
                new TapPopGameHandler
                {
                    spawnableObject = new Template("Bubble", BuildBubble),
                    curves = Curves,
                    spriteSets = sets,
                    trailGradients = Trails,
                    lightTapParticle = light,
                    destroyParticle = pop,
                    seaLevel = SeaLevel,
                }
            )
            : root.Add(
                new TappingGameHandler
                {
                    spawnableObject = new Template("Traveller", each => BuildTraveller(each, root, round.Swims)),
                    curves = Curves,
                    spriteSets = sets,
                    trailGradients = Trails,
                    lightTapParticle = light,
                    destroyParticle = pop,
                    seaLevel = round.Swims ? null : SeaLevel,
                }
            );

        var counter = root.Add(new Counter { targetValue = round.Taps });
        counter.onTargetReached.Add(_ => game.EndOnce());
        handler.onTapOnTheFollower.Add(() => counter.IncreaseValueBy(1));

        // The count shows as a bar that fills.
        var filled = new FloatValue();
        root.AddProgressBar(filled);
        // The cast keeps the division from dropping the fraction: 3 taps of 10 give 0.3, not 0.
        // The cap holds the bar at full if taps go past the target.
        counter.onValueIncreased.Add(taps => filled.CurrentValue = MathF.Min(1, (float)taps / round.Taps));
        handler.onTapOnTheFollower.Add(root.Playing("paths/Sparkle"));
        game.onGameInit.Add(handler.StartWithTheFirstWaiting);
        // Waiting is read each time the hint is asked for, not now, when no traveller has been
        // started yet. With nobody waiting there is no hint.
        root.AddHint(() => handler.Waiting is { } first ? HandAnimation.Tap(first.Transform) : null);
    }

    private static void BuildTraveller(SceneObject traveller, SceneObject root, bool swims)
    {
        var group = traveller.Add(new SortingGroup());
        // It must not play by itself, as it has no way yet: PathFollower.SetUpTheFollower gives it
        // the way and the speed, and then plays it.
        var way = traveller.Add(new SplineController { PlayOnEnable = false });
        var picture = traveller.AddChild("Picture").Add(new SpriteRenderer { SortingOrder = 1 });
        var trail = traveller.Add(
            new TrailRenderer
            {
                Width = 0.35f,
                Lifetime = 0.5f,
                RoundCaps = true,
            }
        );
        var touch = traveller.Add(new BoxCollider2D());

        var follower = traveller.Add(
            new TappingGamePathFollower
            {
                spline = way,
                spriteRenderer = picture,
                trail = trail,
                sortingGroup = group,
                faceTheWay = swims,
                touchArea = touch,
            }
        );
        way.OnEndReached.Add(follower.OnReachedEnd);
        var tap = traveller.Add(new Tappable { LongestTap = 0.5f });
        tap.onTap.Add(() => follower.OnTap(picture));
        // Added after follower.OnTap, so that it compares the count as that call leaves it. The
        // sound is played from the root, so it doesn't depend on the traveller staying in the
        // scene.
        tap.onTap.Add(() =>
        {
            if (follower.TapsCount == follower.MaxTaps)
                root.Playing("pop/Pop")();
        });
    }

    private static void BuildBubble(SceneObject bubble)
    {
        var group = bubble.Add(new SortingGroup());
        var way = bubble.Add(new SplineController { PlayOnEnable = false });
        var picture = bubble.AddChild("Picture").Add(new SpriteRenderer { SortingOrder = 1 });
        var glimmer = bubble.AddChild("Glimmer").Add(new SpriteRenderer { SortingOrder = 2 });
        // The glimmer lies over the picture but starts fully clear, so it stays unseen until its
        // alpha is raised; the follower gets it as the renderer to fade.
        glimmer.Color = Color.White.WithAlpha(0);
        bubble.Add(new SpriteRendererGroup { spriteRenderers = [glimmer] });
        bubble.Add(new CircleCollider2D { Radius = TravellerRadius });

        var follower = bubble.Add(
            new TapPopGamePathFollower
            {
                spline = way,
                _spriteRenderer = picture,
                _fadeSpriteRenderer = glimmer,
                _maxTaps = 2,
                _splineSpeed = 4,
                _audioOnDestroy = Sound.Named("pop/Pop"),
                sortingGroup = group,
            }
        );
        way.OnEndReached.Add(follower.OnReachedEnd);
        var tap = bubble.Add(new Tappable { LongestTap = 0.5f });
        tap.onTap.Add(() => follower.OnTap(picture));
        // Only the glimmer swells, as it is a child of its own beside the picture. Starting from 1
        // matters on the second tap, since the first leaves it at 1.6.
        tap.onTap.Add(() => glimmer.Transform.ScaleTo(1.6f, seconds: 0.25f).From(1));
    }

    /// <summary>
    /// Makes a burst that stays idle until it is played, as one emitter serves the whole round. All
    /// its stars leave at once, at 60 to 100 percent of the given size, so 0.5 gives 0.3 to 0.5,
    /// and shrink to nothing by the end.
    /// </summary>
    private static ParticleEmitter AddBurst(SceneObject root, string name, int count, float size) =>
        root.AddChild(name)
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    SortingLayer = SortingLayer.Overlay,
                    Sprites = [HouseArt.Icon("star")],
                    Colors = Palette.Bright,
                    Bursts = [(0, count)],
                    Shape = EmitterShape.Ring(0.4f),
                    Speed = (3, 7),
                    Drag = 3.5f,
                    Size = (size * 0.6f, size),
                    Spin = (-200, 200),
                    Lifetime = (0.4f, 0.7f),
                    SizeOverLife = Curve.Of(1, 1, 0),
                }
            );

    /// <summary>
    /// One set for each shape, because ChangeTheSprite steps from set to set: round, heart, star,
    /// then (2 + 1) % 3 = 0, round again. The colour is drawn at random within the set, so it may
    /// stay the same while the shape changes.
    /// </summary>
    private static SpriteSet[] Balloons() =>
        [
            .. new[] { BalloonShape.Round, BalloonShape.Heart, BalloonShape.Star }.Select(shape => new SpriteSet([
                Balloon(shape, Palette.Red),
                Balloon(shape, Palette.Yellow),
                Balloon(shape, Palette.Blue),
            ])),
        ];

    /// <summary>
    /// The order of the shapes is the order in which ChangeTheSprite goes through them, from round
    /// to striped to puffer and back.
    /// </summary>
    private static SpriteSet[] Fishes() =>
        [
            .. new[] { FishShape.Round, FishShape.Striped, FishShape.Puffer }.Select(shape => new SpriteSet([
                Fish(shape, Palette.Orange),
                Fish(shape, Palette.Teal),
                Fish(shape, Palette.Pink),
            ])),
        ];

    /// <param name="Taps">Taps on travellers that end the round.</param>
    /// <param name="Sets">Made as the round is built, so that the app doesn't draw them all as it starts.</param>
    /// <param name="Swims">The travellers turn to face the way that they go.</param>
    /// <param name="Bubbles">Soap bubbles, each tapped twice, in place of travellers that change.</param>
    private sealed record Round(int Taps, Func<SpriteSet[]> Sets, bool Swims = false, bool Bubbles = false);
}
