/*
 * Builds the scene of a race from one Round: a lane and a racer for the rabbit and each rival,
 * then the obstacles, the finish, the manager and the camera. The order matters, since the
 * obstacles and the manager take the finished list of racers, and the hand, the sounds and the
 * camera need the rabbit. Running starts only when onGameInit calls the manager's StartRace, and
 * the game ends after the rabbit's finish raises OnGameComplete. LaneY and Order turn a lane
 * number, 0 being the front, into a height and a drawing order.
 */
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.Racing;

/// <summary>A race in the park: the child's rabbit jumps logs, puddles and hurdles, against animals of the computer's.</summary>
public static class RacingGame
{
    private const float LaneStep = 1.25f;
    private const float FrontLaneY = -3.7f;
    private const float FirstObstacleX = 22;
    private const float CameraLead = 6;

    private static readonly string[] Rivals = ["cat", "bear", "hedgehog"];
    private static readonly string[] Obstacles = ["log", "puddle", "hurdle"];

    public static Game Game { get; } =
        Game.Of(
            "Racing",
            icon: "racing/icon",
            Build,
            new Round(Rivals: 1, Obstacles: 3, Distance: 120, Tutorial: true),
            new Round(Rivals: 2, Obstacles: 5, Distance: 150),
            new Round(Rivals: 3, Obstacles: 7, Distance: 180)
        );

    private static void Build(SceneObject root, Round round)
    {
        var game = root.AddMiniGame("places/park");
        var racers = new List<CharacterController>();
        // Counting down puts the rabbit's lane 0 last, which racers[^1] below relies on; two
        // rivals give bear, cat, rabbit. A round can have no more rivals than there are names in
        // Rivals.
        for (var lane = round.Rivals; lane >= 0; lane--)
        {
            var animal = lane == 0 ? "rabbit" : Rivals[lane - 1];
            BuildLane(root, lane, round.Distance);
            racers.Add(BuildRacer(root, animal, lane, round.Distance));
        }
        var rabbit = racers[^1];
        BuildObstacles(root, racers, round);

        // The racers start at x 0, so their own Finish is also round.Distance, and the picture
        // stands where the race ends.
        var finish = root.AddSprite("Finish", Art.Sprite("racing/finish"), round.Distance, FrontLaneY - 0.6f, order: 5);
        // The pivot at the bottom centre makes the y given above the foot of the picture.
        finish.Sprite = finish.Sprite! with { Pivot = new Vector2(0.5f, 0) };

        var hand = round.Tutorial ? root.AddHand(HandAnimation.Tap(rabbit.Transform)) : null;
        var manager = root.Add(
            new CharacterRacingManager
            {
                _characters = [.. racers],
                ShowTutorial = round.Tutorial,
                HandTutorial = hand,
            }
        );
        manager.OnGameComplete.Add(root.Playing("racing/Cheer"));
        manager.OnGameComplete.Add(() => game.EndOnce(delay: 1));
        game.onGameInit.Add(manager.StartRace);
        game.onGameInit.Add(root.Playing("racing/Whistle"));
        rabbit.OnJumpEvent.Add(root.Playing("racing/Boing"));
        rabbit.OnContactEvent.Add(root.Playing("racing/Bump"));

        root.Add(
            new FollowCamera
            {
                Target = rabbit.Transform,
                Lead = new Vector2(CameraLead, 0),
                Carried = [root.Find("Backdrop")!.Transform],
            }
        );
    }

    private static float LaneY(int lane) => FrontLaneY + lane * LaneStep;

    /// <summary>
    /// Steps of 10 leave room for the obstacles at one less: lane 0 has its racer at 50 and its
    /// obstacles at 49, both above lane 1's racer at 40.
    /// </summary>
    private static int Order(int lane) => 50 - 10 * lane;

    private static void BuildLane(SceneObject root, int lane, float distance)
    {
        // The strip is placed at the middle of the course and is 60 longer than it: a course of
        // 120 gets 180, which with a centred pivot runs from -30 to 150.
        var strip = root.AddSprite(
            "Lane",
            Art.Sprite("racing/lane"),
            distance / 2,
            LaneY(lane) - 0.1f,
            order: -40 - lane
        );
        (strip.Tiled, strip.Size) = (true, new Vector2(distance + 60, LaneStep));
        strip.SortingLayer = SortingLayer.Background;
    }

