/*
 * Builds the three rounds of a dance game and the jointed bear that performs in them. Build sets
 * the stage, joins each of the bear's moves to a picture and a sound by name, and hands them to a
 * Spawner with a Template whose bubbles AddBubble fits out. A tap pops the bubble, adds to the
 * stars and hides it. AddBear returns the moves with their ChangeAnimationClip, whose OnMove event
 * picks the sound and whose PoseMove drives the animator's second state. The poses share the
 * bear's pivots, so each one resets them first.
 */
using Rumblo.Toys3D.Common;

namespace Rumblo.Toys3D.Dance;

/// <summary>A teddy bear on the puppet stage dances whatever move is on the bubble the child taps.</summary>
public static class DanceGame
{
    /// <summary>
    /// Both the picture's size and twice the collider's radius (0.65), so the area that takes a tap
    /// stays as wide as what is seen.
    /// </summary>
    private const float BubbleSize = 1.3f;

    public static Game Game { get; } =
        Game.Of(
            "Dance",
            icon: "toys3d/dance-icon",
            Build,
            new Round(Spawner.SpawnerType.FixedPosition, Direction.Upward, Stars: 4),
            new Round(Spawner.SpawnerType.Normal, Direction.Upward, Stars: 6),
            new Round(Spawner.SpawnerType.Random, Direction.Right, Stars: 8)
        );

    private static void Build(SceneObject root, Round round)
    {
        // The eye is at z -12 looking towards z 0, so smaller z is nearer the viewer: the bubbles
        // at -1.5 and -0.75 float in front of the bear at 0.6.
        var game = root.AddToyRound(
            "places/puppet-stage",
            eye: new Vector3(0, 1.4f, -12),
            target: new Vector3(0, 1.1f, 0)
        );
        var bear = AddBear(root.AddChild("Bear", 0, -1.3f, 0.6f));
        var stars = root.AddStarRow(round.Stars, game.EndOnce);
        // A move's name is also its asset key: "Wave" needs the picture toys3d/dance-wave, in
        // lower case, and the sound toys3d/DanceWave, with its case kept. Renaming a clip in
        // AddBear means renaming both.
        var moves = bear
            .Moves.Select(move => new DanceMove(
                move,
                Art.Sprite($"toys3d/dance-{move.Name.ToLowerInvariant()}"),
                Sound.Named($"toys3d/Dance{move.Name}")
            ))
            .ToArray();

        // A move's bubble may first show in the middle of play: its picture is made off the main thread.
        foreach (var move in moves)
            _ = move.DanceSprite.Texture.Preload();
        var gate = root.GetInParents<MiniGameAudioHandler>()!;
        // The clip is looked up among the same objects that AddBear returned. First throws for any
        // other clip, so only those may reach ChangeClip.
        bear.Changer.OnMove.Add(clip => gate.PlaySound(moves.First(move => move.DanceAnimation == clip).Tune));

        var bubble = new Template("Bubble", made => AddBubble(made, round, stars, root.Playing("toys3d/BubblePop")));
        // Rising bubbles start low, two on each side, with the middle left clear for the bear. The
        // default arm gives left-hand rows and covers the fixed-position round too, while
        // FixedPositions is filled in every round.
        var spawner = root.Add(
            new Spawner
            {
                danceMove = moves,
                _spawnerObject = bubble,
                TypeOfSpawner = round.Type,
                _minSpawnDelay = 1.1f,
                _maxSpawnDelay = 1.8f,
                _radiusToSpawnRandom = 0.4f,
                _spawnPositions = round.Type switch
                {
                    Spawner.SpawnerType.Normal =>
                    [
                        new(-4, -3.2f, -1.5f),
                        new(-2.6f, -3.2f, -1.5f),
                        new(2.6f, -3.2f, -1.5f),
                        new(4, -3.2f, -1.5f),
                    ],
                    // Rows under the bar of buttons and stars.
                    _ => [new(-3.6f, 1.8f, -0.75f), new(-3.6f, 0.6f, -0.75f), new(-3.6f, -0.6f, -0.75f)],
                },
                FixedPositions = [new(-3.3f, -0.7f, -1.5f), new(0, 2.9f, -1.5f), new(3.3f, -0.7f, -1.5f)],
            }
        );
        game.onGameInit.Add(spawner.OnGameStart);
        // Asked afresh each time, since bubbles come and go: the pool also holds inactive ones,
        // and null means that there is nothing to point at.
        root.AddHint(() =>
            spawner.Pool.FirstOrDefault(each => each.Active && OnScreen(each)) is { } next
                ? HandAnimation.Tap(next.Transform)
                : null
        );
    }

