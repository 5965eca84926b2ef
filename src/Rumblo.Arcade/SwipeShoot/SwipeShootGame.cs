/*
 * Builds one round of the stall: targets on the shelves, a star row that counts the pops, and a
 * launcher that throws pom-poms. A swipe raises the launcher's event, which flings a pom-pom; its
 * collider enters a target's trigger, and the target's OnPopped moves the star row on. AddTargets
 * has to run before the star row is made, because the row needs the number of targets.
 */
namespace Rumblo.Arcade.SwipeShoot;

/// <summary>At a fair stall, a swipe flings a pom-pom at the cans and balloons on the shelves.</summary>
public static class SwipeShootGame
{
    /// <summary>
    /// Shelf heights, to which AddCan and AddBalloon add their own offset: a can on the low shelf
    /// is centred at -0.6 + 0.58 = -0.02.
    /// </summary>
    private const float LowShelf = -0.6f;
    private const float HighShelf = 1.7f;

    private static readonly string[] Cans = ["stall/can-red", "stall/can-teal", "stall/can-orange"];
    private static readonly string[] Balloons = ["stall/balloon-yellow", "stall/balloon-violet", "stall/balloon-blue"];
    private static readonly string[] PomPoms = ["stall/pompom-pink", "stall/pompom-green", "stall/pompom-yellow"];

    /// <summary>
    /// The rounds hold 5, 7 and 9 targets in all, and the star row takes its length from that sum.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "SwipeShoot",
            icon: "stall/icon",
            Build,
            new Round(Low: 5, High: 0, Swinging: 0),
            new Round(Low: 4, High: 3, Swinging: 0),
            new Round(Low: 4, High: 3, Swinging: 2)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/fair-stall");
        var targets = AddTargets(root, round);
        var stars = root.AddStarRow(targets.Count, game.EndOnce);
        foreach (var target in targets)
            target.OnPopped.Add(stars.IncreaseProgress);

        var trail = root.AddChild("Swipe Trail");
        trail.Add(
            new TrailRenderer
            {
                Width = 0.25f,
                Lifetime = 0.3f,
                Color = Color.White.WithAlpha(0.8f),
            }
        );
        var handler = root.AddChild("Launcher");
        // Sits on the same object as the launcher, which looks for it there on its first frame;
        // elsewhere, hits would show no particles.
        handler.Add(new ParticleEffectsHelper());
        var launcher = handler.Add(
            new SwipeToShootGameHandler
            {
                swipeTrail = trail,
                spawnableTemplates = [.. PomPoms.Select(art => new Template("Pom-pom", p => BuildPomPom(p, art)))],
                expressionAnimations = ["Happy", "Wow", "Wink"],
                moveSounds = [Sound.Named("stall/Launch1"), Sound.Named("stall/Launch2"), Sound.Named("stall/Launch3")],
                targetHitSound = Sound.Named("stall/Hit"),
            }
        );
        // Two separate listeners to one swipe: the sound does not depend on whether a pom-pom was
        // launched.
        launcher.onSwipedInAnyDirectionEvent.Add(launcher.SpawnTheObject);
        launcher.onSwipedInAnyDirectionEvent.Add(launcher.ChooseAndPlayRandomFallClip);

