/*
 * Tests the game in which a vehicle drives by itself to a flag, steered by taps in the first
 * rounds and by holding in the later ones. The play-through picks TapTowardsNextGift or
 * HoldTowardsNextGift by round number and repeats it until the DTLManager has stopped. Both wait
 * until the next gift ahead calls for a different input, which WantsOtherLane and WantsUp work out
 * from NextGift. Other tests set the manager's state directly, or build a small scene of their own
 * to catch it during its set-up.
 */
using Rumblo.Arcade.TwoLanes;
using Rumblo.Kit.Hints;

namespace Rumblo.Arcade.Tests;

public sealed class TwoLanesTests
{
    [Fact]
    public void Every_round_is_driven_to_the_flag_by_taps_and_then_flown_by_holding() =>
        GamePlaying.PlayThrough(
            TwoLanesGame.Game,
            (app, number) =>
            {
                var manager = Scene.Find<DTLManager>()!;
                var picked = 0;
                manager.OnPickObject.Add(() => picked++);
                // Tells whether the finger is down, and is passed from call to call so that a
                // climb is pressed once and not anew on each turn.
                var held = false;
                while (!manager.IsStopped)
                {
                    if (number < 3)
                        TapTowardsNextGift(app, manager);
                    else
                        held = HoldTowardsNextGift(app, manager, held);
                }
                // The round can stop in the middle of a climb, and the finger must not stay down
                // after it.
                if (held)
                    app.Release(new Vector2(960, 540));
                // The vehicle reaches the flag without any steering, so the gifts picked are what
                // shows that the taps or holds worked.
                Assert.True(picked > 0);
            },
            drivesItself: true
        );

    [Fact]
    public void Taps_are_ignored_during_a_change_and_after_the_finish_where_the_car_stops_on_the_flag()
    {
        using var app = TestApp.Open("TwoLanes_1");
        var manager = Scene.Find<DTLManager>()!;
        var overs = 0;
        manager.OnGameOver.Add(() => overs++);
        var bottom = manager.Motor.Position.Y;

        // The second tap comes in the middle of the change.
        app.Tap(new Vector2(960, 540)).Wait(0.2f).Tap(new Vector2(960, 540));
        app.UntilNoTween(manager.Motor);
        // Had the second tap counted, the car would be on its way back to the bottom lane or
        // already there.
        Assert.False(manager.IsInBottomLane);
        Assert.Equal(bottom + 2, manager.Motor.Position.Y, precision: 3);

        app.Until(() => manager.IsStopped, 30).Tap(new Vector2(960, 540)).UntilNoTween(manager.Motor);
        Assert.False(manager.IsInBottomLane);
        app.Until(() => overs > 0);
        // A second in which a stray second game over would show.
        app.Wait(1);
        Assert.Equal(1, overs);
        // The car may stop up to 0.1 short of the flag but not beyond it.
        Assert.InRange(manager._endPosition.X - manager._vehicleTransform.Position.X, 0, 0.1f);
    }

    [Fact]
    public void A_piece_of_road_leapfrogs_once_it_is_farther_than_two_pieces_from_the_camera()
    {
        using var app = TestApp.Open("TwoLanes_1");
        var manager = Scene.Find<DTLManager>()!;
        // Putting the vehicle at 55 saves the drive; the camera, five units ahead of it, then
        // stands at 60.
        manager._vehicleTransform.Position = manager._vehicleTransform.Position with { X = 55 };
        app.Step(2);

        Assert.Equal(60, Camera.Main.Transform.Position.X, precision: 0);
        // A piece is 25.6 wide, so two make 51.2. A piece at 0 is 60 from the camera and leaps
        // three widths to 76.8, while one at 25.6 is only 34.4 away and stays. The places are
        // sorted because a leap changes their order.
        Assert.Equal(
            [25.6f, 51.2f, 76.8f],
            manager.Backgrounds.Select(piece => MathF.Round(piece.Position.X, 1)).Order()
        );
    }

    [Fact]
    public void The_plane_noses_up_while_it_climbs_and_levels_out_at_the_top()
    {
        using var app = TestApp.Open("TwoLanes_3");
        var manager = Scene.Find<DTLManager>()!;
        app.Press(new Vector2(960, 540)).UntilSteady(() => Tilt(manager));
        Assert.Equal(manager._maxAngle, Tilt(manager), precision: 2);

        // The finger is still down here, so the plane must level out because of its height and not
        // because of a release.
        app.Until(() => manager.Motor.Position.Y >= manager._maxY).UntilSteady(() => Tilt(manager));
        Assert.Equal(0, Tilt(manager), precision: 2);

        app.Release(new Vector2(960, 540)).UntilSteady(() => Tilt(manager));
        Assert.Equal(-manager._maxAngle, Tilt(manager), precision: 2);
        // Nothing is pressed any more, and the lower limit alone has to bring the nose back to
        // level.
        app.Until(() => manager.Motor.Position.Y <= manager._minY).UntilSteady(() => Tilt(manager));
        Assert.Equal(0, Tilt(manager), precision: 2);
    }

