/*
 * Pops drifting bubbles with taps and checks how long a press may last, how fast the bubbles move
 * and that they stay inside the room. The bubbles never rest, so their screen points are read just
 * before each touch. Speeds are held against the minMaxSpeed of the handler in the scene, X being
 * the slowest and Y the fastest, with a little slack for rounding.
 */
using Rumblo.Puzzles.PopMovingObjects;

namespace Rumblo.Puzzles.Tests;

public sealed class PopMovingObjectsTests
{
    [Fact]
    public void Every_round_is_won_by_popping_each_bubble_after_a_tap_between_them() =>
        GamePlaying.PlayThrough(
            PopMovingObjectsGame.Game,
            (app, _) =>
            {
                // Kept from before the first pop, because popped bubbles drop out of a later
                // search and the full count is needed at the end.
                var bubbles = Scene.FindAll<PopMovingObject>();
                app.Tap(OpenWater());
                Assert.Equal(bubbles.Count, Scene.FindAll<PopMovingObject>().Count);

                // Waits for each bubble to vanish before tapping the next.
                foreach (var bubble in bubbles)
                    app.Tap(bubble.Object).UntilGone(bubble.Object);
                Assert.Equal(bubbles.Count, Scene.Find<StarProgressPanel>()!.CurrentProgress);
                Assert.Contains(app.Heard, sound => sound.Name == "pop/Pop");
            }
        );

    [Fact]
    public void A_press_of_twelve_frames_is_too_long_to_pop_a_bubble_wherever_in_the_run_it_falls()
    {
        using var app = TestApp.Open("PopMovingObjects_3");
        var count = Scene.FindAll<PopMovingObject>().Count;

        // Twelve frames are 0.2 s, which is no tap; the presses fall at moments further and further into the run.
        for (var press = 0; press < 10; press++)
        {
            Hold(frames: 12).Wait(0.37f);
            Assert.Equal(count, Scene.FindAll<PopMovingObject>().Count);
        }
        // One frame shorter and the bubble pops, which shows that the ten presses before failed
        // for their length and not because they missed.
        Hold(frames: 11).Step();
        Assert.Equal(count - 1, Scene.FindAll<PopMovingObject>().Count);

        TestApp Hold(int frames)
        {
            // Bubbles may overlap, so this takes the first one whose centre is really hit by a
            // touch there. First throws if no bubble can be reached.
            var point = Scene
                .FindAll<PopMovingObject>()
                .Select(bubble => bubble.Object.ScreenPoint())
                .First(point => HitTest.At(point)?.GetInParents<PopMovingObject>() is not null);
            // The press counts as the first frame, so 12 means a press and 11 more steps before
            // the release.
            return app.Press(point).Step(frames - 1).Release(point);
        }
    }

    [Fact]
    public void A_bubble_that_slows_down_is_sent_off_again_in_a_new_direction()
    {
        using var app = TestApp.Open("PopMovingObjects_2");
        var body = Scene.FindAll<PopMovingObject>()[0].Object.Require<Body2D>();
        var handler = Scene.Find<PopMovingObjectsHandler>()!;
        var before = Vector2.Normalize(body.Velocity);

        // Keeps the direction and drops the speed below the handler's range, so that any change of
        // direction after the step is the handler's doing.
        body.Velocity = before * 0.2f;
        app.Step();

        var speed = body.Velocity.Length();
        Assert.InRange(speed, handler.minMaxSpeed.X - 0.01f, handler.minMaxSpeed.Y + 0.01f);
        Assert.NotEqual(before, Vector2.Normalize(body.Velocity));
    }

    [Theory]
    [InlineData("PopMovingObjects_1")]
    [InlineData("PopMovingObjects_3")]
    public void The_bubbles_keep_moving_wholly_inside_the_room(string round)
    {
        using var app = TestApp.Open(round);
        var bubbles = Scene.FindAll<PopMovingObject>();
        var handler = Scene.Find<PopMovingObjectsHandler>()!;
        var room = Rect.Around(Vector2.Zero, new Vector2(20.48f, 11.52f));
        // Twelve seconds at 60 frames a second, 720 checks in all.
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            app.Step();
            Assert.All(
                bubbles,
                bubble =>
                {
                    // A bubble may press a hair into a wall as it bounces off it.
                    var radius = bubble.Object.Require<CircleCollider2D>().Radius - 0.05f;
                    // Shrinks the room by the radius on every side, so that testing the centre
                    // tests the whole bubble. A radius of 1.05 less the slack is 1, which leaves
                    // 18.48 by 9.52 for the centre.
                    var inside = Rect.Around(room.Center, room.Size - new Vector2(2 * radius));
                    Assert.True(inside.Contains(bubble.Transform.Position.XY), $"{bubble} is partly out of the room.");
                }
            );
        }
        Assert.All(
            bubbles,
            bubble => Assert.True(bubble.Object.Require<Body2D>().Velocity.Length() >= handler.minMaxSpeed.X - 0.01f)
        );
    }

    [Fact]
    public void A_speed_range_of_one_number_gives_exactly_that_speed()
    {
        using var app = TestApp.Open("PopMovingObjects_1");
        var body = Scene.FindAll<PopMovingObject>()[0].Object.Require<Body2D>();

        // A second handler that looks after this one bubble alone. With both ends of its range at
        // 2.5, any speed it picks must be 2.5.
        Scene
            .Root!.AddChild("Steady Handler")
            .Add(
                new PopMovingObjectsHandler
                {
                    minMaxSpeed = new Vector2(2.5f, 2.5f),
                    starProgressPanel = Scene.Find<StarProgressPanel>()!,
                    movingObjects = [body.Transform],
                }
            );
        app.Step();

        Assert.Equal(2.5f, body.Velocity.Length(), precision: 3);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("PopMovingObjects", seed: 1, seconds: 20);

    /// <summary>A point of the room with no bubble on it or near it.</summary>
    private static Vector2 OpenWater()
    {
        var bubbles = Scene.FindAll<PopMovingObject>();
        // Tries a grid of screen points, column by column, with x from 200 to 1750 and y from 150
        // to 750, and takes the first that is more than 250 from every bubble's centre.
        for (var x = 200; x < 1800; x += 50)
        for (var y = 150; y < 800; y += 50)
        {
            var point = new Vector2(x, y);
            if (bubbles.All(bubble => Vector2.Distance(bubble.Object.ScreenPoint(), point) > 250))
                return point;
        }
        throw new InvalidOperationException("The bubbles fill the room.");
    }
}
