/*
 * Checks the duck-and-ducklings game in two settings: real rounds opened by name and played with
 * drawn strokes, and a bare pond from `Pond` on which only the scattering is tested. Strokes are
 * given in world units and turned into screen points through the main camera, either straight by
 * `PathRideTests.Draw` or bent round a rock by `Lead`. A stroke has to begin at the duck to count,
 * so the tests read the duck's position just before drawing. Most outcomes are then awaited
 * through `isEndReached` or the handler's events, and the handler's `Instance` is read only once a
 * round is open.
 */
using Rumblo.Arcade.PathDodge;
using Rumblo.Arcade.PathRide;

namespace Rumblo.Arcade.Tests;

public sealed class PathDodgeTests
{
    [Fact]
    public void Every_round_is_won_by_leading_the_duck_to_each_duckling() =>
        GamePlaying.PlayThrough(
            PathDodgeGame.Game,
            (app, _) =>
            {
                // The round is kept at hand because winning it is what ends the loop below.
                var round = app.Round;
                var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
                // One stroke may not be enough, as a bump can end the ride early. The ducklings
                // are looked up again on each pass, so a collected one drops out and the next
                // takes its place.
                for (var tries = 0; round.IsInPlay && Ducklings().FirstOrDefault() is { } next; tries++)
                {
                    // The count runs over the whole round and not per duckling: twenty strokes are
                    // allowed, and the message names the duckling still waiting after them.
                    Assert.True(
                        tries < 20,
                        $"The duck at {duck.Transform.Position2D} didn't reach {next.Transform.Position2D}."
                    );
                    Lead(app, duck.Transform.Position2D, next.Transform.Position2D);
                    // The last duckling can end the round during the ride, so the wait also stops
                    // when play is over.
                    app.Until(() => duck.isEndReached || !round.IsInPlay, 10);
                }
            }
        );

    [Fact]
    public void Ten_things_are_scattered_each_with_no_other_collider_within_two_units()
    {
        using var app = TestApp.Run(root => Pond(root, pickups: 5, obstacles: 5));
        app.Step();

        var placed = Scene.FindAll<RiderTouch>();
        Assert.Equal(10, placed.Count);
        Assert.Equal(5, Scene.FindAll<PathTracingObstacle>().Count);
        // The circle is centred on the thing itself, so its own collider is always found. Any
        // neighbour within `ClearRadius`, the duck included, would make a second entry and fail
        // the comparison.
        foreach (var thing in placed)
            Assert.Equal(
                [thing.Object.Get<Collider2D>()!],
                Query2D.Circle(
                    thing.Transform.Position2D,
                    EvadeAndCollectPathTracingGameHandler.ClearRadius,
                    LayerSet.All
                )
            );
    }

