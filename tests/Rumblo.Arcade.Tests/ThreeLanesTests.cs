/*
 * Drives the bus of the lane game, partly by real swipes and taps and partly by calls on its
 * controller. Steer is the play-through's driver: it waits until the nearest star ahead is in
 * another lane, makes one move and waits for the lane change to end. Spawn takes collectibles from
 * the running spawner, and the tests then set off their effect by hand through PlayerHit or
 * OnCollectedEvent. Lane 0 is the top one, so moving up lowers the index.
 * MultiLaneCarController.Current has to be read again after a game is left and reopened.
 */
using Rumblo.Arcade.ThreeLanes;
using Rumblo.Kit.Events;
using Rumblo.Kit.Hints;
using Rumblo.Kit.Progress;

namespace Rumblo.Arcade.Tests;

public sealed class ThreeLanesTests
{
    [Fact]
    public void Every_round_is_won_by_steering_to_the_stars_with_swipes_and_taps() =>
        GamePlaying.PlayThrough(
            ThreeLanesGame.Game,
            (app, _) =>
            {
                var game = app.Round;
                // Even moves swipe and odd ones tap, so both ways of steering are used in a round.
                // The limit of 4000 ends the loop if a round is never won.
                for (var moves = 0; game.IsInPlay && moves < 4000; moves++)
                    Steer(app, game, swipe: moves % 2 == 0);
            },
            drivesItself: true
        );

    [Fact]
    public void Every_round_starts_with_a_hand_whose_tap_moves_the_bus_toward_a_star_and_no_bar_over_the_road()
    {
        foreach (var round in ThreeLanesGame.Game.Rounds)
        {
            using var app = TestApp.Open(round.Name).UntilRound(round.Name);
            var car = MultiLaneCarController.Current;
            var hand = Scene.Find<HandTutorialHandler>()!;
            app.Until(() => hand.IsShowing, 2);

            // The place is read before the tap, because the hand may move on or vanish afterwards.
            var tip = hand.Transform.Position;
            // The hand points half a unit above its lane: for a lane at 1 and a tip at 1.5 the sum
            // is 0. A tip over no lane gives -1, which is two away from a bus in the middle lane 1
            // and so fails the next check.
            var lane = Array.FindIndex(
                car._laneTransforms,
                marker => MathF.Abs(marker.Position.Y - tip.Y + 0.5f) < 0.1f
            );
            Assert.Equal(1, Math.Abs(lane - car.CurrentLaneIndex));
            app.Tap(Camera.Main.WorldToScreen(tip)).UntilNoTween(car._vehicle);
            Assert.Equal(lane, car.CurrentLaneIndex);

            var bar = OnScreen.Of(Scene.Find<ProgressBar>()!._progressBarSprites.BarBackground);
            foreach (var marker in car._laneTransforms)
            {
                // A star stands half a unit above its lane and is a little over a unit high.
                var (low, high) = (
                    marker.Position with
                    {
                        Y = marker.Position.Y - 0.2f,
                    },
                    marker.Position with
                    {
                        Y = marker.Position.Y + 1.2f,
                    }
                );
                // The band takes the full width of the view, since stars travel along the whole
                // lane.
                var band = Rect.Between(
                    new(0, Camera.Main.WorldToScreen(low).Y),
                    new(View.Width, Camera.Main.WorldToScreen(high).Y)
                );
                Assert.False(bar.Overlaps(band), $"The bar at {bar} covers lane {marker.Object.Name}.");
            }
        }
    }

    [Fact]
    public void The_bus_starts_in_the_middle_lane_and_changes_lane_one_at_a_time()
    {
        using var app = TestApp.Open("ThreeLanes_1");
        var car = MultiLaneCarController.Current;
        Assert.Equal(1, car.CurrentLaneIndex);

        car.MoveUp();
        // This comes while the move up is still under way and must be ignored. Had it counted, the
        // index would be back at 1.
        car.MoveDown();
        Assert.Equal(0, car.CurrentLaneIndex);
        app.UntilNoTween(car._vehicle);
        // The bus is now at rest in the top lane, so a further move up must change neither the
        // index nor the height.
        car.MoveUp();
        Assert.Equal(0, car.CurrentLaneIndex);
        Assert.Equal(car._laneTransforms[0].Position.Y, car._vehicle.Position.Y, precision: 4);
    }