    /// <summary>
    /// The var pattern matches any value and only names it, so that both ranges test one
    /// projection. The bounds are exclusive and keep the hand off bubbles at the edges.
    /// </summary>
    private static bool OnScreen(SceneObject bubble) =>
        ToyRoom.OnScreen(bubble.Transform.Position) is var at && at.X is > 100 and < 1820 && at.Y is > 100 and < 900;

    private static void AddBubble(SceneObject bubble, Round round, StarProgressPanel stars, Action pop)
    {
        var picture = bubble.AddSprite("Picture", Art.Sprite("toys3d/dance-wave"));
        picture.Size = new Vector2(BubbleSize);
        bubble.Add(new SphereCollider3D { Radius = BubbleSize / 2 });
        // The line and speed are chosen for Upward and Right only. Left would take 7.5 and be gone
        // at once, as its test is x below the line. From y -3.2 to 1.9 at 0.7 a second a bubble
        // rises for about 7.3 seconds. A bubble already above 1.9 stays only while IsMoving is
        // false.
        bubble.Add(
            new DanceMoveImage
            {
                _directionToMove = round.Direction,
                // Rising bubbles go before they reach the bar of buttons and stars at the top.
                _disableAfterDistance = round.Direction == Direction.Upward ? 1.9f : 7.5f,
                // About a hundred pixels a second of a small window: as quick as a small child's finger follows.
                _MoveSpeed = round.Direction == Direction.Upward ? 0.7f : 0.75f,
            }
        );
        var input = bubble.Add(new InputHandler());
        input.PointerDownEvent.Add(pop);
        input.PointerDownEvent.Add(stars.IncreaseProgress);
        // Hidden, not destroyed, so the pool can use it again with these handlers still attached.
        input.PointerDownEvent.Add(() =>
        {
            bubble.Sparkle(bubble.Transform.Position);
            bubble.Active = false;
        });
        input.PointerDownEvent.Add(() => input.FixedPositionSpawner(1));
    }

