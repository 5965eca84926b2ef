/*
 * Sets up the three rounds of the fishing game and builds each one's scene out of rod, line,
 * bucket and pond. Build makes the rod first, because the line needs its animator and tip, and
 * then the fish, whose taps go to the manager's CatchFish. The manager does the casting and
 * reeling and raises OnFishCatchSuccess; the handler here counts the star, throws the fish into
 * the bucket, and only after the landing resets the line and sends in a replacement. That order
 * keeps a second catch from starting while the first fish is still in the air.
 */
namespace Rumblo.Arcade.Fishing;

/// <summary>
/// On a jetty by a pond stands a rod. Tapping a fish casts the line to it and reels it in, and it flips into the
/// bucket. The fish swim faster each round.
/// </summary>
public static class FishingGame
{
    /// <summary>
    /// The banks are the x limits where a fish turns round; the right one is also where
    /// replacements enter.
    /// </summary>
    private const float LeftBank = -1.8f;
    private const float RightBank = 9.2f;
    private const float RodLean = -48;
    private const float RodLength = 4.24f;

    /// <summary>
    /// Spawn indexes both arrays by the same running count, and both hold four entries, so a lane
    /// keeps its colour: -1.7 goes with orange, -2.9 with yellow. Changing the length of one array
    /// breaks that pairing.
    /// </summary>
    private static readonly float[] Lanes = [-1.7f, -2.9f, -4.1f, -2.3f];
    private static readonly string[] Colours = ["orange", "yellow", "pink", "violet"];

    /// <summary>
    /// Stars is the number of catches a round asks for and Fish the number put in at the start. The
    /// second round wants 4 stars from 3 fish, so it can't be finished without the replacements.
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "Fishing",
            icon: "fishing/icon",
            Build,
            new Round(Fish: 3, Speed: 1.2f, Stars: 3),
            new Round(Fish: 3, Speed: 1.8f, Stars: 4),
            new Round(Fish: 4, Speed: 2.5f, Stars: 5)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/jetty");
        var stars = root.AddStarRow(round.Stars, game.EndOnce);

        var rod = AddRod(root, out var tip);
        var manager = AddLine(root, rod, tip);
        manager.OnCast.Add(root.Playing("fishing/Cast"));
        manager.OnHooked.Add(root.Playing("fishing/Plop"));
        manager.OnReelTick.Add(root.Playing("fishing/Tick"));

        var bucket = root.AddChild("Bucket", -8.7f, -0.12f);
        // The drawing orders make the bucket look hollow: back 1, fish body 2, front 20, so a
        // caught fish shows between the two.
        bucket.AddSprite("Bucket Back", Art.Sprite("fishing/bucket-back"), 0, 0.5f, order: 1);
        bucket.AddSprite("Front", Art.Sprite("fishing/bucket-front"), order: 20);
        var inside = bucket.AddChild("Inside", 0, 0.25f).Transform;

        var pond = root.AddChild("Pond");
        var spawned = 0;
        // The count runs on through replacements. With three fish at the start, indices 0 to 2 are
        // used, so the first replacement gets index 3, violet at about -2.3, and the next one
        // wraps round to orange.
        void Spawn(bool fromBank)
        {
            var (lane, colour) = (Lanes[spawned % Lanes.Length], Colours[spawned % Colours.Length]);
            spawned++;
            // Starting fish appear at least one unit inside the banks, from -0.8 to 8.2; a
            // replacement starts exactly on the right bank.
            var x = fromBank ? RightBank : Rng.Range(LeftBank + 1, RightBank - 1);
            AddFish(pond, manager, colour, round.Speed, new Vector2(x, lane + Rng.Range(-0.2f, 0.2f)), fromBank);
        }
        for (var i = 0; i < round.Fish; i++)
            Spawn(fromBank: false);

        var splash = root.Playing("fishing/Splash");
        // The star counts as soon as the fish is near the tip, but IsCatching stays true until
        // Reset runs after the jump. Without that Reset, CatchFish would refuse every later tap.
        manager.OnFishCatchSuccess.Add(fish =>
        {
            splash();
            stars.IncreaseProgress();
            IntoBucket(fish, inside)
                .Then(() =>
                {
                    root.Sparkle(inside.Position);
                    manager.Reset();
                    Spawn(fromBank: true);
                });
        });

