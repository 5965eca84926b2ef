/*
 * Checks the race in which a rabbit jumps obstacles at a touch while rival animals run beside it.
 * Whole rounds are opened by name, and a bare track made with `Racer` serves to measure the race
 * without obstacles. The tests steer by the rabbit's state: `HasJumped` turning false means a jump
 * is wanted, and a press of two frames answers it. Jumps are then compared with the number of
 * obstacles, and rivals are judged by their jumps and bumps.
 */
using Rumblo.Arcade.Racing;

namespace Rumblo.Arcade.Tests;

public sealed class RacingTests
{
    /// <summary>
    /// In screen pixels; where the touch lands isn't what these tests are about.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void Every_race_is_won_by_a_tap_at_each_obstacle() =>
        GamePlaying.PlayThrough(
            RacingGame.Game,
            (app, _) =>
            {
                var (game, rabbit) = (app.Round, Rabbit());
                while (game.IsInPlay)
                {
                    // Presses only when a jump is due and the rabbit is running, so that the jump
                    // count can match the obstacles exactly.
                    if (!rabbit.HasJumped && rabbit.IsMoving)
                        app.Press(Middle).Step(2).Release(Middle);
                    app.Step();
                }
                Assert.Equal(Scene.FindAll<RacingObstacle>().Count, rabbit.JumpCount);
            },
            drivesItself: true
        );

    [Fact]
    public void The_animals_jump_no_more_often_than_the_rabbit_and_run_into_what_it_runs_into()
    {
        using var app = TestApp.Open("Racing_2");
        var rabbit = Rabbit();
        var rivals = Scene.FindAll<CharacterController>().Where(racer => !racer.IsPlayer).ToList();
        var bumps = 0;
        foreach (var rival in rivals)
            rival.OnContactEvent.Add(() => bumps++);
        // Sorted along the track, because the waits below rely on index 0 being the first obstacle
        // and index 2 the third.
        var obstacles = Scene.FindAll<RacingObstacle>().OrderBy(o => o.Transform.Position.X).ToList();

        // The rabbit is left without a touch here, so each rival must run into the first obstacle
        // once and not jump it.
        app.Until(() => rivals.All(rival => rival.Transform.Position.X > obstacles[0].Transform.Position.X + 1), 30);
        Assert.All(rivals, rival => Assert.Equal(0, rival.JumpCount));
        Assert.Equal(rivals.Count, bumps);

        app.Until(() => !rabbit.HasJumped, 30).Press(Middle).Step(2).Release(Middle);
        app.Until(() => rivals.All(rival => rival.Transform.Position.X > obstacles[2].Transform.Position.X + 1), 40);
        Assert.Equal(1, rabbit.JumpCount);
        Assert.All(rivals, rival => Assert.Equal(1, rival.JumpCount));
        // Each rival meets three obstacles, jumps one and bumps into two: with three rivals that
        // is 6 bumps and 3 jumps, 9 in all.
        Assert.Equal(3 * rivals.Count, bumps + rivals.Count);
    }

    [Fact]
    public void With_no_obstacles_a_race_takes_eighteen_seconds_and_only_the_rabbit_s_finish_completes_it()
    {
        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            // Twice as fast as the rabbit, so that it is sure to finish first and can be seen not
            // to complete the game.
            var fast = Racer(root, "Fast", isPlayer: false, speed: 20);
            var rabbit = Racer(root, "Rabbit", isPlayer: true, speed: 10);
            root.Add(new CharacterRacingManager { _characters = [fast, rabbit] });
        });
        var manager = Scene.Find<CharacterRacingManager>()!;
        var (fast, rabbit) = (Scene.FindAll<CharacterController>().Single(racer => !racer.IsPlayer), Rabbit());
        var completions = 0;
        manager.OnGameComplete.Add(() => completions++);

        var start = Time.Now;
        manager.StartRace();
        app.Until(() => !fast.IsMoving, 30);
        Assert.Equal(0, completions);
        Assert.Equal(CharacterController.VICTORY_ANIMATION, fast._characterAnim.State!.Name);

        app.Until(() => !rabbit.IsMoving, 30);
        // Taken before waiting for the completion, which may come later than the rabbit's stop and
        // must not lengthen the measured race.
        var finished = Time.Now;
        app.Until(() => completions > 0);
        // Compared in whole seconds, so about half a second either way is accepted.
        Assert.Equal(18, finished - start, precision: 0);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_tutorial_holds_everyone_at_the_first_obstacle_until_the_touch_that_jumps_it()
    {
        using var app = TestApp.Open("Racing_1");
        var rabbit = Rabbit();
        // Two seconds at the obstacle, in which the tutorial holds the rabbit.
        app.Until(() => !rabbit.HasJumped, 30).Wait(2);
        // After two seconds of waiting this is where the rabbit is held, and the distance after
        // the jump is measured from it.
        var held = rabbit.Transform.Position.X;
        Assert.True(Scene.Find<HandTutorialHandler>()!.IsShowing);

        // The way the rabbit makes in the moment after its jump is what is checked.
        app.Press(Middle).Step(2).Release(Middle).Wait(0.6f);
        Assert.Equal(1, rabbit.JumpCount);
        Assert.True(rabbit.Transform.Position.X > held + 2);
        Assert.False(Scene.Find<HandTutorialHandler>()!.IsShowing);
    }

    [Theory]
    [InlineData("Racing_1")]
    [InlineData("Racing_2")]
    public void A_finger_held_down_from_before_the_start_jumps_every_obstacle(string round)
    {
        // Pressed before the curtain comes down over home, and never lifted.
        using var app = TestApp.Start().Press(Middle);
        Catalogue.Find(round).Open();
        app.UntilRound(round);
        var rabbit = Rabbit();

        app.UntilRoundIsOver(60);

        // There was one press and no release, so every jump counted here came from the held
        // finger.
        Assert.Equal(Scene.FindAll<RacingObstacle>().Count, rabbit.JumpCount);
        app.Release(Middle);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Racing", seed: 1, seconds: 20);

    /// <summary>
    /// Throws unless the scene has exactly one player, so it can be called only once the racers
    /// exist.
    /// </summary>
    private static CharacterController Rabbit() => Scene.FindAll<CharacterController>().Single(racer => racer.IsPlayer);

    private static CharacterController Racer(SceneObject root, string name, bool isPlayer, float speed)
    {
        var racer = root.AddChild(name);
        var animator = racer.Add(new Animator());
        // The controller plays its states by name, so the bare animator needs each of them,
        // "Victory" for the check at the finish among them.
        foreach (var state in new[] { "Idle", "Run", "Hit", "Victory" })
            animator.AddState(state, 1).Looping();
        return racer.Add(
            new CharacterController
            {
                _characterAnim = animator,
                IsPlayer = isPlayer,
                _characterSpeed = speed,
            }
        );
    }
}
