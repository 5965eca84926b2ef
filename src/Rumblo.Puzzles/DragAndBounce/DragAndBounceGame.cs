/*
 * Sets up a physics toy in which creatures bounce off the screen's edges and hard bumps fill a
 * progress bar. Build makes the walls, the bar and a handler, and gives the handler one template
 * per page of the round; the handler spawns from them once the game is initialised. Each creature
 * sends its taps and wall contacts to its own DragAndBounce_Object, which passes them to the
 * handler. The handler picks an animation by name and raises the hit event that moves the bar, and
 * a full bar ends the game.
 */
using Rumblo.Kit.Physics;

namespace Rumblo.Puzzles.DragAndBounce;

/// <summary>Soft animals, toys and treats to grab, fling and bounce about a bouncy castle.</summary>
public static class DragAndBounceGame
{
    /// <summary>
    /// Put on the screen's colliders and compared by each creature's contact listener, so both must
    /// use this one value or no bump is heard.
    /// </summary>
    private const string BouncyTag = "Bouncy";
    private const float CreatureSize = 2.1f;

    /// <summary>
    /// These three pools are played by name, so each entry needs a state of the same name in
    /// Animate.
    /// </summary>
    private static readonly string[] Moves = ["Hop", "Spin"];
    private static readonly string[] Hits = ["Squish", "Dizzy"];
    private static readonly string[] Expressions = ["Squash", "Stretch", "Wiggle"];

    public static Game Game { get; } =
        Game.Of(
            "DragAndBounce",
            icon: "bounce/icon",
            Build,
            new Round(Hits: 6, Pages(Animal: [1, 2, 4, 5, 6, 7, 8, 9, 10])),
            new Round(Hits: 10, Pages(Toy: [1, 2, 3, 4, 5, 6, 7, 8, 9])),
            new Round(Hits: 15, Pages(Food: [1, 2, 3, 4, 5, 6, 7, 8, 9]))
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/bouncy-castle");
        root.AddChild("Walls").Add(new ScreenColliderHandler { tagOnColliders = BouncyTag, topMargin = 1.6f });

        var hits = new FloatValue();
        root.AddProgressBar(hits, onFull: game.EndOnce);

        var handler = root.Add(
            new DragAndBounceGameHandler
            {
                spawnableObjects =
                [
                    .. round.Pages.Select(page => new Template(page, creature => BuildCreature(creature, page))),
                ],
                spawnPositions = [.. SpawnPositions(root)],
                hitAnimations = Hits,
                moveAnimations = Moves,
                expressionAnimations = Expressions,
                physicMaterial = new PhysicsMaterial2D(Friction: 0.3f, Bounciness: 0.7f),
                tapSoundClips = [Sound.Named("lab/Boing"), Sound.Named("bounce/BoingHigh")],
                hitSoundClips = [Sound.Named("lab/Bump"), Sound.Named("bounce/Thud")],
            }
        );
        // In the ten-hit round each bump adds 0.1. Min holds the value at 1 when bumps go on after
        // the bar is full.
        handler.onHitEvent.Add(() => hits.CurrentValue = MathF.Min(1, hits.CurrentValue + 1f / round.Hits));
        game.onGameInit.Add(handler.StartGame);

        // The hand shows a creature being lifted high, to be let go.
        var high = root.AddChild("High Up", 0, 3).Transform;
        // Looked up on each call, because the creatures don't exist until StartGame has run; until
        // then there is no hint.
        root.AddHint(() =>
            root.GetAllInChildren<DragAndBounce_Object>().FirstOrDefault() is { } creature
                ? HandAnimation.Drag(creature.Transform, high)
                : null
        );
    }

    /// <summary>Three rows of three, high in the air, so that they all come bouncing down.</summary>
    private static IEnumerable<Transform> SpawnPositions(SceneObject root)
    {
        var places = root.AddChild("Spawn Positions");
        // i % 3 is the column and i / 3 the row, with each row shifted 1.1 further right than the
        // one above. Place 0 is at (-7.5, 2.4), place 4 at (0, -0.1) and place 8 at (7.5, -2.6).
        for (var i = 0; i < 9; i++)
            yield return places
                .AddChild($"Spawn {i}", -6.4f + 6.4f * (i % 3) + (i / 3 - 1) * 1.1f, 2.4f - 2.5f * (i / 3))
                .Transform;
    }

