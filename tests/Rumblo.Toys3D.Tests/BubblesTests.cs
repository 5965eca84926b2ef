/*
 * Plays the bubble game through real taps and simulated frames, and checks its rules: toys in the
 * right and wrong basket, toys on the table, bubbles that leave the screen, and scores. Tests that
 * need a certain round get it from StartRound, and find something to tap with Drifting. The score
 * test builds a manager and its labels by itself, without a round.
 */
using Rumblo.Toys3D.Bubbles;
using Thing = Rumblo.Toys3D.Bubbles.InputHandler;

namespace Rumblo.Toys3D.Tests;

public sealed class BubblesTests
{
    [Fact]
    public void Every_round_is_won_by_popping_each_bubble_over_its_own_basket() =>
        GamePlaying.PlayThrough(
            BubblesGame.Game,
            (app, _) =>
            {
                var round = app.Round;
                // Each pass taps a bubble that is over its own basket or else steps on. The bound
                // of 60 * 150 = 9000 passes ends the loop if a round can't be won.
                for (var frames = 0; round.IsInPlay && frames < 60 * 150; frames++)
                    if (Drifting().FirstOrDefault(BubblesGame.IsAboveItsBasket) is { } over)
                        app.Tap(over.Object.ScreenPoint());
                    else
                        app.Step();
            }
        );

    [Fact]
    public void A_toy_in_its_basket_counts_once_and_one_in_another_is_knocked_out()
    {
        using var app = StartRound("Bubbles_2");
        var manager = Scene.Find<PoppingSortingGameManager>()!;
        var (wrong, right) = (0, 0);
        foreach (var basket in Scene.FindAll<BasketCollision>())
        {
            basket.IncorrectEvent.Add(() => wrong++);
            basket.CorrectEvent.Add(() => right++);
        }

        app.Until(() => Drifting().Any(BubblesGame.IsAboveItsBasket), 30);
        var thing = Drifting().First(BubblesGame.IsAboveItsBasket);
        // The counts are read only once the toy has come to rest, so that a second touch while it
        // settles would show up as a second count.
        UntilLies(app.Tap(thing.Object.ScreenPoint()).Until(() => right + wrong > 0, 3), thing);
        Assert.Equal((1, 0), (right, wrong));
        // Which of the three scores rises depends on the toy that came by first, so only their sum
        // is fixed.
        Assert.Equal(1, manager.Scores.A + manager.Scores.B + manager.Scores.C);
        Assert.False(thing.IsDestroyed);

        app.Until(() => Drifting().Any(IsAboveAnotherBasket), 30);
        var stray = Drifting().First(IsAboveAnotherBasket);
        app.Tap(stray.Object.ScreenPoint()).UntilGone(stray.Object, 6);
        // A toy may touch a basket more than once before it is gone, so only a lower bound holds
        // here, while the right count must stay at 1.
        Assert.True(wrong >= 1);
        Assert.Equal(1, right);
        Assert.Equal(1, manager.Scores.A + manager.Scores.B + manager.Scores.C);
    }

    [Fact]
    public void The_table_puffs_away_toys_it_knows_keeps_others_and_bubbles_that_drift_out_are_gone()
    {
        using var app = StartRound("Bubbles_1");
        var table = Scene.Find<TableCollision>()!;
        var puffs = 0;
        table.CollidedEvent.Add(() => puffs++);

        // Built like a bubble, with the toy as a child that has a collider and a body, but of a
        // kind the table doesn't know. It is put at x = -2.1, midway between the baskets at -4.2
        // and 0, so it comes down on the table.
        var stranger = new Template(
            "Fish Bubble",
            bubble =>
            {
                var fish = bubble.AddChild("Fish");
                fish.Add(new SphereCollider3D { Radius = 0.3f });
                fish.Add(new RigidBody3D());
            }
        ).Instantiate(table.Object.Parent!);
        stranger.Transform.Position = new Vector3(-2.1f, 0, 0);

        app.Until(() => Drifting().Any(), 10);
        var thing = Drifting().First();
        // The bubble is stopped before it is moved, or it would drift on from the gap between the
        // baskets at 0 and 4.2, and the toy could miss the table.
        thing.Object.Parent!.Get<BubbleMovement>()!.IsMoving = false;
        thing.Object.Parent.Transform.Position = new Vector3(2.1f, 1, 0);
        app.Tap(thing.Object.ScreenPoint()).UntilGone(thing.Object, 3);
        Assert.Equal(1, puffs);
        // A second more, in which the table may not puff away the toy that it doesn't know.
        app.Wait(1);
        Assert.False(stranger.IsDestroyed);

        app.Until(() => Drifting().Any(), 10);
        var bubble = Drifting().First().Object.Parent!;
        bubble.Transform.Position = new Vector3(-12, 2, 0);
        app.UntilGone(bubble, 2.1f);
    }

