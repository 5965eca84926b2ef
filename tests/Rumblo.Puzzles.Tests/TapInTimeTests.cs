/*
 * Plays the arrow-stopping game and checks the arrow's swing, the placing of the green zone and
 * the edge between hit and miss. Full rounds go through StopWhen, which waits on a condition built
 * from Offset and then taps. The other tests call the panel or the difficulty directly, so they
 * don't depend on timing. Offset reads the live arrow and the current zone, which may change from
 * level to level.
 */
using Rumblo.Puzzles.TapInTime;

namespace Rumblo.Puzzles.Tests;

public sealed class TapInTimeTests
{
    [Fact]
    public void Every_round_is_won_by_stopping_the_arrow_in_the_green_after_a_stop_outside() =>
        GamePlaying.PlayThrough(
            TapInTimeGame.Game,
            (app, _) =>
            {
                var game = Scene.Find<TapInTimeMiniGame>()!;
                var stars = game.starProgressPanel;
                // The margin of 0.05 keeps the stop clear of the zone's edge. With a zone of 0.25,
                // a miss waits for an offset above 0.175 and a hit for one below 0.075.
                StopWhen(app, () => Offset(game) > game.currentGreenAreaSize / 2 + 0.05f);
                Assert.Equal(0, stars.CurrentProgress);
                app.UntilHeard("tapintime/Sad");

                while (game.IsInPlay)
                    StopWhen(app, () => Offset(game) < game.currentGreenAreaSize / 2 - 0.05f);
                Assert.Equal(game.gamesLength, stars.CurrentProgress);
            }
        );

    /// <summary>
    /// The period is 4π divided by the speed: 2π at speed 2 and π at speed 4. A quarter of it takes
    /// the arrow from the middle to its full reach.
    /// </summary>
    [Theory]
    [InlineData(2, MathF.Tau)]
    [InlineData(4, MathF.PI)]
    public void The_arrow_swings_back_to_where_it_was_once_a_period(float speed, float period)
    {
        foreach (var t in new[] { 0.3f, 1.7f, 5f })
            Assert.Equal(TapInTimePanel.ArrowAt(t, speed), TapInTimePanel.ArrowAt(t + period, speed), precision: 4);
        Assert.Equal(TapInTimePanel.Reach, TapInTimePanel.ArrowAt(period / 4, speed), precision: 4);
    }

    /// <summary>
    /// For a size of 0.2 the limits are -0.1 and 0.5 - 0.1 = 0.4. The checks on the smallest and
    /// largest draw show that the range is used to within 0.01 of both ends, not merely respected.
    /// </summary>
    [Fact]
    public void A_zone_lies_with_its_middle_between_minus_half_its_size_and_half_a_bar_less_that()
    {
        var places = Enumerable
            .Range(0, 2000)
            .Select(_ => TapInTimeDifficulty.GetRandomGreenAreaPosition(0.2f))
            .ToList();
        Assert.All(places, place => Assert.InRange(place, -0.1f, 0.4f));
        Assert.InRange(places.Min(), -0.1f, -0.09f);
        Assert.InRange(places.Max(), 0.39f, 0.4f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.01f, false)]
    public void An_arrow_just_touching_the_green_is_in_it(float gap, bool inside)
    {
        using var app = TestApp.Open("TapInTime_1");
        var panel = Scene.Find<TapInTimePanel>()!;
        // The arrow must stand still before it is placed by hand, or its own movement would undo
        // the gap.
        panel.StopMoving();
        panel.SetGreenAreaSizeAndPosition(0.25f, 0);

        var zone = panel.greenAreaTransform.Object.Require<Collider2D>().Bounds;
        var arrow = panel.arrowTransform.Object.Require<Collider2D>().Bounds;
        // Moves the arrow's right edge to the zone's left edge less the gap, so a gap of 0 means
        // the two just touch.
        panel.arrowTransform.Position += new Vector3(zone.Min.X - arrow.Max.X - gap, 0, 0);

        Assert.Equal(inside, panel.StopMoving());
    }

    [Fact]
    public void With_the_draws_switched_off_every_level_keeps_the_first_ones_values()
    {
        using var app = TestApp.Open("TapInTime_3");
        var shown = Scene.Find<TapInTimeMiniGame>()!;
        // A second game borrows the panel, stars and animations of the one on screen, but with its
        // three random draws switched off. Its values are then noted after InitGame and must
        // outlast four stopped levels.
        var game = new TapInTimeMiniGame
        {
            animator = shown.animator,
            correctAnimations = shown.correctAnimations,
            wrongAnimations = shown.wrongAnimations,
            starProgressPanel = shown.starProgressPanel,
            difficulties = shown.difficulties,
            selectedDifficulty = 2,
            tapInTimePanel = shown.tapInTimePanel,
            randomSpeedPerLevel = false,
            randomGreenAreaSizePerLevel = false,
            randomGreenAreaPositionPerLevel = false,
        };
        shown.Object.AddChild("Still").Add(game);
        app.Step();
        game.InitGame();
        var first = (game.currentSpeed, game.currentGreenAreaSize, game.currentGreenAreaPosition);

        for (var level = 0; level < 4; level++)
            game.StopLevel();

        Assert.Equal(first, (game.currentSpeed, game.currentGreenAreaSize, game.currentGreenAreaPosition));
        Assert.InRange(first.currentSpeed, 3, 4);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("TapInTime", seed: 1, seconds: 20);

    /// <summary>How far the arrow is from the middle of the green, in bar units.</summary>
    private static float Offset(TapInTimeMiniGame game) =>
        MathF.Abs(game.tapInTimePanel.arrowTransform.LocalPosition.X - game.currentGreenAreaPosition);

    /// <summary>Waits for the arrow to be where it should, and taps the booth.</summary>
    private static void StopWhen(TestApp app, Func<bool> ready) =>
        app.Until(ready, what: "the arrow to come round").Tap(new Vector2(1500, 250));
}