        // Only the hint's hand starts here; a real pom-pom starts where the swipe began. The hint
        // points at the first unpopped target in list order, so the low shelf comes first, and
        // there is none once all are popped.
        var from = root.AddChild("From", 0, -4).Transform;
        root.AddHint(() =>
            targets.Find(target => !target.IsPopped) is { } next ? HandAnimation.Drag(from, next.Transform, 0.6f) : null
        );
    }

    private static List<StallTarget> AddTargets(SceneObject root, Round round)
    {
        var shelf = root.AddChild("Shelves");
        List<StallTarget> targets = [];
        foreach (var x in Spread(round.Low, 6.4f))
            targets.Add(AddCan(shelf, x, LowShelf));
        // Even places get balloons and odd ones cans, so three give balloon, can, balloon.
        foreach (var (i, x) in Spread(round.High, 5.6f).Index())
            targets.Add(i % 2 == 0 ? AddBalloon(shelf, x, HighShelf) : AddCan(shelf, x, HighShelf));
        foreach (var x in Spread(round.Swinging, 8.2f))
            targets.Add(AddSwinging(shelf, x));
        return targets;
    }

    /// <summary>
    /// Spaces count positions evenly from -half to half, ends included: 4 over 6.4 give about -6.4,
    /// -2.13, 2.13 and 6.4. A single one goes to the middle, which avoids dividing by zero, and a
    /// count of 0 yields nothing.
    /// </summary>
    private static IEnumerable<float> Spread(int count, float half) =>
        Enumerable.Range(0, count).Select(i => count < 2 ? 0 : -half + 2 * half * i / (count - 1));

    private static StallTarget AddCan(SceneObject shelf, float x, float floor)
    {
        var can = shelf.AddChild("Can", x, floor + 0.58f);
        can.Layer = Layer.IgnoreRays;
        can.AddSprite("Sprite", Art.Sprite(Cans.GetRandomElement())).Transform.Scale = new Vector3(0.95f);
        // As a trigger it does not stop the pom-pom, which flies on and can pop others in its way.
        can.Add(new BoxCollider2D { Size = new(0.85f, 1.05f), IsTrigger = true });
        return can.Add(new StallTarget());
    }

    private static StallTarget AddBalloon(SceneObject shelf, float x, float floor)
    {
        var balloon = shelf.AddChild("Balloon", x, floor + 0.85f);
        balloon.Layer = Layer.IgnoreRays;
        balloon.AddSprite("Sprite", Art.Sprite(Balloons.GetRandomElement())).Transform.Scale = new Vector3(0.95f);
        balloon.Add(
            new CircleCollider2D
            {
                Radius = 0.42f,
                Offset = new(0, 0.2f),
                IsTrigger = true,
            }
        );
        // Bobs without end between 0.85 and 1.0 above the floor, until the tweens are killed by a
        // pop or by AddSwinging.
        balloon.Transform.LocalMoveYTo(floor + 1.0f, 1.2f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
        return balloon.Add(new StallTarget());
    }

    /// <summary>A balloon on a string from the awning, swinging from side to side.</summary>
    private static StallTarget AddSwinging(SceneObject shelf, float x)
    {
        var knot = shelf.AddChild("Swing", x, 3.6f);
        knot.AddChild("String")
            .Add(
                new LineRenderer
                {
                    Points = [new(0, 0, 0), new(0, -2.1f, 0)],
                    InWorldSpace = false,
                    Width = 0.05f,
                    Color = Palette.Ink,
                }
            );
        // The floor of -3.3 puts the balloon at -3.3 + 0.85 = -2.45 under the knot, just below the
        // string's end at -2.1. Its bobbing is then stopped, or it would move up and down against
        // the string.
        var balloon = AddBalloon(knot, 0, -3.3f);
        balloon.Transform.KillTweens();
        // The swing runs back and forth from the starting angle, so it must start at -18 to be
        // even on both sides.
        knot.Transform.LocalAngle = -18;
        knot.Transform.LocalRotateTo(18, 1.6f).Ease(Ease.InOutSine).Forever(LoopStyle.YoYo);
        return balloon;
    }

    /// <summary>
    /// Body and eyes are separate children so that SwipeToShoot_Object can turn the eyes alone. The
    /// animator goes on the eyes' object, where SetExpressionAnimation looks for it, but moves the
    /// sprite inside, so a face does not disturb that turn.
    /// </summary>
    private static void BuildPomPom(SceneObject pomPom, string art)
    {
        pomPom.Layer = Layer.IgnoreRays;
        var body = pomPom.AddChild("Body");
        body.AddSprite("Sprite", Art.Sprite(art)).Transform.Scale = new Vector3(0.85f);
        var eyes = pomPom.AddChild("Eyes", 0.05f, 0.1f);
        var look = eyes.AddSprite("Sprite", Art.Sprite("stall/eyes"), order: 1);
        look.Transform.Scale = new Vector3(0.8f);
        eyes.Add(Expressions(look.Transform));
        pomPom.Add(new CircleCollider2D { Radius = 0.45f });
        // Without gravity the pom-pom keeps a straight course, and with rotation frozen it keeps
        // the angle given at launch.
        pomPom.Add(new Body2D { GravityScale = 0, FreezeRotation = true });
        pomPom.Add(new SwipeToShoot_Object { eyesTransform = eyes.Transform, bodyTransform = body.Transform });
    }

    /// <summary>
    /// State names must match the launcher's expressionAnimations, since an unknown name plays
    /// nothing. Each curve ends where it began, so the eyes return to their resting look: Happy
    /// squeezes the height from 0.8 to 0.24 and back.
    /// </summary>
    private static Animator Expressions(Transform look)
    {
        var animator = new Animator();
        animator.AddState("Rest");
        animator
            .AddState("Happy", seconds: 0.6f)
            .Track(Curve.Of(1, 0.3f, 1), squint => look.Scale = new Vector3(0.8f, 0.8f * squint, 1));
        animator
            .AddState("Wow", seconds: 0.6f)
            .Track(Curve.Of(1, 1.3f, 1), wide => look.Scale = new Vector3(0.8f * wide));
        animator.AddState("Wink", seconds: 0.6f).Track(Curve.Of(0, 12, 0), tilt => look.LocalAngle = tilt);
        return animator;
    }

    /// <param name="Low">Cans on the low shelf.</param>
    /// <param name="High">Balloons and cans on the high shelf.</param>
    /// <param name="Swinging">Balloons on strings from the awning.</param>
    private sealed record Round(int Low, int High, int Swinging);
}