    /// <summary>
    /// The second case shows that the score is capped but completion is not limited to once: the
    /// first increase gives 1/1 and completes, the second leaves 1/1 and completes again. In the
    /// third, A has 1 of 2 and the other targets are unmet, so nothing completes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, "0/0", 1)]
    [InlineData(1, 0, 0, 2, "1/1", 2)]
    [InlineData(2, 1, 1, 1, "1/2", 0)]
    public void Scores_stop_at_their_targets_and_a_target_of_none_is_reached_at_once(
        int targetA,
        int targetB,
        int targetC,
        int increases,
        string shown,
        int completions
    )
    {
        PoppingSortingGameManager? manager = null;
        using var app = TestApp.Run(root =>
        {
            var hud = root.AddCanvas("Hud");
            Label Label(string name) => hud.AddLabel(name, "", 40, Palette.Ink);
            manager = root.Add(
                new PoppingSortingGameManager
                {
                    _scoreTextA = Label("A"),
                    _scoreTextB = Label("B"),
                    _scoreTextC = Label("C"),
                    _targetScoreA = targetA,
                    _targetScoreB = targetB,
                    _targetScoreC = targetC,
                }
            );
        });
        var completed = 0;
        manager!.GameCompleteEvent.Add(() => completed++);
        // The labels start out empty; after this frame they must show their targets.
        app.Step();
        Assert.Equal("0/" + targetB, app.Find("B").Require<Label>().Text);

        for (var i = 0; i < increases; i++)
            manager.IncreaseScoreA();

        Assert.Equal((shown, completions), (app.Find("A").Require<Label>().Text, completed));
    }

    [Fact]
    public void Drifting_bubbles_keep_clear_of_the_back_button()
    {
        using var app = StartRound("Bubbles_3");
        var back = OnScreen.Rect(app.Find("Back"));

        // Watched for thirty seconds, long enough for bubbles from every spawn point to cross the screen: the time is
        // what is tested.
        for (var frame = 0; frame < 60 * 30; frame += 5)
        {
            app.Step(5);
            foreach (var bubble in Scene.FindAll<BubbleMovement>())
                Assert.True(
                    OnScreen.Clear(bubble.Transform.Position, 0.78f, back),
                    $"A bubble at {bubble.Transform.Position} runs under the back button, {back.Min}..{back.Max}."
                );
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Bubbles", seed: 1, seconds: 30);

    /// <summary>
    /// Ends rounds until the wanted one is on, then waits for its spawner. Round objects carry
    /// "(Clone)" after their name. For Bubbles_3 the loop runs with i = 1 and 2, ending two rounds;
    /// for Bubbles_1 it doesn't run. The caller disposes the app.
    /// </summary>
    private static TestApp StartRound(string round)
    {
        var app = TestApp.Start().GoToGame(BubblesGame.Game);
        for (var i = 1; app.Round.Name != round + "(Clone)" && i < 3; i++)
        {
            app.Round.EndGame();
            app.UntilRound($"Bubbles_{i + 1}");
        }
        return app.Until(() => Scene.Find<BubbleSpawner>() is { IsSpawning: true });
    }

    /// <summary>Until the toy lies still where it fell, two frames running.</summary>
    private static TestApp UntilLies(TestApp app, Thing thing)
    {
        // The lambda keeps its count between frames, and one moving frame sets it back: still,
        // moving, still, still counts 1, 0, 1, 2. A single slow frame isn't enough, since a toy is
        // also slow at the top of a bounce.
        var (body, still) = (thing.Object.Require<RigidBody3D>(), 0);
        return app.Until(
            () => (still = body.IsSleeping || body.Velocity.Length() < 0.05f ? still + 1 : 0) >= 2,
            what: $"{thing.Object.Name} to lie still"
        );
    }

    /// <summary>
    /// Unpopped toys well inside the screen's sides, where a tap can reach them. The list is a
    /// snapshot, so callers ask again after time has passed.
    /// </summary>
    private static List<Thing> Drifting() =>
        [.. Scene.FindAll<Thing>().Where(thing => !thing.Popped && thing.Object.ScreenPoint().X is > 60 and < 1860)];

    /// <summary>
    /// The three numbers are the baskets' x positions. A toy at x = 4.0 is 0.2 from the last and
    /// counts, unless that basket is its own; at 3.8 it is 0.4 away and doesn't.
    /// </summary>
    private static bool IsAboveAnotherBasket(Thing thing) =>
        !BubblesGame.IsAboveItsBasket(thing)
        && new[] { -4.2f, 0, 4.2f }.Any(x => MathF.Abs(thing.Transform.Position.X - x) < 0.3f);
}