    /// <summary>A jointed teddy bear: every limb hangs from a pivot that the moves turn.</summary>
    private static Bear AddBear(SceneObject bear)
    {
        var fur = Color.Hex(0xC98B55);
        var light = fur.Lighter(0.35f);
        var body = bear.AddChild("Body", 0, 1.6f, 0);
        // The stretch is put on the mesh and not on Body, because the head and limbs are Body's
        // children and would be stretched with it.
        body.AddMesh("Belly", Solids.Sphere(0.85f), fur).Transform.Scale = new Vector3(1, 1.15f, 0.9f);
        body.AddMesh("Patch", Solids.Sphere(0.55f), light, new Vector3(0, -0.1f, -0.4f)).Transform.Scale = new Vector3(
            1,
            1.1f,
            0.5f
        );
        var head = body.AddChild("Head", 0, 1.25f, 0);
        head.AddMesh("Skull", Solids.Sphere(0.65f), fur);
        head.AddMesh("Snout", Solids.Sphere(0.28f), light, new Vector3(0, -0.15f, -0.55f)).Transform.Scale =
            new Vector3(1.2f, 0.9f, 0.8f);
        head.AddMesh("Nose", Solids.Sphere(0.1f), Palette.Ink, new Vector3(0, -0.05f, -0.78f));
        foreach (var side in new[] { -1f, 1f })
        {
            head.AddMesh("Ear", Solids.Sphere(0.24f), fur, new Vector3(0.5f * side, 0.5f, 0));
            head.AddMesh(
                "Inner",
                Solids.Sphere(0.14f),
                Palette.Pink,
                new Vector3(0.5f * side, 0.5f, -0.14f)
            ).Transform.Scale = new Vector3(1, 1, 0.4f);
            var eye = head.AddMesh(
                "Eye",
                Solids.Sphere(0.08f, columns: 12),
                Palette.Ink,
                new Vector3(0.24f * side, 0.12f, -0.58f)
            );
            eye.Look.Shine = 0.9f;
            // The 0.03 is not multiplied by side, so both glints sit to the same side of their
            // eyes (x -0.21 and 0.27), as if lit by one lamp.
            head.AddMesh(
                "Glint",
                Solids.Sphere(0.025f, columns: 8),
                Color.White,
                new Vector3(0.24f * side + 0.03f, 0.16f, -0.65f)
            );
        }
        head.AddMesh(
            "Bow",
            Solids.Torus(0.12f, 0.06f),
            Palette.Red,
            new Vector3(0, -0.62f, -0.25f)
        ).Transform.LocalAngles = new Vector3(90, 0, 0);

        // The pivot is the joint, and the mesh hangs below it. The scale makes the half-height
        // length / 2, so it reaches from the pivot to -length: an arm of 1.0 and 0.26 is scaled by
        // about 1.92 to a half-height of 0.5.
        SceneObject Limb(string name, Vector3 at, float length, float thickness)
        {
            var pivot = body.AddChild(name, at.X, at.Y, at.Z);
            pivot.AddMesh("Limb", Solids.Sphere(thickness), fur, new Vector3(0, -length / 2, 0)).Transform.Scale =
                new Vector3(1, length / thickness / 2, 1);
            pivot.AddMesh(
                "Paw",
                Solids.Sphere(thickness * 0.7f),
                light,
                new Vector3(0, -length + thickness * 0.4f, -thickness * 0.5f)
            );
            return pivot;
        }
        var (leftArm, rightArm) = (
            Limb("Left Arm", new(-0.75f, 0.45f, 0), 1.0f, 0.26f),
            Limb("Right Arm", new(0.75f, 0.45f, 0), 1.0f, 0.26f)
        );
        // Hips at 1.6 - 0.75 = 0.85 with legs of 0.9 put the feet just at the floor, so leg length
        // and Body's height must change together.
        var (leftLeg, rightLeg) = (
            Limb("Left Leg", new(-0.42f, -0.75f, 0), 0.9f, 0.3f),
            Limb("Right Leg", new(0.42f, -0.75f, 0), 0.9f, 0.3f)
        );
        // Hung on the bear and not on Body, so it stays on the floor when Jump lifts the body.
        bear.AddShadow(2.6f, new Vector3(0, 0.02f, 0), strength: 0.5f);

        // A pose sets only the joints it needs. Without this first, one move's angles would linger
        // into the next, such as Jump's spread legs into Wave. The height 1.6 repeats the one Body
        // was made with.
        void Rest()
        {
            (body.Transform.LocalPosition, body.Transform.LocalAngles, head.Transform.LocalAngles) = (
                new(0, 1.6f, 0),
                Vector3.Zero,
                Vector3.Zero
            );
            (leftArm.Transform.LocalAngles, rightArm.Transform.LocalAngles) = (new(0, 0, -20), new(0, 0, 20));
            (leftLeg.Transform.LocalAngles, rightLeg.Transform.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        }
        // Makes that many full swings between -1 and 1 as t goes from 0 to 1. Whole and half
        // counts end at 0, where they began.
        static float Wave(float t, float times) => MathF.Sin(t * times * 2 * MathF.PI);

        DanceClip[] moves =
        [
            new(
                "Wave",
                t =>
                {
                    Rest();
                    rightArm.Transform.LocalAngles = new Vector3(0, 0, 150 + 25 * Wave(t, 4));
                    head.Transform.LocalAngles = new Vector3(0, 0, 8 * Wave(t, 2));
                }
            ),
            new(
                "Jump",
                t =>
                {
                    Rest();
                    // The absolute value turns one and a half swings into three hops, each peaking
                    // 0.7 up, at t = 1/6, 1/2 and 5/6, and landing at t = 1.
                    body.Transform.LocalPosition = new Vector3(0, 1.6f + 0.7f * MathF.Abs(Wave(t, 1.5f)), 0);
                    (leftArm.Transform.LocalAngles, rightArm.Transform.LocalAngles) = (new(0, 0, -150), new(0, 0, 150));
                    (leftLeg.Transform.LocalAngles, rightLeg.Transform.LocalAngles) = (
                        new(0, 0, -15 * MathF.Abs(Wave(t, 1.5f))),
                        new(0, 0, 15 * MathF.Abs(Wave(t, 1.5f)))
                    );
                }
            ),
            new(
                "Spin",
                t =>
                {
                    Rest();
                    // A full turn ends facing as it began, so returning to Idle shows no snap in
                    // the body's heading. Easing makes it start and stop gently: at t = 0.25 it
                    // has turned only about 56 degrees.
                    body.Transform.LocalAngles = new Vector3(0, 360 * Ease(t), 0);
                    (leftArm.Transform.LocalAngles, rightArm.Transform.LocalAngles) = (new(0, 0, -90), new(0, 0, 90));
                }
            ),
            new(
                "Wiggle",
                t =>
                {
                    Rest();
                    body.Transform.LocalAngles = new Vector3(0, 0, 14 * Wave(t, 3));
                    // The head inherits the body's tilt, so turning it back by 10 against 14
                    // leaves it leaning just 4 degrees.
                    head.Transform.LocalAngles = new Vector3(0, 0, -10 * Wave(t, 3));
                    (leftLeg.Transform.LocalAngles, rightLeg.Transform.LocalAngles) = (
                        new(20 * Wave(t, 3), 0, 0),
                        new(-20 * Wave(t, 3), 0, 0)
                    );
                    (leftArm.Transform.LocalAngles, rightArm.Transform.LocalAngles) = (
                        new(0, 0, -60 - 30 * Wave(t, 3)),
                        new(0, 0, 60 - 30 * Wave(t, 3))
                    );
                }
            ),
        ];

        var animator = bear.Add(new Animator());
        var changer = bear.Add(new ChangeAnimationClip { animator = animator });
        // One whole swing a loop, so the end meets the start without a jump.
        animator
            .AddState("Idle", seconds: 2)
            .Looping()
            .Pose(t =>
            {
                Rest();
                body.Transform.LocalAngles = new Vector3(0, 0, 3 * Wave(t, 1));
                head.Transform.LocalAngles = new Vector3(0, 0, -4 * Wave(t, 1));
            })
            .WhenTrigger(ChangeAnimationClip.Trigger, ChangeAnimationClip.MoveState);
        // The trigger leads from this state back into itself, so a new move can cut in on one
        // still playing. ChangeClip sets Playing before the trigger, so PoseMove already has the
        // new clip.
        animator
            .AddState(ChangeAnimationClip.MoveState, seconds: 2)
            .Pose(changer.PoseMove)
            .WhenTrigger(ChangeAnimationClip.Trigger, ChangeAnimationClip.MoveState)
            .Then("Idle");
        return new Bear(changer, moves);

        static float Ease(float t) => t * t * (3 - 2 * t);
    }

    private sealed record Bear(ChangeAnimationClip Changer, DanceClip[] Moves);

    private sealed record Round(Spawner.SpawnerType Type, Direction Direction, int Stars);
}
