/*
 * Plays the tracing game as a child would, from whole rounds of the menu down to a single finger
 * leaving the path. Rounds are built from a glyph or started from the catalogue, traced with the
 * helpers of Tracer, and judged by the brush, the mask, the stars and the events of the game. The
 * tests look objects up in the current scene, so only one round may be there at a time.
 */
using Rumblo.Drawing.Tracing;

namespace Rumblo.Drawing.Tests.Tracing;

public sealed class TracingGameTests
{
    [Theory]
    [InlineData("TraceLetters")]
    [InlineData("TraceDigits")]
    [InlineData("TraceShapes")]
    public void Every_round_is_won_by_a_wobbly_hand(string name) =>
        GamePlaying.PlayThrough(GameCatalogue.Menu.Games.Single(game => game.Name == name), (app, _) => app.TraceAll());

    [Fact]
    public void Every_glyph_can_be_traced_to_its_end_and_earns_all_its_stars()
    {
        using var app = TestApp.Show(root => root.AddMainCamera());
        // Pins the number of glyphs at 42, so a glyph that goes missing is noticed instead of
        // being skipped by the loop.
        Assert.Equal(26 + 10 + 6, Glyphs.All.Count);
        foreach (var glyph in Glyphs.All)
        {
            var round = new Template(glyph.Name, root => TracingGame.Build(root, glyph)).Instantiate(Scene.Root);
            app.Step(2).Screenshot("glyph-" + glyph.Name).TraceAll();

            var stars = Scene.Find<StarProgressPanel>()!;
            Assert.True(app.Input.finished, glyph.Name);
            Assert.Equal(stars.TargetStars, stars.CurrentProgress);
            // The round must be gone before the next is built, or Scene.Find could return the
            // input and stars of the old one.
            round.DestroyNow();
        }
    }

    [Fact]
    public void A_finger_that_leaves_the_path_paints_nothing_there_and_goes_on_when_it_comes_back()
    {
        using var app = Show("H");
        var (input, strokes) = (app.Input, app.Input.Strokes);
        var (top, foot) = (strokes[0][0], strokes[0][1]);
        // The first point lies halfway down the first stroke. The second lies halfway between the
        // starts of two strokes, off the path.
        var (middle, astray) = ((top + foot) / 2, (top + strokes[1][0]) / 2);

        app.Press(Tracer.OnScreen(top)).Slide(Tracer.OnScreen(top), Tracer.OnScreen(middle));
        app.Slide(Tracer.OnScreen(middle), Tracer.OnScreen(astray)).Screenshot("tracing-astray");
        // The brush waits where the finger left the path: neither the stray point nor the
        // untouched foot is revealed.
        Assert.True(Vector2.Distance(middle, input.BrushAt) < 0.05f);
        Assert.Equal((true, false, false), (input.Reveals(top), input.Reveals(astray), input.Reveals(foot)));

        // The bee is then carried to the next stroke, and leaves no line on the way.
        app.Slide(Tracer.OnScreen(astray), Tracer.OnScreen(foot))
            .Release(Tracer.OnScreen(foot))
            .Until(() => input.geometryIndex == 1 && input.BrushMover is not { IsBusy: true });
        Assert.Equal(strokes[1][0], input.BrushAt);
        // The foot is painted because the finger came back there, while the middle of the way to
        // the next stroke stays covered.
        Assert.Equal((true, false), (input.Reveals(foot), input.Reveals((foot + strokes[1][0]) / 2)));
    }

    [Fact]
    public void Each_press_and_release_is_reported_once()
    {
        using var app = Show("L");
        var (manager, heard) = (Scene.Find<TracingGameManager>()!, new List<string>());
        manager.OnTraceStart.Add(() => heard.Add("start"));
        manager.OnPointerDown.Add(() => heard.Add("down"));
        manager.OnPointerUp.Add(() => heard.Add("up"));
        manager.OnTraceComplete.Add(() => heard.Add("complete"));
        // Switching the manager off and on would show handlers that are hooked up twice, as events
        // would then be heard twice.
        manager.Enabled = false;
        manager.Enabled = true;

        app.Tap(new Vector2(1700, 300)).Tap("Bee").TraceAll();

        // The list ends with the completion: the release that follows the finished trace adds no
        // further "up".
        Assert.Equal(["up", "start", "up", "down", "complete"], heard);
    }

    [Fact]
    public void The_hand_follows_the_curve()
    {
        using var app = Show("C");
        app.Round.InitGame();
        var (hand, stroke) = (Scene.Find<HandTutorialHandler>()!, app.Input.Strokes[0]);

        // The leftmost part of a C lies between its two ends, so a hand that went straight from
        // one end to the other would not come near it.
        app.Until(() => hand.IsShowing && hand.Transform.Position.X < stroke.Min(point => point.X) + 0.2f, 5);
    }

    /// <summary>
    /// The fixed seed gives each run the same start for its random choices.
    /// </summary>
    [Theory]
    [InlineData("TraceLetters")]
    [InlineData("TraceDigits")]
    [InlineData("TraceShapes")]
    public void It_survives_the_monkey(string game) => Monkey.Visit(game, seed: 1, seconds: 20);

    private static TestApp Show(string glyph) =>
        TestApp.Show(root =>
        {
            root.AddMainCamera();
            TracingGame.Build(root, Glyphs.Named(glyph));
        });
}
