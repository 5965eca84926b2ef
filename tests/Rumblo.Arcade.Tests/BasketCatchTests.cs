/*
 * Tests the basket game both as a whole and in its parts. Some tests open a real round by name and
 * steer it with simulated input, while others build a bare scene with a camera and only the
 * objects they need. The helpers at the end make those objects and play a round to its win. Time
 * passes only through the TestApp calls, so the order of moving, waiting and asserting is part of
 * each test.
 */
using Rumblo.Arcade.BasketCatch;
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.Tests;

public sealed class BasketCatchTests
{
    [Fact]
    public void Every_round_is_won_by_sliding_the_basket_under_what_falls() =>
        GamePlaying.PlayThrough(
            BasketCatchGame.Game,
            (app, round) =>
            {
                CatchUntilWon(app);
                // The sound is listened for in the round numbered 1 only; the other rounds just
                // have to be won.
                if (round == 1)
                    app.UntilHeard("basket/Catch");
            }
        );

    [Fact]
    public void No_round_catches_anything_while_nobody_moves_the_basket()
    {
        foreach (var round in BasketCatchGame.Game.Rounds)
        {
            // Each round gets an app of its own, disposed at the end of the pass, so nothing
            // carries over to the next round.
            using var app = TestApp.Open(round.Name).UntilRound(round.Name);
            var caught = 0;
            Scene.Find<Basket>()!.OnCaught.Add(_ => caught++);

            // Long enough for a dozen drops from every place, as the round goes on by itself in that time.
            app.Wait(30);
            Assert.Equal(0, caught);
        }
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("BasketCatch", seed: 1, seconds: 20);

    [Fact]
    public void The_basket_keeps_its_last_twenty_nine_catches_even_when_one_has_gone_already()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var basket = MakeBasket(catchSound: null);

        // Forty things, all at the basket's own X, are made up front so that the test can tell by
        // index which of them have gone.
        var things = Enumerable.Range(0, 40).Select(_ => Thing(0)).ToList();
        foreach (var thing in things.Take(29))
            basket.HandleObject(thing);
        Assert.Equal(29, basket.Objects.Count);

        // Something else takes the oldest away, and the 30th catch fades the next one out instead.
        things[0].Destroy();
        // Lets the destruction take effect before the next catch, so that the basket meets an
        // entry that is already gone.
        app.Step();
        basket.HandleObject(things[29]);
        app.UntilGone(things[1]);
        // Thing 0 was destroyed and thing 1 faded out, so of the thirty caught so far things 2 to
        // 29 are left, which makes 28.
        Assert.Equal(28, basket.Objects.Count);

        foreach (var thing in things.Skip(30))
            basket.HandleObject(thing);
        // Counts the survivors among all forty and not just in the basket's list, so a thing
        // dropped from the list but left in the scene would keep this waiting.
        app.Until(() => things.Count(thing => !thing.IsDestroyed) == 28);
        Assert.Equal(28, basket.Objects.Count);
        Assert.All(basket.Objects, kept => Assert.False(kept.IsDestroyed));
        // The order is 40 after forty catches although 28 are kept: it goes on rising with each
        // catch, so the newest lies on top of the older ones.
        Assert.Equal(40, basket.Objects.Last().Get<SpriteRendererGroup>()!.SortingOrder);
    }

    [Fact]
    public void A_wide_catch_lands_at_the_edge_of_the_basket_and_a_silent_basket_has_no_source()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var basket = MakeBasket(catchSound: null);
        var wide = Thing(5);

        // The thing comes in at X = 5, while the area is 2.3 wide and reaches only 1.15 from its
        // middle, so its place has to be limited to 1.15.
        basket.HandleObject(wide);
        // The catch moves and shrinks the thing over time, so position and scale mean something
        // only once its tweens have ended.
        app.UntilNoTween(wide.Transform);

