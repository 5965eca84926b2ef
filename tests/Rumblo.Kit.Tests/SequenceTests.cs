/*
 * Plays short made-up games through GameSequenceHandler and ActivitySequenceHandler, and checks
 * what is reported, what is cleaned up between rounds and where a broken list leads. Sample
 * supplies the rounds, which have a Win button that ends the game, and opens the sequencer through
 * the games menu as a template named Sample. A test then waits for a round by name, wins or skips
 * it and looks at the events, sounds and scene that follow. The order matters: a round must be
 * awaited before it is tapped or measured.
 */
using Rumblo.Kit.Menus;
using Rumblo.Kit.Sequences;

namespace Rumblo.Kit.Tests;

public sealed class SequenceTests
{
    /// <summary>
    /// Static, so it outlives the rounds. The test that sets it to 1 never puts it back itself, and
    /// relies on the change of round to restore 0.25.
    /// </summary>
    private static readonly FloatValue Shared = new(0.25f);

    /// <summary>
    /// The names choose a case in the switch of the theory that uses them. "unknown activity" has
    /// no case of its own and takes the default one, as would a new name added here without a case.
    /// </summary>
    public static TheoryData<string> Broken =>
        ["no rounds", "unknown round", "not a game", "empty group", "no activities", "unknown activity"];

    [Fact]
    public void A_sequence_celebrates_each_round_reports_once_and_leaves_the_last_on_show()
    {
        using var app = Sample.PlayInTurn(Sample.Round("One"), Sample.Round("Two")).UntilRound("One");
        Assert.Equal(1, GameSequenceHandler.rateUsCounter);

        // The time is what is tested: the first round is reported as taking over five seconds.
        app.Wait(5).Tap("Win").Tap("Win");
        app.Until(() => Scene.FindAll<ParticleEmitter>().Sum(emitter => emitter.Count) > 100).Screenshot("confetti");
        Assert.True(Scene.FindAll<ParticleEmitter>().Sum(emitter => emitter.Count) > 100);
        // Cuts the celebration short, so the wait for the second round doesn't sit through the
        // confetti.
        GameSequenceHandler.Current.SkipCurrentGame();
        app.UntilRound("Two").Tap("Win");
        app.Until(() => app.EventTexts("game_sequence_completed").Count > 0).UntilStill();

        // The whole list is compared, so a second report from the double tap on Win would show up
        // as an extra line.
        Assert.Equal(
            [
                "mini_game_completed time_taken=6-10 seconds game_name=One",
                "mini_game_completed time_taken=0-5 seconds game_name=Two",
                "game_sequence_completed time_taken=min_0_1 sequence_name=Sample",
            ],
            app.EventTexts("mini_game_completed", "game_sequence_completed")
        );
        Assert.Equal(("Two(Clone)", true), (app.Round.Name, Catalogue.IsReady));
    }

    [Fact]
    public void A_rounds_heavy_gravity_ends_with_it_and_the_next_round_falls_as_usual()
    {
        // AddBall hands back the round's root and not the ball, so the heavy world sits on the
        // root and goes when the round does.
        var heavy = Sample.Round("Heavy", root => AddBall(root).Add(new PhysicsWorld3D { Gravity = new(0, -100, 0) }));
        using var app = Sample.PlayInTurn(heavy, Sample.Round("Usual", root => AddBall(root))).UntilRound("Heavy");
        // Speed gained is gravity times time: -100 for half a second gives -50, and the usual
        // -9.81 gives about -4.9 in the next round. The tolerances are far smaller than the gap
        // between the two.
        Assert.Equal(-100 * 0.5f, FallInHalfASecond(), 1.5f);

        app.Tap("Win").UntilRound("Usual");
        Assert.Equal(-9.81f * 0.5f, FallInHalfASecond(), 0.3f);

        // The change of speed, which the ball's start in the round doesn't sway.
        float FallInHalfASecond()
        {
            // Looked up anew at each call, because the second round has a ball of its own.
            var ball = app.Find("Ball").Get<RigidBody3D>()!;
            var start = ball.Velocity.Y;
            // Half a second of falling: the time is what is measured.
            app.Wait(0.5f);
            return ball.Velocity.Y - start;
        }

        static SceneObject AddBall(SceneObject root)
        {
            var ball = root.AddChild("Ball", 0, 50);
            ball.Add(new SphereCollider3D());
            ball.Add(new RigidBody3D());
            return root;
        }
    }