    private static CharacterController BuildRacer(SceneObject root, string animal, int lane, float distance)
    {
        // The movement is split over nested objects: the controller moves the racer along x and
        // lifts Picture in a jump, while the animator bobs and tilts Pose. Driven on one object,
        // the two would overwrite each other's position.
        var racer = root.AddChild(animal, 0, LaneY(lane));
        var picture = racer.AddChild("Picture");
        var pose = picture.AddChild("Pose", 0, 0.85f);
        var sprite = pose.AddSprite("Body", Art.Sprite("racing/" + animal, "run1"), order: Order(lane));
        sprite.FitInto(1.8f, 1.8f);
        var (stride, reach) = (Art.Sprite("racing/" + animal, "run1"), Art.Sprite("racing/" + animal, "run2"));

        // The controller needs the animator when it is made, and the hit state's condition needs
        // the controller, so the variable is captured while null and must be assigned before that
        // condition first runs.
        var controller = default(CharacterController);
        var animator = racer.Add(new Animator());
        animator.AddState(CharacterController.IDLE_ANIMATION, 1).Looping().Pose(_ => Show(stride, 0, 0));
        // Here t is a share of the state's length, not seconds: each frame shows for half of the
        // 0.3 seconds, and the bob peaks twice, at t 0.25 and 0.75.
        animator
            .AddState(CharacterController.RUN_ANIMATION, 0.3f)
            .Looping()
            .Pose(t => Show(t < 0.5f ? stride : reach, 0.08f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0))
            .WhenTrigger(CharacterController.JUMP_TRIGGER_NAME, "Jump");
        // The length of 0.5 equals _jumpDelay plus _jumpDuration below (0.05 + 0.45), so the run
        // state, without which TryJump refuses, returns about when the racer lands. Change the
        // three together.
        animator
            .AddState("Jump", 0.5f)
            .Pose(t => Show(reach, 0, -20 * MathF.Sin(t * MathF.PI)))
            .Then(CharacterController.RUN_ANIMATION);
        // This state loops until the speed is above 0 again, so it lasts as long as the
        // controller's penalty and not its own 0.6 seconds.
        animator
            .AddState(CharacterController.HIT_ANIMATION, 0.6f)
            .Looping()
            .Pose(t => Show(stride, 0, 12 * MathF.Sin(t * MathF.Tau * 2)))
            .When(_ => controller!._characterSpeed > 0, CharacterController.RUN_ANIMATION);
        animator
            .AddState(CharacterController.VICTORY_ANIMATION, 0.6f)
            .Looping()
            .Pose(t => Show(reach, 0.5f * MathF.Abs(MathF.Sin(t * MathF.PI)), 0));

        controller = racer.Add(
            new CharacterController
            {
                _characterAnim = animator,
                IsPlayer = lane == 0,
                _obstacleCollisionPenaltyTime = 1,
                // The animals of the computer's run a little slower, so that a rabbit that jumps well wins.
                _characterSpeed = lane == 0 ? 10 : 10 - 0.4f * lane,
                _distanceToTravel = distance,
                _jumpDelay = 0.05f,
                _jumpDuration = 0.45f,
                _jumpPicture = picture.Transform,
            }
        );
        return controller;

        void Show(Sprite frame, float lift, float tilt)
        {
            sprite.Sprite = frame;
            pose.Transform.LocalPosition = new Vector3(0, 0.85f + lift, 0);
            pose.Transform.LocalAngle = tilt;
        }
    }

    private static void BuildObstacles(SceneObject root, List<CharacterController> racers, Round round)
    {
        // Spreads the obstacles evenly from 22 to 15 before the finish: a distance of 120 with 3
        // obstacles gives a step of 41.5, so 22, 63.5 and 105. Math.Max avoids a division by zero
        // when there is one obstacle.
        var step = (round.Distance - FirstObstacleX - 15) / Math.Max(1, round.Obstacles - 1);
        for (var i = 0; i < round.Obstacles; i++)
        {
            var kind = Obstacles[i % Obstacles.Length];
            var obstacle = root.AddChild(kind, FirstObstacleX + step * i, 0);
            // One obstacle serves all the lanes, with a picture in each and a single set of
            // ranges. It stays in place when passed, as each racer removes it only from its own
            // queue.
            foreach (var lane in Enumerable.Range(0, racers.Count))
            {
                var picture = obstacle.AddSprite(
                    kind,
                    Art.Sprite("racing/" + kind),
                    0,
                    LaneY(lane) + 0.3f,
                    Order(lane) - 1
                );
                picture.FitInto(1.4f, 1.3f);
            }
            // The rabbit can jump from 3 before the obstacle to 0.3 after it, which at speed 10 is
            // about a third of a second.
            var racing = obstacle.Add(
                new RacingObstacle
                {
                    CharacterList = [.. racers],
                    JumpRange = -3,
                    HitRange = 0.3f,
                    EndRange = 2.5f,
                }
            );
            // The punch scales the shared parent, so a bump in one lane shakes this obstacle's
            // pictures in every lane.
            racing.OnBumped.Add(() => obstacle.Transform.PunchScale(0.15f, 0.3f, vibrato: 3));
        }
    }

    private sealed record Round(int Rivals, int Obstacles, float Distance, bool Tutorial = false);
}
