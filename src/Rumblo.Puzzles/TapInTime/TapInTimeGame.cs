/*
 * Builds the bar, the friend and the stop area for a round, and hands them to a TapInTimeMiniGame.
 * A tap on the area calls the mini-game's OnTap, and its OnStopped event tells the listeners here
 * whether the arrow was inside the green, which picks the ghost's colour and the sound. The star
 * row ends the game when its target is reached. The track is scaled so that its children are
 * placed in fractions of the bar.
 */
namespace Rumblo.Puzzles.TapInTime;

/// <summary>A fairground game of stopping a swinging arrow in the green, with a friend who cheers or sighs.</summary>
public static class TapInTimeGame
{
    private const float BarLength = 15;
    private const float CharacterSize = 3.6f;

    /// <summary>
    /// A round's Difficulty is an index into this array. Later rows have a faster arrow and a
    /// narrower zone: from 0.35 of the bar, 5.25 world units, down to 0.15, which is 2.25.
    /// </summary>
    private static readonly TapInTimeDifficulty[] Difficulties =
    [
        new(speedRange: (1.5f, 2), greenAreaSizeRange: (0.35f, 0.45f)),
        new(speedRange: (2, 3), greenAreaSizeRange: (0.25f, 0.35f)),
        new(speedRange: (3, 4), greenAreaSizeRange: (0.15f, 0.25f)),
    ];

    public static Game Game { get; } =
        Game.Of(
            "TapInTime",
            icon: "tapintime/icon",
            Build,
            new Round(Difficulty: 0, Stars: 3, "Animal_8"),
            new Round(Difficulty: 1, Stars: 4, "Animal_2"),
            new Round(Difficulty: 2, Stars: 5, "Animal_7")
        );

    private static void Build(SceneObject root, Round round)
    {
        var stars = root.AddStarRow(count: round.Stars);
        var bar = root.AddChild("Bar", 0, 1.2f);
        var panel = AddBar(bar);
        var animator = AddCharacter(root, round.Page);

        var game = root.AddMiniGame(
            "places/fairground-booth",
            new TapInTimeMiniGame
            {
                animator = animator,
                correctAnimations = ["Happy", "Cheer"],
                wrongAnimations = ["Sad"],
                gamesLength = round.Stars,
                starProgressPanel = stars,
                difficulties = Difficulties,
                selectedDifficulty = round.Difficulty,
                tapInTimePanel = panel,
            }
        );
        // The row's count and the mini-game's gamesLength both come from round.Stars, so they must
        // be changed together.
        stars.onTargetReached.Add(game.EndOnce);
        game.OnStopped.Add(inside => ShowStop(bar, panel.arrowTransform, inside));
        // Playing returns an action, which is called at once, so the sound is chosen afresh for
        // each stop.
        game.OnStopped.Add(inside => root.Playing(inside ? "tapintime/Happy" : "tapintime/Sad")());

        // Anywhere below the buttons is the stop button.
        var pad = root.AddChild("Tap Area", 0, -1);
        // Centred at -1 and 9.5 high, it reaches from -5.75 up to 3.75, so it covers the bar at
        // 1.2 too.
        pad.Add(new BoxCollider2D { Size = new Vector2(20.48f, 9.5f) });
        pad.Add(new Tappable { LongestTap = 0.4f }).onTap.Add(game.OnTap);

        root.AddHint(() => HandAnimation.Tap(panel.greenAreaTransform));
    }

    private static TapInTimePanel AddBar(SceneObject bar)
    {
        bar.AddSprite("Track", Art.Sprite("tapintime/bar", "track"), order: 1);
        bar.AddSprite("Ticks", Art.Sprite("tapintime/bar", "ticks"), order: 3);
        bar.AddSprite("Rim", Art.Sprite("tapintime/bar", "rim"), order: 4);

        // Bar units: the track runs from -0.5 to 0.5.
        var track = bar.AddChild("Bar Units");
        track.Transform.Scale = new Vector3(BarLength, 1, 1);

        var zone = track.AddChild("Green Area");
        // The one-by-one collider is scaled along with the sprite, so what is seen and what is
        // tested keep the same width; 0.4 here makes 6 world units.
        zone.Transform.Scale = new Vector3(0.4f, 1, 1);
        zone.Add(new SpriteRenderer { Sprite = Art.Sprite("tapintime/zone"), SortingOrder = 2 });
        zone.Add(new BoxCollider2D { Size = Vector2.One });

        var arrow = track.AddChild("Arrow");
        // Cancels the track's stretch, 15 × 1/15 = 1, so the pointer keeps its shape and its
        // collider is 0.12 world units wide.
        arrow.Transform.Scale = new Vector3(1 / BarLength, 1, 1);
        arrow.AddSprite("Pointer", Art.Sprite("tapintime/arrow"), 0, 0.45f, order: 6);
        arrow.Add(new BoxCollider2D { Size = new Vector2(0.12f, 1) });
        // Keeps both colliders out of the way of touches, which are meant for the tap area.
        arrow.Layer = zone.Layer = Layer.IgnoreRays;

        return bar.Add(new TapInTimePanel { arrowTransform = arrow.Transform, greenAreaTransform = zone.Transform });
    }

