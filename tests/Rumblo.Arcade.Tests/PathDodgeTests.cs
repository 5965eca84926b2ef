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
                var round = app.Round;
                var duck = Scene.Find<EvadeAndCollectTracingCharacterController>()!;
                for (var tries = 0; round.IsInPlay && Ducklings().FirstOrDefault() is { } next; tries++)
                {
                    Assert.True(
                        tries < 20,
                        $"The duck at {duck.Transform.Position2D} didn't reach {next.Transform.Position2D}."
                    );
                    PathRideTests.Draw(app, duck.Transform.Position2D, next.Transform.Position2D);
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

        Assert.Equal(5, Ducklings().Count());
        Assert.Contains("No free place for Obstacle", app.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Forty_things_asked_for_on_a_crowded_screen_are_placed_in_the_first_frame_and_the_rest_logged()
    {
        using var app = TestApp.Run(root => Pond(root, pickups: 20, obstacles: 20));
        var frame = Time.Frame;
        app.Step();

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
        var riding = duck.Transform.Position2D;
        PathRideTests.Draw(app, riding, riding + new Vector2(0, 2.5f));
        Assert.False(first.IsDestroyed);
        var second = drawing.CurrentLine!;
        Assert.NotSame(first, second);
        Assert.InRange(duck.distanceTravelled, 0, 0.3f);

        var ends = 0;
        handler.onCharacterEndReachedEvent.Add(() => ends++);
        app.Until(() => duck.isEndReached, 5);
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
        var away = duck.Transform.Position2D + new Vector2(0, -2.4f);

        PathRideTests.Draw(app, away, away + new Vector2(3, 0));

        Assert.Null(Scene.Find<EvadeAndCollectDrawSwipeHandler>()!.CurrentLine);
        Assert.False(duck.isInitialized);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("PathDodge", seed: 1, seconds: 20);

    private static TestApp Open(string round) => TestApp.Open(round).UntilRound(round).Settle();

    private static IEnumerable<RiderTouch> Ducklings() =>
        Scene.FindAll<RiderTouch>().Where(touch => touch.Object.Get<PathTracingObstacle>() is null);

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