        var half = basket.containerArea.Size / 2;
        Assert.Equal(half.X, wide.Transform.LocalPosition.X, precision: 4);
        Assert.InRange(wide.Transform.LocalPosition.Y, -half.Y, half.Y);
        Assert.Equal(0.75f, wide.Transform.Scale.X, precision: 4);
        Assert.Null(basket.Object.Get<AudioSource>());
        Assert.Empty(app.Heard);
    }

    [Fact]
    public void Three_drop_points_drop_on_their_own_at_their_own_intervals()
    {
        using var app = TestApp.Open("BasketCatch_3");
        // The times of the drops, kept by the X they fell from. Rounding to one decimal makes the
        // X usable as a key, so that each drop point gathers a list of its own.
        var drops = new Dictionary<float, List<float>>();
        Scene
            .Find<SimpleObjectSpawner>()!
            .OnSpawned.Add(thing => Note(drops, MathF.Round(thing.Transform.Position.X, 1), Time.Now));

        // The intervals themselves are what is tested here.
        app.Wait(6);

        Assert.Equal([-7, -4.5f, 5], drops.Keys.Order());
        foreach (var times in drops.Values)
        {
            // Six seconds at intervals of 1 to 1.6 seconds hold 6 / 1.6 = 3.75 to 6 / 1 = 6 drops,
            // hence 3 to 6.
            Assert.InRange(times.Count, 3, 6);
            foreach (var (earlier, later) in times.Zip(times.Skip(1)))
                Assert.InRange(later - earlier, 1 - 0.02f, 1.6f + 0.02f);
        }
    }

    [Fact]
    public void What_falls_past_the_view_is_dropped_again_as_new_and_a_catch_never_is()
    {
        using var app = TestApp.Open("BasketCatch_3");
        var spawner = Scene.Find<SimpleObjectSpawner>()!;
        var points = spawner.spawnPoints.Select(point => point.Position).ToList();
        var (seen, caught, again) = (new HashSet<SceneObject>(), new HashSet<SceneObject>(), new List<SceneObject>());
        var basket = Scene.Find<Basket>()!;
        basket.OnCaught.Add(thing => caught.Add(thing));
        spawner.OnSpawned.Add(thing =>
        {
            // Add returns false for an object that was seen before, so whatever lands in this list
            // has been dropped a second time.
            if (!seen.Add(thing))
                again.Add(thing);
            Assert.DoesNotContain(thing, caught);
            // A thing dropped again must look new: back under the spawner, at one of the drop
            // points, unturned and at rest, whatever its last fall left behind.
            Assert.Equal(spawner.Object, thing.Parent);
            Assert.Contains(thing.Transform.Position, points);
            Assert.Equal(Quaternion.Identity, thing.Transform.Rotation);
            Assert.Equal(Vector2.Zero, thing.Require<Body2D>().Velocity);
        });

        // The basket waits under one place, and what falls from the others goes past.
        var under = Camera.Main.WorldToScreen(basket.Transform.Position with { X = points[1].X });
        app.Drag(basket.Object.ScreenPoint(), under, rest: 0.5f);
        // Waits for both halves of the claim: three drops of used things, and at least one catch
        // that could wrongly have come back.
        app.Until(() => again.Count >= 3 && caught.Count > 0, 60);
        var last = again[^1];
        // The latest reused thing has to fall again, and while still within the view, so it was
        // really released and not just put back in place.
        app.Until(() => last.Require<Body2D>().Velocity.Y < 0);
        Assert.True(last.Transform.Position.Y > Camera.Main.Visible.Min.Y);
    }

    [Fact]
    public void Off_screen_removal_looks_only_now_and_then_and_counts_the_edge_as_inside()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var roamer = Watched(new Vector3(0, 0, 0));
        // Exactly on the upper edge of the view, to show that the edge counts as inside.
        var onEdge = Watched(new Vector3(0, Camera.UsualHalfHeight, 0));
        var leaving = Watched(new Vector3(0, 0, 0));
        app.Step();

        // The checks come every two seconds, so these times are the behaviour itself.
        roamer.Transform.Position = new Vector3(0, 9, 0);
        leaving.Transform.Position = new Vector3(-14, 0, 0);
        app.Wait(1);
        roamer.Transform.Position = Vector3.Zero;
        // With the second before it this makes 2.2 seconds, just past the check at 2. The roamer
        // was outside at 1 second but is back by then and stays; the other is still at X = -14 and
        // goes.
        app.Wait(1.2f);
        Assert.False(roamer.IsDestroyed);
        Assert.False(onEdge.IsDestroyed);
        Assert.True(leaving.IsDestroyed);

        roamer.Transform.Position = new Vector3(0, -9, 0);
        // Longer than one interval, so a check is sure to fall while the roamer is outside.
        app.Wait(2.1f);
        Assert.True(roamer.IsDestroyed);
        Assert.False(onEdge.IsDestroyed);
    }

    /// <summary>
    /// Adds the value to the key's list. For a new key the list is created and stored in the same
    /// statement, so the Add after it reaches the list that is in the map.
    /// </summary>
    private static void Note(Dictionary<float, List<float>> map, float key, float value)
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        list.Add(value);
    }

    /// <summary>
    /// Makes an object that checks every 2 seconds whether it has left the view. The waits in the
    /// test above depend on that interval.
    /// </summary>
    private static SceneObject Watched(Vector3 position)
    {
        var thing = new SceneObject("Roamer", Scene.Root);
        thing.Transform.Position = position;
        thing.Add(new DestroyOutOfScreenObject { checkInterval = 2 });
        return thing;
    }

    /// <summary>
    /// Builds a basket with only a catch area, 2.3 by 0.45, so its half size is 1.15 by 0.225. A
    /// null sound makes a silent basket.
    /// </summary>
    private static Basket MakeBasket(Sound? catchSound)
    {
        var holder = new SceneObject("Basket", Scene.Root);
        var inside = holder.AddChild("Inside");
        var area = inside.Add(new BoxCollider2D { Size = new(2.3f, 0.45f), IsTrigger = true });
        return holder.Add(new Basket { containerArea = area, catchSound = catchSound });
    }

    /// <summary>
    /// Makes something to catch, with a sprite and the renderer group whose sorting order the
    /// basket sets.
    /// </summary>
    private static SceneObject Thing(float x)
    {
        var thing = new SceneObject("Thing", Scene.Root);
        thing.Transform.Position = new Vector3(x, 0, 0);
        thing.AddSprite("Sprite", Art.Sprite("basket/apple"));
        thing.Add(new SpriteRendererGroup { populateOnStart = true });
        return thing;
    }

    /// <summary>Holds the basket and keeps it under whatever will come down first, until the stars are full.</summary>
    private static void CatchUntilWon(TestApp app)
    {
        var basket = Scene.Find<Basket>()!;
        // Kept from the start, so that the end condition goes on asking about this round even if
        // the app moves to another.
        var round = app.Round;
        var grip = basket.Object.ScreenPoint();
        app.Press(grip);
        app.Until(
            () =>
            {
                var rim = basket.Transform.Position.Y;
                // The lowest thing still above the rim comes down first. Things already in the
                // basket are left out, as they would otherwise be the nearest.
                var next = Scene
                    .FindAll<SimpleRigidbody2D>()
                    .Where(thing => !thing.Object.IsUnder(basket.Object) && thing.Transform.Position.Y > rim)
                    .MinBy(thing => thing.Transform.Position.Y);
                if (next?.Object.Get<Body2D>() is { } body)
                {
                    // Height over falling speed gives the time left: 4 above the rim at a speed of
                    // 2 takes 2 seconds, and a sideways speed of 0.5 then moves the aim by 1. The
                    // speed counts as at least 1, so a thing at rest or rising doesn't divide by
                    // zero or give a negative time.
                    var fall = (next.Transform.Position.Y - rim) / MathF.Max(1, -body.Velocity.Y);
                    var x = next.Transform.Position.X + body.Velocity.X * fall;
                    // Only X follows the target; the finger keeps the height at which it took
                    // hold.
                    grip = new Vector2(Camera.Main.WorldToScreen(new Vector3(x, rim, 0)).X, grip.Y);
                    InputFeed.Move(0, grip);
                }
                return !round.IsInPlay;
            },
            60,
            "every star of the round"
        );
        app.Release(grip);
    }
}