    [Fact]
    public void The_bus_reaches_its_speed_in_two_seconds_and_a_new_ramp_takes_over_from_the_old()
    {
        using var app = TestApp.Open("ThreeLanes_3");
        var car = MultiLaneCarController.Current;
        var started = 0;
        car.OnCarStart.Add(() => started++);
        car.HaltCar();
        // The ramp is timed from a standstill, so the halt has to be finished before the clock is
        // read.
        app.Until(() => car.CurrentSpeed == 0);

        var from = Time.Now;
        // The callback and OnCarStart add to the same counter, so whichever comes first ends the
        // wait.
        car.SetSpeedSmooth(10, () => started++);
        app.Until(() => started > 0);
        Assert.Equal(2, Time.Now - from, precision: 1);
        Assert.Equal(10, car.CurrentSpeed);

        // Were the halt still ramping, it would pull against the start for ever.
        var starts = started;
        // The two calls follow each other with no frame between them, so the start has to replace
        // a ramp that has only just begun.
        car.HaltCar();
        car.StartCar();
        app.Until(() => started > starts);
        // StartCar goes to the car's own speed, 9 in this round, and not to the 10 asked for
        // above.
        Assert.Equal(9, car.CurrentSpeed);
    }

    [Fact]
    public void A_shield_is_refreshed_to_full_and_wards_off_a_puddle()
    {
        using var app = TestApp.Open("ThreeLanes_1");
        var car = MultiLaneCarController.Current;
        // With collisions off, nothing met on the road can add a hit, and only the PlayerHit calls
        // below count.
        car.CanCollide = false;
        var (bubble, puddle) = (Spawn<ShieldPowerUp>(app), Spawn<DamageCollectible>(app));

        // The shield's five seconds are what is tested, so the waits are in seconds.
        bubble.PlayerHit();
        app.Wait(4);
        Assert.True(car.IsShielded);
        bubble.PlayerHit();
        // The puddle strikes while the shield is up, so the car must not start to flash.
        puddle.PlayerHit();
        Assert.False(car.IsFlashing);

        // Five seconds from the second bubble, not from the first.
        app.Wait(4.9f);
        Assert.True(car.IsShielded);
        // The last wait ends 5.1 seconds after the second bubble, just past its end. A shield
        // timed from the first bubble would have gone about four seconds earlier.
        app.Wait(0.2f);
        Assert.False(car.IsShielded);
        Assert.True(car.IsVulnerable);
        Assert.False(car.PowerUpVisuals[0].Active);
    }

    [Fact]
    public void A_shield_ends_on_time_when_its_bubble_is_gone_and_a_left_game_leaves_none_behind()
    {
        using var app = TestApp.Open("ThreeLanes_1");
        MultiLaneCarController.Current.CanCollide = false;
        var (bubble, puddle) = (Spawn<ShieldPowerUp>(app), Spawn<DamageCollectible>(app));
        bubble.PlayerHit();
        // The bubble goes while its shield is running, so the end of the shield must not hang on
        // the bubble's own life.
        bubble.Object.Destroy();
        // The shield's five seconds are what is tested.
        app.Wait(5.1f);
        Assert.False(MultiLaneCarController.Current.IsShielded);

        // A new shield is started right before the game is left, so that there is something which
        // could wrongly carry over.
        bubble.PlayerHit();
        puddle.Object.Destroy();
        app.Back().Settle().GoTo("ThreeLanes_1");
        app.UntilRound("ThreeLanes_1");

        var car = MultiLaneCarController.Current;
        car.CanCollide = false;
        Assert.True(car.IsVulnerable);
        (bubble, puddle) = (Spawn<ShieldPowerUp>(app), Spawn<DamageCollectible>(app));
        // A flash proves that the car is really unshielded, beyond what IsVulnerable says.
        puddle.PlayerHit();
        Assert.True(car.IsFlashing);
        app.Until(() => !car.IsFlashing);
        Assert.False(car.IsFlashing);
        bubble.PlayerHit();
        Assert.True(car.PowerUpVisuals[0].Active);
    }

    [Fact]
    public void The_spawner_chooses_by_weight_puts_copies_in_lanes_of_their_own_and_never_more_than_lanes()
    {
        var counts = new int[2];
        for (var i = 0; i < 4000; i++)
            counts[MultiLaneCollectibleSpawner.ChooseEntry([3, 1])]++;
        // Weights of 3 and 1 should give about 3000 and 1000 of the 4000 draws, a ratio of 3. The
        // range allows for chance.
        Assert.InRange(counts[0] / (float)counts[1], 2.6f, 3.4f);
        // With no weight at all the choice must still be a valid index, the first.
        Assert.Equal(0, MultiLaneCollectibleSpawner.ChooseEntry([0, 0]));

        using var app = TestApp.Show(root =>
        {
            root.AddMainCamera();
            var points = root.AddChild("Points");
            foreach (var y in new[] { 1f, 0, -1 })
                points.AddChild("Point", 0, y);
            root.Add(
                new MultiLaneCollectibleSpawner
                {
                    _collectibleData = [new(new("Coin", coin => coin.Add(new DefaultCollectible())), 5, 1)],
                    _spawnTransformParent = points.Transform,
                    _spawnDistance = new(1000, 1000),
                    _collectibleTarget = 10,
                    _collectionProgress = new FloatValue(),
                }
            );
        });
        var copies = Scene.FindAll<DefaultCollectible>();
        // Three points allow three copies at most, and at least one is needed for the next check
        // to mean anything. As many different heights as copies means that no two share a lane.
        Assert.InRange(copies.Count, 1, 3);
        Assert.Equal(copies.Count, copies.Select(copy => copy.Transform.Position.Y).Distinct().Count());
    }

