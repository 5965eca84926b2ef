/*
 * Draws roads with a simulated finger and checks how they become dashes, how cars wipe them and
 * when a drawing is refused. Slots returns the line generators, each of which holds one road and
 * is active while its car is under way. Draw presses, slides over a wavy line and normally
 * releases; OnGround turns points of the mat into the screen points it needs. Tests that look at a
 * road in the making leave the finger down and release it themselves.
 */
using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Road;

namespace Rumblo.Toys3D.Tests;

public sealed class RoadTests
{
    [Fact]
    public void Every_round_is_won_by_drawing_roads_until_the_cars_have_filled_the_stars() =>
        GamePlaying.PlayThrough(
            RoadGame.Game,
            (app, _) =>
            {
                app.Until(() => !Touches.AreHidden);
                var stars = Scene.Find<StarProgressPanel>()!;
                for (var road = 0; road < stars.TargetStars && app.Round.IsInPlay; road++)
                {
                    // A road needs a free slot, and slots come free when a car has left the
                    // screen, hence the longer limit on this wait.
                    app.Until(() => Slots().Any(slot => !slot.IsActive), 20);
                    var before = Slots().Count(slot => slot.IsActive);
                    // Gives -1, 0, 1 and then -1 again, so roads drawn one after another run along
                    // different parts of the mat.
                    Draw(app, across: road % 3 - 1);
                    // The road may also be the one that finishes the round, in which case the
                    // count of slots no longer matters.
                    Assert.True(Slots().Count(slot => slot.IsActive) == before + 1 || !app.Round.IsInPlay);
                }
            }
        );