    [Fact]
    public void A_tap_before_the_set_up_leaves_the_car_on_its_lanes()
    {
        // A scene built by hand lets the test act while the manager is still setting up. The end
        // lies far off at 500, so the run does not finish during the test.
        using var app = TestApp.Run(root =>
        {
            root.AddMainCamera();
            var vehicle = root.AddChild("Vehicle");
            vehicle.AddChild("Motor");
            root.Add(
                new DTLManager
                {
                    _vehicleTransform = vehicle.Transform,
                    _background = new Template("Piece", _ => { }).Instantiate(root),
                    _currentSpeed = 5,
                    _minY = -3,
                    _maxY = -1,
                    _endTransform = root.AddChild("End").Transform,
                    _endPosition = new Vector3(500, 0, 0),
                }
            );
        });
        var manager = Scene.Find<DTLManager>()!;

        // A tap a moment into the set-up, before the car is on its lanes.
        app.Wait(0.2f);
        manager.OnTap();
        // The early tap must neither stop the set-up nor leave a lane change behind it, so the car
        // has to come to rest at _minY, which is -3.
        app.Until(() => manager.IsInBottomLane).UntilNoTween(manager.Motor);
        Assert.Equal(-3, manager.Motor.Position.Y);
        // A tap after the set-up still has to work, and takes the car up to _maxY.
        manager.OnTap();
        app.UntilNoTween(manager.Motor);
        Assert.Equal(-1, manager.Motor.Position.Y, precision: 4);
    }

    [Fact]
    public void In_either_lane_the_whole_car_is_on_the_road()
    {
        using var app = TestApp.Open("TwoLanes_1").UntilRound("TwoLanes_1");
        var manager = Scene.Find<DTLManager>()!;
        // The car is not on its lane from the first frame, so measuring it any earlier would give
        // a wrong height.
        app.Until(() => manager.IsInBottomLane);

        // The order matters: the car starts in the bottom lane, and the tap made for the top one
        // changes lane from there.
        foreach (var lane in new[] { "bottom", "top" })
        {
            if (lane == "top")
                app.Tap(new Vector2(960, 400)).UntilNoTween(manager.Motor);
            // The car is made of several sprites, so their rectangles are joined into one by
            // taking the smallest and the largest corners.
            var car = manager
                .Motor.Object.GetAllInChildren<SpriteRenderer>()
                .Select(OnScreen.Of)
                .Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
            // Behind the car the road is bare: there is the road's own colour.
            var road = app.ColorAt(new Vector2(car.Min.X - 150, car.Center.Y));
            // The roof in the top lane, and the tyres in the bottom one, keep clear of the road's edges.
            var edge = lane == "top" ? car.Max.Y + 12 : car.Min.Y - 12;
            Assert.True(
                Near(road, app.ColorAt(new Vector2(car.Center.X, edge))),
                $"In the {lane} lane the car's edge at {edge} is off the road."
            );
        }
    }

    [Fact]
    public void The_plane_shows_a_hand_held_and_drawn_up_toward_a_gift_above_it()
    {
        using var app = TestApp.Open("TwoLanes_3").UntilRound("TwoLanes_3");
        var manager = Scene.Find<DTLManager>()!;
        var hand = Scene.Find<HandTutorialHandler>()!;

        app.Until(() => hand.IsShowing, 30);
        // The hand's first place is kept, since the last check measures how far it rises from
        // there.
        var (from, gift) = (hand.Transform.Position, NextGift(manager)!);
        Assert.True(gift.Transform.Position.Y > manager.Motor.Position.Y);
        app.Until(() => hand.Transform.Position.Y > from.Y + 0.5f, 3);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("TwoLanes", seed: 1, seconds: 20);

    /// <summary>
    /// Turns an angle of 0 to 360 into a signed one, so that a nose pointing down reads as
    /// negative: 350 becomes -10, and 10 stays 10.
    /// </summary>
    private static float Tilt(DTLManager manager) => manager.Motor.LocalAngle is var a && a > 180 ? a - 360 : a;

    /// <summary>
    /// Things whose name does not start with Gift, those already processed and those behind the
    /// vehicle are left out. The result is null when no gift is left ahead.
    /// </summary>
    private static InteractableObject? NextGift(DTLManager manager) =>
        Scene
            .FindAll<InteractableObject>()
            .Where(thing =>
                thing.Name.StartsWith("Gift")
                && !thing.IsProcessed
                && thing.Transform.Position.X > manager._vehicleTransform.Position.X
            )
            .MinBy(thing => thing.Transform.Position.X);

    /// <summary>
    /// Compares the gift's half of the road with the car's. With lanes at -3 and -1 the middle is
    /// -2: a gift at -3 is in the bottom half, so a car already there stays and one in the top lane
    /// has to change. With no gift ahead the answer is false.
    /// </summary>
    private static bool WantsOtherLane(DTLManager manager) =>
        NextGift(manager) is { } gift
        && gift.Transform.Position.Y < (manager._minY + manager._maxY) / 2 != manager.IsInBottomLane;

    private static bool WantsUp(DTLManager manager) =>
        NextGift(manager) is { } gift && gift.Transform.Position.Y > manager.Motor.Position.Y;

    private static void TapTowardsNextGift(TestApp app, DTLManager manager)
    {
        // The wait also ends when the car stops, so the state is checked again before the tap.
        app.Until(() => manager.IsStopped || WantsOtherLane(manager), 30);
        if (!manager.IsStopped)
            app.Tap(new Vector2(960, 400)).UntilNoTween(manager.Motor);
    }

    private static bool HoldTowardsNextGift(TestApp app, DTLManager manager, bool held)
    {
        // The wish is read once and then waited on until it changes, so a call makes one press or
        // release at most. With no gift ahead it is false, and the finger is lifted.
        var up = WantsUp(manager);
        if (up && !held)
            app.Press(new Vector2(960, 540));
        else if (!up && held)
            app.Release(new Vector2(960, 540));
        app.Until(() => manager.IsStopped || WantsUp(manager) != up, 30);
        // The finger now matches the wish in either case, so the wish doubles as the new state of
        // the finger.
        return up;
    }

    /// <summary>
    /// Adds up the differences of the three colours and leaves alpha out. Differences of 10, 10 and
    /// 9 still count as near, and 10 in each does not.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30;
}
