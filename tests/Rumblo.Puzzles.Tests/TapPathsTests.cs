/*
 * Taps, watches and spawns the travellers that fly along splines over the sky, and checks how they
 * count, change, cross and leave. Travellers looks them up in the scene at each call, so tests
 * that follow them over time keep their own set of those seen. The first traveller waits for a tap
 * before others come, which is why several tests tap it before they start watching. OnScreen uses
 * a smaller area than the view, so that a traveller is tapped well inside the picture.
 */
using Rumblo.Puzzles.TapPaths;

namespace Rumblo.Puzzles.Tests;

public sealed class TapPathsTests
{
    /// <summary>
    /// Reaches 8.5 units to either side of the centre and 3.5 up and down.
    /// </summary>
    private static readonly Rect Inside = Rect.Around(Vector2.Zero, new Vector2(17, 7));

    [Fact]
    public void Every_round_is_won_by_tapping_travellers_after_a_tap_on_open_sky() =>
        GamePlaying.PlayThrough(
            TapPathsGame.Game,
            (app, _) =>
            {
                var counter = Scene.Find<Counter>()!;
                app.Until(() => Travellers().Count > 0).Tap(OpenSky());
                Assert.Equal(0, counter.currValue);

                var round = app.Round;
                while (round.IsInPlay)
                {
                    // The wait also ends when the round does, because the last tap may leave
                    // nobody to tap; hence the second look for a traveller before tapping.
                    app.Until(() => !round.IsInPlay || Travellers().Any(OnScreen), what: "a traveller to tap");
                    if (Travellers().FirstOrDefault(OnScreen) is { } traveller)
                        app.Tap(traveller.Object);
                }
            }
        );

    [Fact]
    public void A_traveller_changes_to_the_next_set_at_each_tap_and_pops_at_its_last()
    {
        using var app = TestApp.Open("TapPaths_1");
        var handler = PathFollowGameHandler.Current;
        var traveller = (TappingGamePathFollower)Travellers().First();
        var picture = traveller.spriteRenderer!;
        var taps = 0;
        handler.onTapOnTheFollower.Add(() => taps++);

        while (!traveller.IsDestroyed)
        {
            var before = SetOf(handler, picture);
            app.Until(() => OnScreen(traveller) || traveller.IsDestroyed);
            // Stopped so that it can't fly on between the aim and the tap.
            traveller.spline.Stop();
            app.Tap(traveller.Object);
            // The next set wraps by remainder: with three sets, a picture of set 2 goes to (2 + 1)
            // % 3 = 0. A popped traveller has no picture left to compare.
            if (!traveller.Object.IsDestroyed)
                Assert.Equal((before + 1) % handler.spriteSets.Length, SetOf(handler, picture));
        }

        Assert.InRange(taps, 3, 4);
    }

    [Fact]
    public void After_the_last_set_comes_the_first_and_a_picture_of_no_set_starts_there()
    {
        using var app = TestApp.Open("TapPaths_2");
        var handler = PathFollowGameHandler.Current;
        var renderer = Scene
            .Root!.AddChild("Probe")
            .Add(new SpriteRenderer { Sprite = handler.spriteSets[2].sprites[1] });

        handler.ChangeTheSprite(renderer);
        Assert.Equal(0, SetOf(handler, renderer));

        // The square belongs to no set, so SetOf gives -1 for it before the change and must give 0
        // after.
        renderer.Sprite = Shapes.Square;
        handler.ChangeTheSprite(renderer);
        Assert.Equal(0, SetOf(handler, renderer));
    }

