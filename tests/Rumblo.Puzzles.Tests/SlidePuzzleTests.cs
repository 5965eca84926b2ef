/*
 * Plays the strip-sorting puzzle through a test app and checks where the strips end up. Order
 * reads the strips from left to right off the live scene, so a test calls it again after each
 * Move. Move drags a strip onto a container and returns only when no strip is tweening, which is
 * what makes the next read reliable.
 */
using Rumblo.Puzzles.SlidePuzzle;

namespace Rumblo.Puzzles.Tests;

public sealed class SlidePuzzleTests
{
    private static SlidePuzzleManager Puzzle => Scene.Find<SlidePuzzleManager>()!;

    /// <summary>The strips from left to right.</summary>
    private static int[] Order =>
        [.. Enumerable.Range(0, 3).OrderBy(strip => Puzzle._draggables[strip].Transform.Position.X)];

    [Fact]
    public void Every_round_is_won_by_sorting_the_strips_after_a_drop_in_the_same_place() =>
        GamePlaying.PlayThrough(
            SlidePuzzleGame.Game,
            (app, _) =>
            {
                var before = Order;
                Move(app, strip: 0, place: Puzzle.PlaceOf(0));
                Assert.Equal(before, Order);

                // The filter runs lazily, so strip 1 is judged after strip 0 has moved. From 2, 1,
                // 0 the first move gives 0, 2, 1 and the second 0, 1, 2; strip 2 needs no move.
                foreach (var strip in Enumerable.Range(0, 2).Where(strip => Puzzle.PlaceOf(strip) != strip))
                    Move(app, strip, place: strip);
                Assert.True(app.UntilShows("Final Image").Shows("Final Image"));
            }
        );

    /// <summary>
    /// The rows fit a start order of 2, 1, 0: taking out strip 1 and putting it at place 0 gives 1,
    /// 2, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 2, 1 })]
    [InlineData(2, 2, new[] { 1, 0, 2 })]
    [InlineData(1, 0, new[] { 1, 2, 0 })]
    [InlineData(1, 2, new[] { 2, 0, 1 })]
    public void The_strips_between_make_room_and_play_goes_on(int strip, int place, int[] expected)
    {
        using var app = TestApp.Open("SlidePuzzle_3");

        Move(app, strip, place);

        Assert.Equal(expected, Order);
        Assert.Equal(
            [-3.39f, 0, 3.39f],
            Order.Select(each => MathF.Round(Puzzle._draggables[each].Transform.LocalPosition.X, 2))
        );
        Assert.All(Puzzle._draggables, each => Assert.True(each.isDraggable));
        Assert.True(app.Round.IsInPlay);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("SlidePuzzle", seed: 1, seconds: 20);

    private static void Move(TestApp app, int strip, int place) =>
        app.DragOnto(Puzzle._draggables[strip].Object, Puzzle._containers[place].Object)
            .Until(() => Puzzle._draggables.All(each => !each.Transform.IsTweening));
}