    [Fact]
    public void On_a_pond_too_small_for_every_rock_each_duckling_still_finds_a_place()
    {
        using var app = TestApp.Run(root => Pond(root, pickups: 5, obstacles: 60));
        app.Step();

        // All five ducklings must be there although sixty rocks compete for room. The log line
        // then proves that space did run out, without which the count would show nothing.
        Assert.Equal(5, Ducklings().Count());
        Assert.Contains("No free place for Obstacle", app.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Forty_things_asked_for_on_a_crowded_screen_are_placed_in_the_first_frame_and_the_rest_logged()
    {
        using var app = TestApp.Run(root => Pond(root, pickups: 20, obstacles: 20));
        var frame = Time.Frame;
        app.Step();

        // Just one frame has gone by, so whatever is counted next was placed within it. The upper
        // bound of 39 means at least one of the forty was left out.
        Assert.Equal(frame + 1, Time.Frame);
        Assert.InRange(Scene.FindAll<RiderTouch>().Count, 5, 39);
        Assert.Contains("it is left out", app.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_rock_flashes_once_however_many_ways_were_drawn_and_keeps_a_mirrored_duck_mirrored()
    {
        using var app = Open("PathDodge_1");
        var handler = EvadeAndCollectPathTracingGameHandler.Instance!;
        var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
        var (flashes, ends) = (0, 0);
        handler.OnFlash.Add(() => flashes++);
        handler.onCharacterEndReachedEvent.Add(() => ends++);

        // The strokes go left, right, left, right, left by 1.5 each, so the duck never strays far
        // and finishes facing left. Each ride is awaited, since a new way would replace one still
        // under way and its end would be missed.
        for (var i = 0; i < 5; i++)
        {
            var from = duck.Transform.Position2D;
            var to = from + new Vector2(i % 2 == 0 ? -1.5f : 1.5f, 0);
            PathRideTests.Draw(app, from, to);
            app.Until(() => duck.isEndReached, 5);
        }
        Assert.Equal((0, 5), (flashes, ends));
        Assert.True(duck.Transform.Scale.X < 0);

        var rock = Scene.Find<PathTracingObstacle>()!;
        // The size is taken with its negative X. The duck is then enlarged by 1.3, so the hit has
        // to bring back both the exact size and the mirroring.
        var size = duck.Transform.Scale;
        duck.Transform.Scale = size * 1.3f;
        rock.InvokeHit();
        app.Step();
        Assert.Equal(1, flashes);
        Assert.Equal(size, duck.Transform.Scale);
    }

    [Fact]
    public void A_new_way_sends_the_riding_duck_from_its_start_and_the_end_removes_the_line_in_that_frame()
    {
        using var app = Open("PathDodge_1");
        var handler = EvadeAndCollectPathTracingGameHandler.Instance!;
        var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
        var drawing = Scene.Find<EvadeAndCollectDrawSwipeHandler>()!;
        var home = duck.Transform.Position2D;

        PathRideTests.Draw(app, home, home + new Vector2(4, 0));
        var first = drawing.CurrentLine!;
        // Read in the middle of the first ride, because the second stroke must start where the
        // duck is now and not at its old home.
        var riding = duck.Transform.Position2D;
        PathRideTests.Draw(app, riding, riding + new Vector2(0, 2.5f));
        Assert.False(first.IsDestroyed);
        var second = drawing.CurrentLine!;
        Assert.NotSame(first, second);
        // A distance near zero shows that the ride began afresh on the second way and carried
        // nothing over from the first.
        Assert.InRange(duck.distanceTravelled, 0, 0.3f);

        var ends = 0;
        handler.onCharacterEndReachedEvent.Add(() => ends++);
        app.Until(() => duck.isEndReached, 5);
        // No step is taken between the end and this check, so the line must be gone in the very
        // frame in which the duck arrives.
        Assert.True(second.Object.IsDestroyed || Scene.FindAll<LineRenderer>().All(line => line != second));
        // Half a second in which a stray second end would show.
        app.Wait(0.5f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_stroke_that_starts_away_from_the_duck_draws_nothing()
    {
        using var app = Open("PathDodge_1");
        var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
        // The start lies 2.4 units below the duck, too far off to take hold of it.
        var away = duck.Transform.Position2D + new Vector2(0, -2.4f);

        PathRideTests.Draw(app, away, away + new Vector2(3, 0));

        Assert.Null(Scene.Find<EvadeAndCollectDrawSwipeHandler>()!.CurrentLine);
        Assert.False(duck.isInitialized);
    }

    [Fact]
    public void A_rock_flashes_the_edges_of_the_screen_red()
    {
        using var app = Open("PathDodge_1");
        var edge = new Vector2(20, 540);
        var before = app.ColorAt(edge);

        EvadeAndCollectPathTracingGameHandler.Instance!.PlayIncorrectFlash();
        var reddest = before;
        // The frame in which the flash peaks isn't known, so thirty are sampled and the reddest
        // kept.
        for (var frame = 0; frame < 30; frame++)
            if (app.Step().ColorAt(edge) is var now && Redness(now) > Redness(reddest))
                reddest = now;

        Assert.True(Redness(reddest) > 80, $"The flash turned the edge from {before} to {reddest} at most.");

        // Counts how far red stands above the stronger of the other two: (200, 90, 60) gives 110,
        // while white gives 0, so mere brightening doesn't pass for red.
        static int Redness(Color32 color) => color.R - Math.Max(color.G, color.B);
    }

    [Fact]
    public void A_way_that_ends_on_a_rock_leaves_the_duck_beside_it_and_takes_the_line_away()
    {
        using var app = Open("PathDodge_2");
        var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
        var rock = Scene
            .FindAll<PathTracingObstacle>()
            .MinBy(rock => Vector2.Distance(rock.Transform.Position2D, duck.Transform.Position2D))!;

        PathRideTests.Draw(app, duck.Transform.Position2D, rock.Transform.Position2D);
        // Taken before the ride ends, so that the same line can be checked for removal afterwards.
        var line = Scene.Find<EvadeAndCollectDrawSwipeHandler>()!.CurrentLine!;
        // Reaching the end isn't the duck's last movement. Its tweens must finish before its
        // resting place can be measured.
        app.Until(() => duck.isEndReached, 10).UntilNoTween(duck.Transform);

        Assert.True(line.IsDestroyed);
        foreach (var any in Scene.FindAll<PathTracingObstacle>())
            Assert.True(
                Vector2.Distance(any.Transform.Position2D, duck.Transform.Position2D) > 1.05f,
                $"The duck rests on {any}."
            );
    }

    [Fact]
    public void A_bump_on_a_rock_shows_red_for_a_good_moment_and_the_duck_paddles_back_level()
    {
        using var app = Open("PathDodge_2");
        var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
        var flash = app.Find("Flash").Require<SpriteRenderer>();
        // The rock that lies most aslant of the duck, so that the duck leans as it meets it.
        var rock = Scene
            .FindAll<PathTracingObstacle>()
            .MinBy(rock =>
            {
                var way = Vector2.Normalize(rock.Transform.Position2D - duck.Transform.Position2D);
                // Zero for a direction on the diagonal, such as (0.71, 0.71), and 1 for one along
                // an axis, such as (1, 0), so the smallest value is the most slanting way.
                return MathF.Abs(MathF.Abs(way.X) - MathF.Abs(way.Y));
            })!;
        var (tilt, red, bumped) = (0f, 0f, false);
        // The tilt is read inside the event, at the moment of the bump, because the duck levels
        // out afterwards.
        EvadeAndCollectPathTracingGameHandler.Instance!.OnFlash.Add(() => (bumped, tilt) = (true, Tilt(duck)));

        PathRideTests.Draw(app, duck.Transform.Position2D, rock.Transform.Position2D);
        app.Until(() => bumped, 10);
        // The time is what is tested: the red must stay long enough for a child to see it.
        app.Until(() =>
        {
            red += flash.Color.A > 0.45f ? Time.Delta : 0;
            return flash.Color.A == 0;
        });
        app.UntilNoTween(duck.Transform).UntilStill();

        Assert.True(tilt > 5, $"The duck met the rock leaning by only {tilt} degrees.");
        Assert.InRange(red, 0.4f, 1.2f);
        Assert.Equal(0, Tilt(duck), tolerance: 0.5f);

        static float Tilt(Component duck)
        {
            // Folds the angle into 0 to 180 whichever way the duck leans: both -10 and 350 come
            // out as 10.
            var z = MathF.Abs(duck.Transform.LocalAngles.Z) % 360;
            return MathF.Min(z, 360 - z);
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("PathDodge", seed: 1, seconds: 20);

    private static TestApp Open(string round) => TestApp.Open(round).UntilRound(round).Settle();

    /// <summary>Draws a way between two world points, round the side of the first rock that stands in it.</summary>
    private static void Lead(TestApp app, Vector2 from, Vector2 to)
    {
        var way = to - from;
        // Takes the rock nearest the start among those less than 1.4 from the way. The cast to a
        // nullable lets "no rock" come out as null; a plain `Vector2` would give (0, 0), which
        // would pass for a rock at the origin.
        var rock = Scene
            .FindAll<PathTracingObstacle>()
            .Select(rock => rock.Transform.Position2D)
            .Where(at => Vector2.Distance(at, ClosestOnWay(at)) < 1.4f)
            .OrderBy(at => Vector2.Distance(at, from))
            .Cast<Vector2?>()
            .FirstOrDefault();
        List<Vector2> points = [from];
        if (rock is { } at && way.LengthSquared() > 0)
        {
            // A right angle to the way, 2.4 long: a way of (4, 0) gives (0, 2.4). A way without
            // length has no direction to normalize, hence the check above.
            var side = Vector2.Normalize(new Vector2(-way.Y, way.X)) * 2.4f;
            var bypass = at + side;
            // Goes round the other side when the first would leave the screen: with a rock at (0,
            // 3), the point (0, 5.4) is past 4.5, so (0, 0.6) is used.
            points.Add(MathF.Abs(bypass.X) < 9 && MathF.Abs(bypass.Y) < 4.5f ? bypass : at - side);
        }
        points.Add(to);
        app.Stroke([.. points.Select(point => Camera.Main.WorldToScreen(point.WithZ()))], framesPerLeg: 30);

        // Projects the point onto the way and clamps it to the two ends. The small floor keeps the
        // division valid when both ends coincide, and the result is then `from`.
        Vector2 ClosestOnWay(Vector2 point) =>
            from + way * Scalar.Clamp01(Vector2.Dot(point - from, way) / MathF.Max(way.LengthSquared(), 1e-6f));
    }

    /// <summary>
    /// Both kinds of scattered thing carry a `RiderTouch`; a duckling is one without a
    /// `PathTracingObstacle`.
    /// </summary>
    private static IEnumerable<RiderTouch> Ducklings() =>
        Scene.FindAll<RiderTouch>().Where(touch => touch.Object.Get<PathTracingObstacle>() is null);

    /// <summary>
    /// Builds the least the scattering needs. The handler is given the outer duck object, while the
    /// collider and the controller sit on its child.
    /// </summary>
    private static void Pond(SceneObject root, int pickups, int obstacles)
    {
        root.AddMainCamera();
        var duck = root.AddChild("Duck");
        var rider = duck.AddChild("Character");
        rider.Add(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        rider.Add(new EvadeAndCollectTracingCharacterController());
        root.Add(
            new EvadeAndCollectPathTracingGameHandler
            {
                tracingObject = duck,
                pickupTemplates = [new Template("Pickup", thing => Thing(thing))],
                obstacleTemplates =
                [
                    new Template("Obstacle", thing => Thing(thing).Object.Add(new PathTracingObstacle())),
                ],
                maxPickupsToSpawn = pickups,
                maxObstaclesToSpawn = obstacles,
            }
        );

        static RiderTouch Thing(SceneObject thing)
        {
            thing.Add(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
            return thing.Add(new RiderTouch());
        }
    }
}
