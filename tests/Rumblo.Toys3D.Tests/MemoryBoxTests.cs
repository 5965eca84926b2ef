/*
 * Plays the memory game, in which boxes show their objects for a while, close, and must then be
 * matched to the object in the bear's thought bubble. The tests wait until the boxes are tappable,
 * use Holds to tell the right box from the wrong ones, and tap through TestApp. Matches and the
 * end of the look are counted by listeners on MemoryBoxHandler, which have to be added before the
 * step they are meant to hear.
 */
using Rumblo.Toys3D.MemoryBox;
using Box = Rumblo.Toys3D.MemoryBox.MemoryBox;

namespace Rumblo.Toys3D.Tests;

public sealed class MemoryBoxTests
{
    [Fact]
    public void Every_round_is_won_by_tapping_the_box_that_holds_the_bears_thought_after_a_wrong_one() =>
        GamePlaying.PlayThrough(
            MemoryBoxGame.Game,
            (app, _) =>
            {
                var stars = Scene.Find<StarProgressPanel>()!;
                for (var puzzle = 1; puzzle <= stars.TargetStars; puzzle++)
                {
                    app.Until(() => Boxes().All(box => box.isTappable));
                    // Single throws unless exactly one box holds the thought, so this line also
                    // checks that the puzzle was dealt with one right answer.
                    var (right, wrong) = (Boxes().Single(Holds), Boxes().First(box => !Holds(box)));
                    Assert.Equal(
                        Boxes().Count,
                        Boxes().Select(box => box.BoxMemoryObject!.ObjectName).Distinct().Count()
                    );

                    // The wrong box must show its object yet leave the stars alone: in puzzle 2
                    // they stay at 1 here and reach 2 after the right tap. The wait for the object
                    // to hide again keeps the two taps apart.
                    app.Tap(wrong.Object.ScreenPoint()).Step();
                    Assert.True(wrong.BoxMemoryObject!.Renderer.Enabled);
                    Assert.Equal(puzzle - 1, stars.CurrentProgress);
                    app.Until(() => !wrong.BoxMemoryObject!.Renderer.Enabled);

                    app.Tap(right.Object.ScreenPoint()).Step();
                    Assert.Equal(puzzle, stars.CurrentProgress);
                }
            }
        );

    [Fact]
    public void The_hand_shows_a_tap_on_a_box_but_not_which_box_holds_the_thought()
    {
        using var app = TestApp.Start().GoToGame(MemoryBoxGame.Game).UntilRound("MemoryBox_1");
        var hand = Scene.Find<HandTutorialHandler>()!;
        app.Until(() => Boxes().All(box => box.isTappable));

        // Left alone, the child is shown the hand three times over.
        var shown = new List<Box>();
        for (var times = 0; times < 3; times++)
        {
            // Waiting for the flag to drop first makes each pass see a new showing; otherwise one
            // long tap could be counted three times.
            app.Until(() => !hand.HasShownTap).Until(() => hand.HasShownTap, what: "the hand's tap");
            var at = hand.Transform.Position.XY;
            // Distances leave out depth. Some box is nearest wherever the hand is, so the next
            // check also asks that it be less than one unit away.
            shown.Add(Boxes().MinBy(box => Vector2.Distance(box.Transform.Position.XY, at))!);
            Assert.True(Vector2.Distance(shown[^1].Transform.Position.XY, at) < 1, $"The hand shows a tap at {at}.");
        }
        Assert.True(shown.Distinct().Count() > 1, "The hand shows the right box every time.");
    }

    [Fact]
    public void A_tap_while_the_boxes_are_open_is_no_match_and_the_wait_keeps_its_first_length()
    {
        using var app = TestApp.Start().GoToGame(MemoryBoxGame.Game).UntilRound("MemoryBox_1");
        app.Until(() => Scene.Find<MemoryBoxHandler>() is not null);
        var handler = Scene.Find<MemoryBoxHandler>()!;
        var (matches, ends) = (0, 0);
        handler.OnObjectMatched.Add(() => matches++);
        handler.OnMemorizationTimeEnd.Add(() => ends++);
        // Set after the deal, when the look is already being timed. Had the new value counted, the
        // look would last 30 seconds and ends would still be 0 after the wait below.
        handler.MemorizationTime = 30;

        // Taps the right box on purpose: a wrong one would give no match even if taps were let
        // through.
        app.Step().Tap(Boxes().Single(Holds).Object.ScreenPoint()).Step();
        Assert.Equal((0, 0), (matches, ends));

        // The length of the look is the behaviour here: 4 s from the deal, whatever it was set to since.
        app.Wait(4.2f);
        Assert.Equal(1, ends);
        Assert.True(Scene.Find<ThoughtBubble>()!.MemoryObjectReference!.Renderer.Enabled);
    }

    [Fact]
    public void The_right_box_matches_on_every_tap_and_a_full_row_deals_no_more()
    {
        using var app = TestApp.Start().GoToGame(MemoryBoxGame.Game).UntilRound("MemoryBox_1");
        app.Until(() => Boxes().All(box => box.isTappable));
        var handler = Scene.Find<MemoryBoxHandler>()!;
        var bubble = Scene.Find<ThoughtBubble>()!;
        var right = Boxes().Single(Holds);
        var matches = 0;
        handler.OnObjectMatched.Add(() => matches++);

        app.Tap(right.Object.ScreenPoint()).Step();
        // Opens the boxes to taps again after the first match, so that the second tap gets through
        // to the same box and is counted.
        handler.ActivateTapOnBoxes(true);
        app.Tap(right.Object.ScreenPoint()).Step();
        Assert.Equal(2, matches);

        var stars = Scene.Find<StarProgressPanel>()!;
        // Fills the row directly, so that the reset meets a finished round without further puzzles
        // being played.
        stars.CurrentProgress = stars.TargetStars;
        var thought = bubble.MemoryObjectReference;
        handler.ResetPuzzle(0.1f);
        // The time is what is tested: well past the reset's tenth of a second, nothing more is dealt.
        app.Wait(0.5f);
        Assert.Same(thought, bubble.MemoryObjectReference);
    }

    [Fact]
    public void A_box_asked_about_no_object_logs_it_and_does_not_match()
    {
        using var app = TestApp.Start().GoToGame(MemoryBoxGame.Game).UntilRound("MemoryBox_1");
        app.Until(() => Scene.Find<MemoryBoxHandler>() is not null);

        // The log's output is shared by the whole process, so the old writer is kept and put back
        // in the finally block even when the assertion fails.
        var (output, logged) = (EngineLog.Output, new StringWriter());
        EngineLog.Output = logged;
        try
        {
            Assert.False(Boxes()[0].CheckMemoryBox(null));
        }
        finally
        {
            EngineLog.Output = output;
        }
        Assert.Contains("Memory Object not set", logged.ToString());
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("MemoryBox", seed: 1, seconds: 30);

    private static List<Box> Boxes() => [.. Scene.FindAll<Box>()];

    /// <summary>
    /// Compares by name, and two missing names count as equal, so the answer means something only
    /// once both the box and the thought have been given an object.
    /// </summary>
    private static bool Holds(Box box) =>
        box.BoxMemoryObject?.ObjectName == Scene.Find<ThoughtBubble>()!.MemoryObjectReference?.ObjectName;
}