    [Fact]
    public void A_game_leaves_nothing_behind_and_shared_values_start_afresh()
    {
        // The mess is made when the game starts, not while the round is being built, so it falls
        // on a running scene.
        var messy = Sample.Round("Messy", root => root.Require<MiniGame>().onGameInit.Add(MakeAMess));
        using var app = Sample.PlayInTurn(messy, Sample.Round("Next")).UntilRound("Messy");

        app.Tap("Win").UntilRound("Next").UntilStill();

        var camera = Camera.Main;
        Assert.Equal(
            (null, Camera.UsualHalfHeight, new Vector3(0, 0, -10)),
            (camera.FieldOfView, camera.HalfHeight, camera.Transform.Position)
        );
        Assert.Equal((false, false, 1, 0.25f), (app.Shows("Stray"), app.Shows("Rig"), Time.Scale, Shared.CurrentValue));
        // The one component left is the camera itself; the Counter added to its object must be
        // gone.
        Assert.Single(camera.Object.Components);

        static void MakeAMess()
        {
            // Made without a parent, so removing the round's root alone would not take it away.
            _ = new SceneObject("Stray");
            Camera.Main.Object.AddChild("Rig");
            Camera.Main.Object.Add(new Counter());
            Camera.Main.FieldOfView = 50;
            // A minute is far longer than the test runs, so this zoom and the move below are still
            // under way when the round changes. If they weren't stopped, they would go on shifting
            // the next round's camera.
            Camera.Main.ZoomTo(9, seconds: 60);
            Camera.Main.Transform.MoveXTo(5, seconds: 60);
            (Time.Scale, Shared.CurrentValue) = (2, 1);
        }
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_list_that_is_no_good_leads_back_to_the_menu(string problem)
    {
        // No rounds are passed, so "Nowhere" is in no catalogue entry added here. The handler is
        // made inside the function, when the Sample template is built.
        using var app = Sample.Play(() =>
            problem switch
            {
                "no rounds" => new GameSequenceHandler(),
                "unknown round" => new GameSequenceHandler { miniGameTemplates = ["Nowhere"] },
                "not a game" => new GameSequenceHandler { miniGameTemplates = [Confetti.Name] },
                "empty group" => new GameSequenceHandler { haveRandomGame = true, miniGameGroupTemplates = [new()] },
                "no activities" => new ActivitySequenceHandler { miniGameTemplateAddresses = [] },
                _ => new ActivitySequenceHandler { miniGameTemplateAddresses = ["Nowhere"] },
            }
        );

        app.Settle();

        Assert.NotNull(Scene.Find<SelectionSceneHandler>());
        // A single event shows that the way back was taken once, not again by a later step of the
        // failed sequence.
        Assert.Single(app.Events("back_button"));
    }

    [Fact]
    public void An_unknown_template_leads_back_to_the_menu()
    {
        using var app = TestApp.Start();

        GamesMenu.Open("Nowhere");

        Assert.True(app.Settle().Shows("Puzzles"));
    }

    [Fact]
    public void Random_slots_play_on_without_their_confetti()
    {
        // The groups name just One and just Two, so the random pick can't upset the order awaited
        // below. The victory template doesn't exist, and the second round must come all the same.
        using var app = Sample.Play(
            () =>
                new GameSequenceHandler
                {
                    haveRandomGame = true,
                    miniGameGroupTemplates = [new("One"), new("Two", "Two")],
                    VictoryTemplateName = "Nowhere",
                },
            Sample.Round("One"),
            Sample.Round("Two")
        );

        app.UntilRound("One").Tap("Win").UntilRound("Two");

        Assert.Equal(["One"], app.Completions());
    }

    [Fact]
    public void An_activity_plays_every_game_in_each_pass_and_drops_none_however_often_it_is_told()
    {
        string[] names = ["Ant", "Bee", "Cow"];
        List<string> started = [];
        using var app = Sample.Play(
            () =>
                new ActivitySequenceHandler
                {
                    miniGameTemplateAddresses = names,
                    victorySoundClip = Sound.Named("kit/Victory"),
                },
            [.. names.Select(name => Sample.Round(name, root => root.Add(new LateListener(() => started.Add(name)))))]
        );

        // Six rounds make two passes of three. Each game is ended twice and then skipped; if the
        // extra calls moved the list on, a name would be missing from its pass.
        for (var count = 1; count <= 6; count++)
        {
            app.Until(() => started.Count == count && app.Round.IsInPlay).UntilStill();
            app.Round.EndGame();
            app.Round.EndGame();
            ActivitySequenceHandler.Current.SkipCurrentMiniGame();
        }

        // Sorted before comparing, because a pass may play its games in any order.
        Assert.Equal(names, started[..3].Order());
        Assert.Equal(names, started[3..].Order());
        Assert.Equal(1, GameSequenceHandler.rateUsCounter);

        // One before the first game, and none after the first and the fourth.
        Assert.Equal(5, app.Heard.Count(sound => sound.Name == "kit/Victory"));
    }

    [Fact]
    public void Leaving_during_the_celebration_starts_no_further_round()
    {
        // Goes up when the second round's template is built, so it catches a round that is made
        // but never shown.
        var built = 0;
        using var app = Sample.PlayInTurn(Sample.Round("One"), Sample.Round("Two", _ => built++)).UntilRound("One");

        // The time is what is tested: late in the celebration, before the next round would be built.
        app.Tap("Win").Wait(5.5f).Back().Settle();

        Assert.Equal((0, true), (built, app.Shows("Puzzles")));
    }

    /// <summary>Begins to listen for the game's start only in its first frame.</summary>
    private sealed class LateListener(Action onStart) : Component
    {
        /// <summary>
        /// Listening this late works only if the game announces its start after its components have
        /// had their first frame; otherwise the activity test would wait for a start it never
        /// hears.
        /// </summary>
        protected override void OnFirstFrame() => Object.Require<MiniGame>().onGameInit.Add(onStart);
    }
}