        // No hint shows during a catch. Otherwise the hand taps the first fish under the pond that
        // still swims; caught ones have been stopped and moved to the bucket.
        root.AddHint(() =>
            manager.IsCatching ? null
            : pond.GetAllInChildren<SwimmingFish>().FirstOrDefault(fish => fish.IsSwimming) is { } next
                ? HandAnimation.Tap(next.Transform)
            : null
        );
    }

    /// <summary>The rod leans out over the water from its holder on the jetty; its reel turns as the line runs.</summary>
    private static Animator AddRod(SceneObject root, out Vector3 tip)
    {
        // The lean sits on the holder and the flick on the rod inside it, so the manager can turn
        // the rod to -30 and back to zero without losing the lean.
        var holder = root.AddChild("Rod Holder", -6.9f, -0.5f);
        holder.Transform.LocalAngle = RodLean;
        var rod = holder.AddChild("Rod");
        rod.AddSprite("Sprite", Art.Sprite("fishing/rod"), 0, 2.1f, order: 3);
        var reel = rod.AddSprite("Reel", Art.Sprite("fishing/reel"), 0.32f, 0.75f, order: 4).Transform;
        reel.Scale = new Vector3(0.6f);

        var animator = rod.Add(new Animator());
        animator.AddState(FishingGameManager.ActiveState, seconds: 1);
        animator
            .AddState(FishingGameManager.ReelOutState, seconds: 0.4f)
            .Looping()
            .Pose(t => reel.LocalAngle = 360 * t);
        animator
            .AddState(FishingGameManager.ReelInState, seconds: 0.5f)
            .Looping()
            .Pose(t => reel.LocalAngle = -360 * t);
        // Measured once with the rod at rest, so the line's anchor stays put during the flick.
        // With the root at the origin, a 4.24 rod leaning 48 degrees from (-6.9, -0.5) puts the
        // tip near (-3.75, 2.34).
        tip = holder.Transform.ToWorld(new Vector3(0, RodLength, 0));
        return animator;
    }

    /// <summary>The line hangs from the rod's tip through three control points, with the hook at its end.</summary>
    private static FishingGameManager AddLine(SceneObject root, Animator rod, Vector3 tip)
    {
        var lineAndHook = root.AddChild("Line And Hook", tip.X, tip.Y);
        var first = lineAndHook.AddChild("First Point").Transform;
        // The order from the tip outwards matters, as the manager works out targets by index: a
        // cast sends these three to 0.7, 0.85 and 1 of the way to the fish, swayed by -0.7, +0.7
        // and -0.7.
        Transform[] points = [.. Enumerable.Range(1, 3).Select(i => lineAndHook.AddChild("Point " + i).Transform)];
        var last = lineAndHook.AddChild("Last Point").Transform;

        var line = lineAndHook
            .AddChild("Line")
            .Add(
                new LineRenderer
                {
                    Width = 0.05f,
                    Color = Palette.Ink,
                    RoundCaps = true,
                    SortingOrder = 6,
                }
            );
        var hook = lineAndHook.AddChild("Hook");
        hook.AddSprite("Sprite", Art.Sprite("fishing/hook"), 0, -0.4f, order: 7).Transform.Scale = new Vector3(0.8f);
        var controller = hook.Add(new SplineController { Speed = 16, PlayOnEnable = false });

        var manager = root.Add(
            new FishingGameManager
            {
                _splinePoints = points,
                _firstPoint = first,
                _lastPoint = last,
                _sway = 0.7f,
                _lineRenderer = line,
                _hookController = controller,
                _fishingRodAnimator = rod,
                _lineAndHook = lineAndHook.Transform,
            }
        );
        // Hangs the line before the first cast: the control points go to -0.5, -1 and -1.5 below
        // the tip and the end to -2.
        manager.Reset();
        return manager;
    }

    private static void AddFish(
        SceneObject pond,
        FishingGameManager manager,
        string colour,
        float speed,
        Vector2 at,
        bool fromBank
    )
    {
        var fish = pond.AddChild("Fish", at.X, at.Y);
        // The drawing is a child of its own because SwimmingFish mirrors it by the sign of its x
        // scale, keeping the 0.8 size.
        var body = fish.AddSprite("Body", Art.Sprite("fishing/fish-" + colour), order: 2).Transform;
        body.Scale = new Vector3(0.8f);
        fish.Add(new CircleCollider2D { Radius = 0.75f });
        var swimming = fish.Add(
            new SwimmingFish
            {
                speed = speed,
                leftBank = LeftBank,
                rightBank = RightBank,
                body = body,
            }
        );
        // A fish from the right bank has to head left, into the pond; the others pick a side at
        // random.
        swimming.Heading = fromBank || Rng.Value < 0.5f ? -1 : 1;
        var tap = fish.Add(new Tappable { LongestTap = 0.6f });
        tap.onTap.Add(() => manager.CatchFish(fish.Transform));
    }

    /// <summary>The caught fish leaps over into the bucket with a flip, and stays there a little smaller.</summary>
    private static Tween IntoBucket(Transform fish, Transform inside)
    {
        // Taken out of reach of taps first, as the manager accepts catches again once this fish
        // has landed.
        fish.Object.Layer = Layer.IgnoreRays;
        fish.Object.Get<Tappable>()?.SetIsTappable(false);
        // The new parent comes before the tweens because the landing point and the jump are local
        // to the bucket's inside.
        fish.Object.SetParent(inside.Object);
        var landing = new Vector3(Rng.Range(-0.3f, 0.3f), 0, 0);
        // A full turn ends at the angle it starts from, so it needs the mode that goes the long
        // way round. Turn, shrinking and jump each take 0.6 seconds, so the end of the returned
        // jump stands for all three.
        fish.LocalRotateTo(new Vector3(0, 0, 360), 0.6f, Turn.Beyond360);
        fish.ScaleTo(0.6f, 0.6f);
        return fish.LocalJumpTo(landing, 1.4f, 0.6f);
    }

    private sealed record Round(int Fish, float Speed, int Stars);
}
