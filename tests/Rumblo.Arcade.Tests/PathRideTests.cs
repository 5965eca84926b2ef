/*
 * Checks the game in which a drawn way becomes a line with a rider that travels along it. `Draw`
 * makes the strokes in world units, and the tests then follow the `TracingCharacterController`
 * that appears, up to its end and removal. Rounds come from `Open`, while `Track` builds a bare
 * surface for the case that needs the handler to appear in mid-stroke. `Draw` also serves the
 * duck's tests, so a change to its pace is felt there too.
 */
using Rumblo.Arcade.PathRide;

namespace Rumblo.Arcade.Tests;

public sealed class PathRideTests
{
    [Fact]
    public void Every_round_is_won_by_drawing_ways_for_the_riders() =>
        GamePlaying.PlayThrough(
            PathRideGame.Game,
            (app, round) =>
            {
                // Ways are stacked upwards so that they stay apart: the first runs from (-7, -3)
                // to (6, -2), the second from (-7, -1.7) to (6, -0.9).
                for (var i = 0; i < round + 2; i++)
                    Draw(app, new Vector2(-7, -3 + 1.3f * i), new Vector2(6, -2 + 1.1f * i));
                app.UntilRoundIsOver(30);
            }
        );

    [Fact]
    public void A_tap_leaves_a_dot_of_two_points_and_no_rider()
    {
        using var app = Open("PathRide_1");
        var drawing = Scene.Find<DrawingSwipeHandler>()!;

        app.Tap(new Vector2(900, 500)).Step(2);

        Assert.Equal(2, drawing.Points.Count);
        Assert.Empty(Scene.FindAll<TracingCharacterController>());
        Assert.NotNull(drawing.CurrentLine);
        // Splitting on the text gives one piece more than there are matches, so two added points
        // make three pieces.
        Assert.Equal(2, app.Log.Split("Point added").Length - 1);
    }

    [Fact]
    public void Before_each_way_the_next_rider_waits_on_a_mark_where_the_hand_begins()
    {
        // Pairs rounds and pictures by order, and `Zip` stops at the shorter list, so a round
        // beyond these three would go unchecked until its picture is added.
        foreach (
            var (round, art) in PathRideGame.Game.Rounds.Zip([
                "paths/ladybug-red",
                "paths/train-blue",
                "paths/car-yellow",
            ])
        )
        {
            using var app = Open(round.Name);
            var (rider, mark) = (app.Find("Waiting Rider"), app.Find("Start Mark"));
            Assert.Equal(Art.Sprite(art), rider.Get<SpriteRenderer>()!.Sprite);
            var hand = Scene.Find<Rumblo.Kit.Hints.HandTutorialHandler>()!;
            // The hand's place is compared only once it is showing.
            app.Until(() => hand.IsShowing);
            Assert.Equal(mark.Transform.Position2D, hand.Transform.Position2D);

            var start = mark.Transform.Position2D;
            Draw(app, start, start + new Vector2(5, 1));
            Assert.False(app.Shows("Waiting Rider"));
            var riding = Assert.Single(Scene.FindAll<TracingCharacterController>());
            // The next rider comes back only after the one on the way is gone, so the two waits
            // must keep this order.
            app.UntilGone(riding.Object).UntilShows("Waiting Rider");
        }
    }