    [Fact]
    public void A_car_wipes_its_road_dash_by_dash_in_order_and_frees_its_slot_off_screen()
    {
        using var app = TestApp.Start().GoToGame(RoadGame.Game).UntilRound("Road_1");
        app.Until(() => !Touches.AreHidden);
        // Single also checks that round 1 has exactly one slot.
        var slot = Slots().Single();
        var exits = 0;
        // Forgets earlier sounds, so that the ticks counted at the end belong to this road.
        app.Heard.Clear();

        var end = Draw(app, across: 0, release: false);
        var parent = Scene.FindObject("Dashes")!;
        // Copied into a list of its own, because the parent loses its children as the car wipes
        // them.
        var dashes = parent.Children.ToList();
        Assert.True(slot.GeneratingLine);
        Assert.True(dashes.Count >= 5);
        // A dash joins two neighbouring points, so 6 points make 5 dashes.
        Assert.Equal(slot._spline.Count - 1, dashes.Count);
        Assert.All(
            slot._spline.Points.Zip(slot._spline.Points.Skip(1)),
            leg => Assert.True(Vector3.Distance(leg.First, leg.Second) >= 0.8f)
        );

        app.Release(end).Step();
        slot.OnCarExit.Add(() => exits++);
        // Fetched while the dashes exist. Later they are destroyed one after another, which is why
        // the check below asks IsAlive before Enabled.
        var renderers = dashes.Select(dash => dash.Require<Rumblo.Toys3D.Road.Segment>()._meshRenderer).ToList();
        var wipedInOrder = true;
        app.Until(
            () =>
            {
                var shown = renderers.Select(each => each.IsAlive() && each.Enabled).ToList();
                // Wiped dashes must form an unbroken run from the start: off, off, on passes,
                // while on, off, on fails. The &= keeps a failure seen in any frame.
                wipedInOrder &= shown.SkipWhile(on => !on).All(on => on);
                return exits > 0;
            },
            20
        );

        Assert.True(wipedInOrder);
        Assert.Equal(renderers.Count, app.Heard.Count(sound => sound.Name == "toys3d/Tick"));
        Assert.Contains(Sound.Named("toys3d/Horn"), app.Heard);
        Assert.False(slot.IsActive);
        Assert.Equal(0, slot._spline.Count);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_tap_a_short_scribble_or_a_touch_off_the_mat_starts_no_car_and_a_full_slot_list_takes_no_road()
    {
        using var app = TestApp.Start().GoToGame(RoadGame.Game).UntilRound("Road_1");
        app.Until(() => !Touches.AreHidden);
        app.Round.EndGame();
        app.UntilRound("Road_2").Until(() => !Touches.AreHidden);
        var slots = Slots();

        var middle = OnGround(Vector3.Zero);
        app.Tap(middle).Step();
        // Twenty pixels is too short a way to make a road, even though the finger does move.
        app.Drag(middle, middle + new Vector2(20, 0), frames: 6).Step();
        app.Drag(new Vector2(40, View.Height - 40), new Vector2(400, View.Height - 60)).Step();
        Assert.All(slots, slot => Assert.False(slot.IsActive));

        Draw(app, across: -1);
        Draw(app, across: 1);
        Assert.All(slots, slot => Assert.True(slot.IsActive));
        // With both slots taken, the finger is held down so that a slot wrongly starting a line
        // would be caught in the act.
        var end = Draw(app, across: 0, release: false);
        Assert.All(slots, slot => Assert.False(slot.GeneratingLine));
        app.Release(end);
    }

    [Fact]
    public void A_long_scribble_stops_growing_at_twenty_one_points()
    {
        using var app = TestApp.Start().GoToGame(RoadGame.Game).UntilRound("Road_1");
        app.Until(() => !Touches.AreHidden);
        var slot = Slots().Single();

        // Three times across the mat and back is about forty units of road.
        var points = Enumerable
            .Range(0, 7)
            .Select(i => OnGround(new Vector3(i % 2 == 0 ? -4 : 4, 0, -2.2f + i * 0.7f)))
            .ToList();
        // The finger goes down once and crosses from side to side without lifting, so all the legs
        // belong to one road.
        app.Press(points[0]);
        for (var i = 1; i < points.Count; i++)
            app.Slide(points[i - 1], points[i], 12);
        var last = slot._spline.Points[^1];
        Assert.Equal(21, slot._spline.Count);
        Assert.True(last.X < 3, "the rest of the finger's way is left out");
        app.Release(points[^1]).Step();
        // The 21 points leave 20 gaps, and each gap gets one dash.
        Assert.Equal(20, Scene.FindObject("Dashes")!.Children.Count);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Road", seed: 1, seconds: 30);

    private static IReadOnlyList<LineGenerator> Slots() =>
        Scene.Find<Rumblo.Toys3D.Road.InputHandler>()!.LineGenerators;

    /// <summary>Where a point of the mat, dropped onto its surface from above, is on the screen.</summary>
    private static Vector2 OnGround(Vector3 at)
    {
        // The ray starts 6 above the point and reaches 6 below it. Where it hits nothing, the
        // point itself is used.
        var top = Query3D.Raycast(new Ray(at + new Vector3(0, 6, 0), -Vector3.UnitY), maxDistance: 12);
        return ToyRoom.OnScreen(top?.Point ?? at);
    }

    /// <summary>Draws a wavy road across the mat, from left to right, a little toward the back or the front.</summary>
    /// <returns>Where the finger ended.</returns>
    private static Vector2 Draw(TestApp app, int across, bool release = true)
    {
        // Fifteen points run from X -4 to 3.7. The sine sways the road by up to 0.7, and across
        // shifts it by 1.6 to one side or the other.
        var points = Enumerable
            .Range(0, 15)
            .Select(i => OnGround(new Vector3(-4 + i * 0.55f, 0, across * 1.6f + MathF.Sin(i * 0.6f) * 0.7f)))
            .ToList();
        app.Press(points[0]);
        for (var i = 1; i < points.Count; i++)
            app.Slide(points[i - 1], points[i], 3);
        // Without the release the road stays unfinished, and the caller must lift the finger at
        // the returned point.
        if (release)
            app.Release(points[^1]).Step();
        return points[^1];
    }
}