    /// <summary>A ghost of the arrow stays a moment where it stopped, so the child sees how close it came.</summary>
    private static void ShowStop(SceneObject bar, Transform arrow, bool inside)
    {
        // Hung on the bar rather than on the arrow, so it stays put when the arrow moves on. The
        // 0.45 below repeats the pointer's own offset, and order 5 puts it just behind the
        // pointer.
        var ghost = bar.AddSprite("Stopped", Art.Sprite("tapintime/arrow"), order: 5);
        ghost.Transform.Position = arrow.Position + new Vector3(0, 0.45f, 0);
        ghost.Color = inside ? Palette.Green : Color.White.WithAlpha(0.8f);
        ghost.Transform.PunchScale(0.25f, seconds: 0.4f);
        ghost.FadeTo(0, seconds: 1.2f).Ease(Ease.InQuad).Then(ghost.Object.Destroy);
        if (inside)
            bar.Sparkle(ghost.Transform.Position + new Vector3(0, 0.8f, 0));
    }

    private static Animator AddCharacter(SceneObject root, string page)
    {
        var friend = root.AddChild("Friend", 0, -3.2f);
        var picture = friend
            .AddSprite("Picture", Pictures.Subject(page, 320), order: 2)
            .FitInto(CharacterSize, CharacterSize)
            .Transform;
        // Read after FitInto has sized the picture; the poses multiply this scale, so a friend of
        // any picture size keeps its fit.
        var rest = picture.Scale;
        var animator = friend.Add(new Animator());
        // Each mood moves only some of the three values, Cheer leaving the scale alone and Sad the
        // position, so the rest pose resets them all.
        animator.RestPose = () => (picture.LocalPosition, picture.LocalAngle, picture.Scale) = (Vector3.Zero, 0, rest);
        animator.AddState("Idle");
        animator
            .AddState("Happy", seconds: 0.7f)
            .Pose(t =>
            {
                picture.LocalPosition = new Vector3(0, 0.9f * MathF.Sin(t * MathF.PI), 0);
                picture.Scale =
                    rest * new Vector3(1 - 0.08f * MathF.Sin(t * MathF.PI), 1 + 0.1f * MathF.Sin(t * MathF.PI), 1);
            })
            .Then("Idle");
        animator
            .AddState("Cheer", seconds: 0.8f)
            .Pose(t =>
            {
                // Two swings that die away: at t = 0.125 the angle is 12 × 0.875 = 10.5, and at t
                // = 1 it is 0, so Idle follows without a jump.
                picture.LocalAngle = 12 * MathF.Sin(t * MathF.Tau * 2) * (1 - t);
                picture.LocalPosition = new Vector3(0, 0.4f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0);
            })
            .Then("Idle");
        animator
            .AddState("Sad", seconds: 1.1f)
            .Pose(t =>
            {
                // Rises from 0 to 1 and back. Halfway, the picture is 1.06 wide, 0.9 high and
                // turned by -6.
                var droop = MathF.Sin(t * MathF.PI);
                picture.Scale = rest * new Vector3(1 + 0.06f * droop, 1 - 0.1f * droop, 1);
                picture.LocalAngle = 6 * MathF.Sin(t * MathF.Tau * 1.5f) * droop;
            })
            .Then("Idle");
        return animator;
    }

    /// <param name="Difficulty">Which of the ranges each level draws from.</param>
    /// <param name="Page">The library friend who watches.</param>
    private sealed record Round(int Difficulty, int Stars, string Page);
}