    [Fact]
    public void A_star_collected_and_left_behind_is_put_down_ahead_again_whole_and_counts_again()
    {
        using var app = TestApp.Open("ThreeLanes_1");
        var star = Spawn<DefaultCollectible>(app);
        var picture = star.Object.Find("Picture")!;
        // The scale and place are noted before the star is collected, as collecting it hides the
        // picture and may change its size.
        var (scale, collectedAt) = (picture.Transform.Scale, star.Transform.Position.X);
        star.OnCollectedEvent.Raise(1);
        app.Until(() => !picture.Active);

        // A larger X than at the moment of collecting means the star has been put down ahead,
        // since the road itself runs toward larger X.
        app.Until(() => star.Transform.Position.X > collectedAt, 60);
        Assert.True(picture.Active);
        Assert.Equal(scale, picture.Transform.Scale);
        // With its collider off a star could not be collected again, and LaneOfNextStar would pass
        // it over.
        Assert.True(star.Object.Require<BoxCollider2D>().Enabled);
        Assert.True(star.Transform.Position.X > MultiLaneCarController.Current._vehicle.Position.X);

        var progress = Scene.Find<ProgressBar>()!._floatValue!;
        var before = progress.CurrentValue;
        star.OnCollectedEvent.Raise(1);
        // The bar must rise a second time for the same star, which shows that it no longer counts
        // as collected.
        Assert.True(progress.CurrentValue > before);
    }

    [Fact]
    public void Ten_stars_of_ten_fill_the_bar_from_nothing()
    {
        using var app = TestApp.Open("ThreeLanes_2");
        var progress = Scene.Find<ProgressBar>()!._floatValue!;
        Assert.Equal(0, progress.CurrentValue);
        // Ten raises of 1 must take the bar from 0 to 1, a tenth for each. The precision leaves
        // room for the error of adding tenths.
        for (var i = 0; i < 10; i++)
            Spawn<DefaultCollectible>(app).OnCollectedEvent.Raise(1);
        Assert.Equal(1, progress.CurrentValue, precision: 5);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("ThreeLanes", seed: 1, seconds: 20);

    /// <summary>Waits for the spawner to drop one of a kind, and takes the latest.</summary>
    /// <remarks>A shield is one draw in nine, so a long drive may pass before one comes.</remarks>
    private static T Spawn<T>(TestApp app)
        where T : Collectible
    {
        // If one of the kind is already in the scene the wait ends at once, so two calls in a row
        // may return the same object.
        app.Until(() => Scene.FindAll<T>().Count > 0, 300, what: typeof(T).Name);
        return Scene.FindAll<T>()[^1];
    }

    /// <summary>Waits for the next star to be in another lane, and swipes or taps toward it.</summary>
    private static void Steer(TestApp app, MiniGame game, bool swipe)
    {
        var car = MultiLaneCarController.Current;
        app.Until(() => !game.IsInPlay || LaneOfNextStar(car) is { } next && next != car.CurrentLaneIndex, 60);
        // The wait also ends when the game does, so the lane is read again and no move is made in
        // a finished round.
        if (LaneOfNextStar(car) is not { } lane || !game.IsInPlay)
            return;

        var up = lane < car.CurrentLaneIndex;
        var bus = car._vehicle.Position;
        var at = Camera.Main.WorldToScreen(bus);
        // The point lies 200 pixels above or below the bus, and serves as the end of the swipe or
        // the place of the tap.
        var beside = at + new Vector2(0, up ? 200 : -200);
        if (swipe)
            app.Drag(at, beside, frames: 8);
        else
            app.Tap(beside);
        // A move made during a lane change is ignored, so the next one has to wait until this
        // change is over.
        app.UntilNoTween(car._vehicle);
    }

    /// <summary>The lane of the nearest star still ahead of the bus, or -1 for one between lanes.</summary>
    private static int? LaneOfNextStar(MultiLaneCarController car)
    {
        var bus = car._vehicle.Position;
        // A collected star has its collider off and no longer counts. One up to a unit behind the
        // bus's centre still does, so the bus does not turn away while it is passing over it.
        var star = Scene
            .FindAll<DefaultCollectible>()
            .Where(star => star.Object.Get<Collider2D>() is { Enabled: true } && star.Transform.Position.X > bus.X - 1)
            .MinBy(star => star.Transform.Position.X);
        return star is null
            ? null
            : Array.FindIndex(
                car._laneTransforms,
                marker => MathF.Abs(marker.Position.Y - star.Transform.Position.Y) < 0.1f
            );
    }
}