    private static void BuildCreature(SceneObject creature, string page)
    {
        // Physics never turns the body; wiggles and spins turn only the picture, which is a child,
        // so they leave the collider alone.
        creature.Add(new Body2D { FreezeRotation = true });
        creature.Add(
            new CircleCollider2D
            {
                Radius = CreatureSize * 0.42f,
                Bounciness = 0.6f,
                Friction = 0.4f,
            }
        );
        var picture = creature
            .AddSprite("Picture", Pictures.Subject(page, 256), order: 5)
            .FitInto(CreatureSize, CreatureSize);
        // Read after FitInto, since the fitted scale is what every squeeze multiplies and what the
        // rest pose restores.
        var rest = picture.Transform.Scale;
        Animate(creature.Add(new Animator()), picture.Transform, rest);

        var own = creature.Add(new DragAndBounce_Object());
        creature.Add(new DragTarget());
        creature.Add(new Tappable { LongestTap = 0.3f }).onTap.Add(own.OnTap);
        var contacts = creature.Add(new RigidBody2DCollisions { _tagToCompare = BouncyTag, OnContactEnter = new() });
        // Any touch of a wall arrives here; OnHit drops those slower than HitSpeed, so gentle
        // rolling doesn't fill the bar.
        contacts.OnContactEnter!.Add(_ => own.OnHit());
    }

    /// <summary>The creature's moods, made on its picture: each plays once and goes back to rest.</summary>
    private static void Animate(Animator animator, Transform picture, Vector3 rest)
    {
        // A pose writes only what it moves, so rest has to reset position, angle and scale
        // together.
        animator.RestPose = () => (picture.LocalPosition, picture.LocalAngle, picture.Scale) = (Vector3.Zero, 0, rest);
        animator.AddState("Idle");

        // A share of 0.12 makes the picture 1.12 times as wide and 0.88 times as high; a negative
        // share, as in Stretch, does the opposite.
        Add("Squash", 0.5f, t => Squeeze(Curve.Of(0, 0.12f, 0).Evaluate(t)));
        Add("Stretch", 0.6f, t => Squeeze(Curve.Of(0, -0.12f, 0).Evaluate(t)));
        // Three full swings, shrinking to nothing by the end: at t = 1/12 the angle is 10 * 11/12,
        // about 9.2 degrees, and at t = 1 it is 0.
        Add("Wiggle", 0.8f, t => picture.LocalAngle = 10 * MathF.Sin(t * MathF.Tau * 3) * (1 - t));
        Add(
            "Hop",
            0.6f,
            t =>
            {
                picture.LocalPosition = new Vector3(0, 0.5f * MathF.Sin(t * MathF.PI), 0);
                Squeeze(Curve.Of(0.15f, -0.1f, 0, 0.15f, 0).Evaluate(t));
            }
        );
        // Ends on a full turn, which looks the same as the rest angle of 0, so going back to Idle
        // shows no jump.
        Add("Spin", 0.7f, t => picture.LocalAngle = 360 * Curve.Of(0, 0.6f, 1).Evaluate(t));
        Add("Squish", 0.45f, t => Squeeze(Curve.Of(0, 0.3f, -0.1f, 0).Evaluate(t)));
        Add(
            "Dizzy",
            0.9f,
            t =>
            {
                picture.LocalAngle = 18 * MathF.Sin(t * MathF.Tau * 4) * (1 - t);
                Squeeze(Curve.Of(0, 0.2f, 0).Evaluate(t));
            }
        );

        void Add(string name, float seconds, Action<float> pose) =>
            animator.AddState(name, seconds).Pose(pose).Then("Idle");

        // Wider and lower by a share, keeping its feet where they were.
        void Squeeze(float share) => picture.Scale = rest * new Vector3(1 + share, 1 - share, 1);
    }

    /// <summary>
    /// Groups left out are null and count as empty, so Toy: [1, 2] alone gives "Toy_1" and "Toy_2".
    /// </summary>
    private static string[] Pages(int[]? Animal = null, int[]? Toy = null, int[]? Food = null) =>
        [
            .. (Animal ?? []).Select(n => $"Animal_{n}"),
            .. (Toy ?? []).Select(n => $"Toy_{n}"),
            .. (Food ?? []).Select(n => $"Food_{n}"),
        ];

    /// <param name="Hits">Hard bumps that fill the bar.</param>
    /// <param name="Pages">The library subjects that are the creatures.</param>
    private sealed record Round(int Hits, string[] Pages);
}