    [Fact]
    public void A_bubble_counts_its_first_tap_and_pops_silently_at_its_second()
    {
        using var app = TestApp.Open("TapPaths_3");
        var taps = 0;
        PathFollowGameHandler.Current.onTapOnTheFollower.Add(() => taps++);
        app.Until(() => Travellers().Any(OnScreen));
        var bubble = Travellers().First(OnScreen);
        bubble.spline.Stop();

        app.Tap(bubble.Object);
        Assert.Equal((1, false), (taps, bubble.IsDestroyed));
        app.Tap(bubble.Object).Step();
        // The second tap leaves the count at 1: it destroys the bubble without raising the
        // callback. The extra step gives the destruction time to take effect, and the pop is still
        // heard.
        Assert.Equal((1, true), (taps, bubble.Object.IsDestroyed));
        app.UntilHeard("pop/Pop");
    }

    [Theory]
    [InlineData("TapPaths_1")]
    [InlineData("TapPaths_3")]
    public void The_first_traveller_waits_in_view_under_the_hand_and_the_others_come_after_a_tap_on_it(string round)
    {
        using var app = TestApp.Open(round);
        var hand = Scene.Find<HandTutorialHandler>()!;
        app.Until(() => hand.IsShowing, what: "the hand");
        var first = Assert.Single(Travellers());
        var spot = first.Transform.Position;

        // Untouched for a while, it waits where it is, with the hand over it, and nothing else comes.
        app.Wait(6);
        Assert.Equal((spot, 1, true), (first.Transform.Position, Travellers().Count, app.Round.IsInPlay));
        Assert.True(Inside.Contains(spot.XY), $"It waits out of view, at {spot}.");
        // Waited for again, since the hand need not be showing at the very moment the six seconds
        // end.
        app.Until(() => hand.IsShowing, what: "the hand");
        Assert.Equal(spot.XY, hand.Transform.Position.XY);

        app.Tap(first.Object).Until(() => Travellers().Count > 1, what: "the next traveller");
        // Leaving its spot proves that the tap also sent the first traveller on its way, besides
        // letting others in.
        Assert.NotEqual(spot, first.Transform.Position);
    }

