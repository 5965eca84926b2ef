/*
 * Builds the climbing game from rows of pad numbers. BuildLevel makes the bank, the frog and a
 * JumpOnPlatformManager, which creates the pads from the templates on its first frame, and then
 * ties sounds, the round's end, the camera and the hint to them. BuildFrog and BuildPad put
 * together the parts that JumpCharacter and the manager expect, such as the animator's states and
 * a tappable pad with a platform component.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.PlatformJump;

/// <summary>A frog climbs lily pads up a waterfall, one tapped pad at a time, to the top.</summary>
public static class PlatformJumpGame
{
    private const float FloorY = -4.2f;
    private const float VictorySeconds = 1.2f;

    /// <summary>
    /// A jump within one column is refused, so a way up needs pads that change column. In the first
    /// round one way is from the floor, counted as (2, 0), to (2, 1), (1, 0) and (0, 1).
    /// </summary>
    public static Game Game { get; } =
        Game.Of(
            "PlatformJump",
            icon: "platformjump/icon",
            Build,
            new Round([(0, 1, 0), (1, 0, 1), (0, 1, 1)]),
            new Round([(1, 0, 1), (0, 2, 0), (1, 0, 1), (0, 1, 1)]),
            new Round([(0, 1, 0), (2, 0, 1), (0, 1, 0), (1, 0, 2), (0, 1, 1)])
        );

    private static void Build(SceneObject root, Round round) => BuildLevel(root, round.Rows);

    /// <summary>A round of any level: the top row first, the pad in each of the three columns, 2 for a big one.</summary>
    public static void BuildLevel(SceneObject root, IReadOnlyList<(int, int, int)> rows)
    {
        var game = root.AddMiniGame("places/waterfall");
        var floor = root.AddSprite("Floor", Art.Sprite("platformjump/bank"), 0, FloorY, order: 1);
        // With the pivot at the top, the bank's upper edge lies at FloorY, the height from which
        // the manager measures the rows.
        floor.Sprite = floor.Sprite! with { Pivot = Anchor.Top };

        var frog = BuildFrog(root.AddChild("Frog"));
        var manager = root.Add(
            new JumpOnPlatformManager
            {
                _floorTransform = floor.Transform,
                _character = frog,
                _platformParent = root.AddChild("Pads").Transform,
                _platformTemplates = new Dictionary<int, Template>
                {
                    [1] = new("Pad", pad => BuildPad(pad, "platformjump/pad", range: 1)),
                    [2] = new("Big Pad", pad => BuildPad(pad, "platformjump/big-pad", range: 2)),
                },
                _levelData = rows,
            }
        );
        manager.OnGameOverEvent.Add(root.Playing("platformjump/Cheer"));
        // 1.6 seconds in all, so the victory pose of 1.2 seconds runs through once before the
        // round ends.
        manager.OnGameOverEvent.Add(() => game.EndOnce(delay: VictorySeconds + 0.4f));
        frog.OnJumpEvent.Add(root.Playing("platformjump/Jump"));
        frog.OnRefusedEvent.Add(root.Playing("common/WrongFeedback"));

        // The 2.5 has to match the manager's _platformSpacing, left at its default here. Three
        // rows put the top one at 3.3 and the camera's upper limit at 0.9.
        var topRowY = FloorY + 2.5f * rows.Count;
        // The target is the frog's picture, because a jump moves that transform and not the frog's
        // own object.
        root.Add(
            new FollowCamera
            {
                Target = frog._characterTransform,
                FollowsX = false,
                FollowsY = true,
                Lead = new Vector2(0, 2.2f),
                LowestY = 0,
                HighestY = topRowY - 2.4f,
                CatchUpY = 2.5f,
                Carried = [root.Find("Backdrop")!.Transform],
            }
        );
        // The pattern does two things: it fails on null, when no pad is in reach, and it gives the
        // Component whose Transform the interface lacks.
        root.AddHint(() =>
            frog.IsJumping || manager.HighestReachable is not Component pad ? null : HandAnimation.Tap(pad.Transform)
        );
    }

    private static JumpCharacter BuildFrog(SceneObject frog)
    {
        // Two levels, because jumps move and mirror Picture while the animator's states write
        // whole scales to Pose. On one object, those writes would undo the way the frog faces.
        var picture = frog.AddChild("Picture");
        var pose = picture.AddChild("Pose");
        var sitting = pose.AddSprite("Sitting", Art.Sprite("platformjump/frog", "sit"), 0, 0.8f, order: 5);
        var leaping = pose.AddSprite("Leaping", Art.Sprite("platformjump/frog", "leap"), 0, 0.8f, order: 5);
        leaping.Enabled = false;

        // The state names have to match the defaults in JumpCharacter, which plays them by name.
        var animator = frog.Add(new Animator());
        animator
            .AddState("Idle", seconds: 1.6f)
            .Looping()
            .Pose(t =>
            {
                (sitting.Enabled, leaping.Enabled) = (true, false);
                var breath = 0.03f * MathF.Sin(t * MathF.Tau);
                pose.Transform.Scale = new Vector3(1 - breath, 1 + breath, 1);
            });
        animator
            .AddState("Jump", seconds: 1)
            .Pose(t =>
            {
                (sitting.Enabled, leaping.Enabled) = (t is < 0.1f or > 0.9f, t is >= 0.1f and <= 0.9f);
                // Half a sine wave: nothing at the start and the end, and 0.12 at t = 0.5, where
                // the pose is 0.88 wide and 1.12 high.
                var stretch = 0.12f * MathF.Sin(t * MathF.PI);
                pose.Transform.Scale = new Vector3(1 - stretch, 1 + stretch, 1);
            });
        animator
            .AddState("Victory", seconds: VictorySeconds)
            .Looping()
            .Pose(t =>
            {
                (sitting.Enabled, leaping.Enabled) = (t > 0.5f, t <= 0.5f);
                // The absolute value makes two hops a cycle, 0.6 high at t = 0.25 and 0.75.
                pose.Transform.LocalPosition = new Vector3(0, 0.6f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0);
                // Clears any stretch that the state before left on the pose.
                pose.Transform.Scale = Vector3.One;
            });

        return frog.Add(
            new JumpCharacter
            {
                _characterTransform = picture.Transform,
                _characterAnimator = animator,
                _jumpHeight = 2.2f,
                _jumpAnimDuration = 1,
                StartOffset = new Vector3(0, 0, 0),
            }
        );
    }

    private static void BuildPad(SceneObject pad, string art, int range)
    {
        var picture = pad.AddSprite("Picture", Art.Sprite(art), order: 2);
        var width = picture.Rect.Width;
        pad.Add(new BoxCollider2D { Size = new Vector2(width, 1.8f), Offset = new Vector2(0, 0.3f) });
        pad.Add(new Tappable { LongestTap = 1 });
        // The offset is for a jump to the right; JumpCharacter negates its X for one to the left.
        var platform = pad.Add(
            new StandardJumpPlatform { _validJumpRange = range, _platformOffset = new(0.25f, 0.05f, 0) }
        );
        platform.OnReached.Add(pad.Playing("platformjump/Splash"));
        // Punches the picture and not the pad, so the collider and the landing place stay still.
        platform.OnReached.Add(() => picture.Transform.PunchPosition(new Vector3(0, -0.15f, 0), 0.4f, vibrato: 3));
    }

    /// <param name="Rows">The top row first: the pad in each of the three columns, 2 for a big one, 0 for none.</param>
    private sealed record Round(IReadOnlyList<(int, int, int)> Rows);
}