    [Fact]
    public void A_way_ten_long_repeats_its_pattern_twenty_times_and_its_rider_ends_once_and_goes_with_it()
    {
        using var app = Open("PathRide_2");
        var handler = PathTracingGameHandler.Instance!;
        var ends = 0;
        handler.onCharacterEndReachedEvent.Add(() => ends++);

        Draw(app, new Vector2(-5, 0), new Vector2(5, 0));
        var line = Scene.Find<DrawingSwipeHandler>()!.CurrentLine!;
        // Two repeats for each unit of length: 10 long gives 20.
        Assert.Equal(20, line.Material!.Get(PathRibbon.Tiling), precision: 3);
        var rider = Assert.Single(Scene.FindAll<TracingCharacterController>());

        app.Until(() => rider.isEndReached, 10);
        Assert.InRange(line.Material!.Get(PathRibbon.FillingValue), -1.05f, -1);
        // Noted in the frame of the end, so that the time until the line goes can be held against
        // `DestroyDelay`.
        var ended = Time.Now;
        app.UntilGone(line.Object, 3);

        // The rider and its line stay for a moment after the end, which is what is measured here.
        Assert.Equal(TracingCharacterController.DestroyDelay, Time.Now - ended, precision: 1);
        Assert.True(rider.IsDestroyed);
        // A second in which a stray second end would show.
        app.Wait(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_car_driven_leftwards_is_mirrored_and_right_side_up_and_one_driven_down_turns_to_270()
    {
        using var app = Open("PathRide_3");
        Draw(app, new Vector2(5, 0), new Vector2(-5, 0));
        var left = Assert.Single(Scene.FindAll<TracingCharacterController>());
        // The rider has to have gone some way before its heading can be judged.
        app.Until(() => left.distanceTravelled > 1);
        Assert.True(left.Transform.Scale.X < 0);
        // Turning the car by 180 degrees would also point it left, but with its up side down. An
        // upright car with a negative X scale can only have been mirrored.
        Assert.True(left.Transform.Up.Y > 0.99f);

        Draw(app, new Vector2(-6, 3), new Vector2(-6, -3));
        // The first car may still be about, so the new one is picked out by not being it.
        var down = Scene.FindAll<TracingCharacterController>().Single(rider => rider != left);
        app.Until(() => down.distanceTravelled > 1);
        // Angles run counter-clockwise from the right, so straight down is 270 and not -90.
        Assert.Equal(270, down.angle, precision: 1);
        Assert.True(down.Transform.Scale.X > 0);
    }

    [Fact]
    public void A_finger_down_before_the_round_draws_nothing_and_an_empty_list_still_gives_a_rider()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        app.Press(new Vector2(500, 500)).Move(new Vector2(600, 500));
        // The surface is added while the finger is already down. The moves and the release that
        // follow belong to a press it never saw, and must leave no points.
        var drawing = Track(Scene.Root!);
        app.Move(new Vector2(700, 520)).Move(new Vector2(800, 540)).Release(new Vector2(900, 560));
        Assert.Empty(drawing.Points);
        Assert.Empty(Scene.FindAll<TracingCharacterController>());

        // A fresh press does count, even though the handler from `Track` was given no lists.
        Draw(app, new Vector2(-5, 0), new Vector2(4, 2));
        var rider = Assert.Single(Scene.FindAll<TracingCharacterController>());
        Assert.True(rider.isInitialized);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("PathRide", seed: 1, seconds: 20);

    private static TestApp Open(string round) => TestApp.Open(round).UntilRound(round).Settle();

    /// <summary>A drawing surface with a handler whose lists are empty.</summary>
    private static DrawingSwipeHandler Track(SceneObject root)
    {
        root.Add(
            new PathTracingGameHandler
            {
                character = new Template(
                    "Rider",
                    rider => rider.AddChild("Character").Add(new TracingCharacterController())
                ),
                characterParent = root.Transform,
            }
        );
        return root.Add(
            new DrawingSwipeHandler
            {
                _lineRendererTemplate = PathArt.Line,
                _lineRendererParent = root.Transform,
                _referenceMaterial = PathRibbon.Make(),
            }
        );
    }

    /// <summary>Draws a straight way between two world points, slowly enough for a point every few frames.</summary>
    internal static void Draw(TestApp app, Vector2 from, Vector2 to)
    {
        var (start, end) = (Camera.Main.WorldToScreen(from.WithZ()), Camera.Main.WorldToScreen(to.WithZ()));
        // The slide takes forty frames, and riders already under way go on moving during it.
        app.Press(start).Slide(start, end, frames: 40).Release(end);
    }
}

public sealed class PathsShowroomTests
{
    [Fact]
    public void The_showroom_rides_its_path_and_a_stroke_drawn_on_it()
    {
        using var app = TestApp.Open("PathsShowroom").Settle();
        var ladybug = app.Find("Rider");
        // Noted before the stroke, whose many frames give the showroom's own rider time to move.
        var before = ladybug.Transform.Position;

        PathRideTests.Draw(app, new Vector2(-6, -4), new Vector2(5, -3.5f));

        Assert.NotEqual(before, ladybug.Transform.Position);
        Assert.Single(Scene.FindAll<TracingCharacterController>());
    }
}