    [Theory]
    [InlineData("TapPaths_1")]
    [InlineData("TapPaths_3")]
    public void Balloons_and_bubbles_never_dive_into_the_sea(string round)
    {
        using var app = TestApp.Open(round);
        // Without this tap the first traveller would wait and the others would not come.
        app.Until(() => Travellers().Count > 0).Tap(Travellers()[0].Object);
        var seen = new HashSet<PathFollower>();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            app.Step();
            // Add returns true only for a newcomer, so each traveller's path is checked once, on
            // the step it is first seen.
            foreach (var traveller in Travellers().Where(seen.Add))
            {
                var way = traveller.spline.Spline!;
                var end = way.PointAtDistance(way.Length);
                Assert.True(end.Y > -0.5f, $"A traveller of {round} leaves at {end}, under the sea.");
            }
        }
        // Guards against an empty pass: with few or no travellers, the check on path ends would
        // prove nothing.
        Assert.True(seen.Count > 6, $"Only {seen.Count} travellers came.");
    }

    [Theory]
    [InlineData("TapPaths_1")]
    [InlineData("TapPaths_2")]
    public void Every_traveller_takes_four_seconds_or_more_over_the_screen(string round)
    {
        using var app = TestApp.Open(round);
        // The first waits in the middle for its tap, and crosses only half the screen after it.
        app.Until(() => Travellers().Count > 0);
        var first = Travellers()[0];
        app.Tap(first.Object);
        var seen = new Dictionary<PathFollower, (float From, float To)>();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            app.Step();
            // Notes when a traveller's centre is first and last within the view. The first time is
            // kept and the last moves on at each step, so one seen from 10 s to 15 s counts as
            // five seconds.
            foreach (
                var traveller in Travellers().Where(t => !t.IsDestroyed && View.Rect.Contains(t.Object.ScreenPoint()))
            )
                seen[traveller] = seen.TryGetValue(traveller, out var was)
                    ? (was.From, Time.Now)
                    : (Time.Now, Time.Now);
        }

        // Those still flying have an unfinished time, and the first began halfway, so both would
        // look too quick.
        var crossed = seen.Where(pair => pair.Key.IsDestroyed && pair.Key != first)
            .Select(pair => pair.Value.To - pair.Value.From)
            .ToList();
        Assert.True(crossed.Count > 5, $"Only {crossed.Count} travellers crossed.");
        Assert.All(crossed, seconds => Assert.InRange(seconds, 4, 12));
    }

    /// <summary>
    /// The fractions run across the picture's bounds, and 1.05 or -0.05 lies a twentieth of its
    /// size beyond an edge. Lerp does not clamp: on a picture reaching from 0 to 2, 1.05 gives 2.1.
    /// </summary>
    [Theory]
    [InlineData("TapPaths_1", 0.5f, 1.05f)]
    [InlineData("TapPaths_1", 0.5f, -0.05f)]
    [InlineData("TapPaths_2", 1.05f, 0.5f)]
    [InlineData("TapPaths_2", -0.05f, 0.5f)]
    public void A_tap_anywhere_on_the_picture_or_just_beside_it_counts(string round, float across, float up)
    {
        using var app = TestApp.Open(round);
        var handler = PathFollowGameHandler.Current;
        var taps = 0;
        handler.onTapOnTheFollower.Add(() => taps++);
        var first = (TappingGamePathFollower)Assert.Single(Travellers());
        var picture = first.spriteRenderer!.Bounds;

        var point = Camera.Main.WorldToScreen(
            new Vector3(
                float.Lerp(picture.Min.X, picture.Max.X, across),
                float.Lerp(picture.Min.Y, picture.Max.Y, up),
                0
            )
        );
        app.Tap(point);

        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData("TapPaths_1")]
    [InlineData("TapPaths_2")]
    [InlineData("TapPaths_3")]
    public void Travellers_come_in_and_go_out_well_clear_of_the_back_button(string round)
    {
        using var app = TestApp.Open(round);
        var handler = (TappingGameHandler)PathFollowGameHandler.Current;
        var back = app.Find("Back");
        var (canvas, bounds) = (back.GetInParents<Canvas>()!, back.Transform.Box.WorldBounds);
        var button = Rect.Between(canvas.WorldToScreen(bounds.Min), canvas.WorldToScreen(bounds.Max));
        // The first sets off from where it waits in the middle.
        var first = Assert.Single(Travellers());

        // Spawning directly gives a hundred random paths at once, without waiting for the
        // spawner's own pace.
        for (var i = 0; i < 100; i++)
            handler.SpawnObjectAtRandomEdge();

        foreach (var traveller in Travellers())
        {
            var points = traveller.spline.Spline!.Points;
            foreach (var end in traveller == first ? [points[^1]] : new[] { points[0], points[^1] })
            {
                // Where the way crosses the edge of the screen, near enough.
                var edge = Vector2.Clamp(Camera.Main.WorldToScreen(end), Vector2.Zero, View.Size);
                // Clamping into the button gives its nearest point, so the distance is 0 inside
                // it. If its right side is at 150, a point at 400 on the same height is 250 away
                // and passes.
                var nearest = Vector2.Clamp(edge, button.Min, button.Max);
                Assert.True(
                    Vector2.Distance(edge, nearest) > 200,
                    $"A way of {round} meets the edge at {edge}, by the back button at {button}."
                );
            }
        }
    }

    [Fact]
    public void Travellers_set_off_from_all_four_edges_from_where_they_are_and_go_for_good_at_the_end()
    {
        using var app = TestApp.Open("TapPaths_1");
        app.Until(() => Travellers().Count > 0).Tap(Travellers()[0].Object);
        var edges = new HashSet<string>();
        // Holds those already about, so just the travellers that appear later are tested for their
        // start.
        var seen = Travellers();
        // Ends early once all four edges have been met; the limit of 2400 steps keeps a missing
        // edge from looping for ever.
        for (var frame = 0; frame < 60 * 40 && edges.Count < 4; frame++)
        {
            app.Step();
            foreach (var traveller in Travellers().Except(seen).ToList())
            {
                seen.Add(traveller);
                var start = traveller.spline.Spline!.Points[0];
                // The tolerance leaves room for the little way a traveller may have gone in the
                // step that brought it in.
                Assert.Equal(start.XY, traveller.Transform.Position.XY, new Vector2Comparer(0.05f));
                edges.Add(EdgeOf(start));
            }
        }
        Assert.Equal(4, edges.Count);

        app.UntilGone(seen[0].Object);
        // Being gone from the scene could also mean switched off, so destruction is asked for by
        // itself.
        Assert.True(seen[0].Object.IsDestroyed, "A traveller at its end was only switched off.");
    }

    [Fact]
    public void Left_alone_for_a_minute_the_only_travellers_about_are_those_in_sight()
    {
        using var app = TestApp.Open("TapPaths_1");

        // A minute with nobody tapping: those that flew off must have gone for good, not piled up out of sight.
        app.Wait(60);

        // Adds three units on each side of 20.48 by 11.52, since travellers start and end a little
        // outside the view.
        var inSight = Rect.Around(Vector2.Zero, new Vector2(20.48f + 6, 11.52f + 6));
        Assert.All(
            Travellers().Where(traveller => !traveller.IsDestroyed),
            traveller => Assert.True(inSight.Contains(traveller.Transform.Position.XY), $"{traveller} is out of sight.")
        );
    }

    [Fact]
    public void Starting_twice_starts_one_spawner()
    {
        using var app = TestApp.Open("TapPaths_1");
        var handler = (TappingGameHandler)PathFollowGameHandler.Current;
        // The two starts come a step apart; if the second added a spawner, the order would rise by
        // more than two below.
        handler.StopTutorialAndStartGame();
        app.Step();
        handler.StopTutorialAndStartGame();
        var before = NewestOrder();

        // Over four seconds a single spawner sends two travellers.
        app.Wait(4.05f);

        Assert.Equal(before + 2, NewestOrder());
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("TapPaths", seed: 1, seconds: 20);

    private static List<PathFollower> Travellers() => Scene.FindAll<PathFollower>();

    private static bool OnScreen(PathFollower traveller) =>
        !traveller.IsDestroyed && Inside.Contains(traveller.Transform.Position.XY);

    /// <summary>
    /// Gives the index of the first set that holds the sprite, or -1 when none does.
    /// </summary>
    private static int SetOf(PathFollowGameHandler handler, SpriteRenderer renderer) =>
        Array.FindIndex(handler.spriteSets, set => set.sprites.Contains(renderer.Sprite));

    /// <summary>
    /// Max throws if there is no sorting group at all, so a traveller must be about when this is
    /// called.
    /// </summary>
    private static int NewestOrder() => Scene.FindAll<SortingGroup>().Max(group => group.SortingOrder);

    /// <summary>
    /// The sides are matched before top and bottom, so a point beyond a corner counts as left or
    /// right. A point inside all four limits throws, which fails a test whose traveller starts in
    /// mid-sky.
    /// </summary>
    private static string EdgeOf(Vector3 point) =>
        (point.X, point.Y) switch
        {
            (< -10.2f, _) => "left",
            (> 10.2f, _) => "right",
            (_, < -5.7f) => "bottom",
            (_, > 5.7f) => "top",
            _ => throw new InvalidOperationException($"{point} is on no edge."),
        };

    /// <summary>A point of the sky that no traveller is near.</summary>
    private static Vector2 OpenSky()
    {
        // Tries a grid of points 100 pixels apart and returns the first with no traveller within
        // 300. With no travellers about, that is (200, 200).
        for (var x = 200; x < 1800; x += 100)
        for (var y = 200; y < 850; y += 100)
        {
            var point = new Vector2(x, y);
            if (Travellers().All(traveller => Vector2.Distance(traveller.Object.ScreenPoint(), point) > 300))
                return point;
        }
        throw new InvalidOperationException("The sky is full.");
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance are equal here and so must share a hash; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }
}
