/*
 * Plays the sky shooter in a TestApp and checks the volleys, the pooled clouds and where the
 * rocket and clouds may be on screen. A test opens a round with Open, which returns once the round
 * is up and settled, and then looks up the live objects through Scene. Follow is the shared
 * driver: it holds a finger down and keeps the rocket under the lowest cloud until a condition is
 * met, and both the play-through and the cloud timing test rest on it. VolleyAngles fires one
 * volley and returns when the rocket can fire again, so calls to it can follow one another. Where
 * several input events must fall within one frame, they go straight to InputFeed and the app is
 * stepped afterwards.
 */
using Rumblo.Arcade.SkyShooter;
using Rumblo.Kit.Placement;

namespace Rumblo.Arcade.Tests;

public sealed class SkyShooterTests
{
    [Fact]
    public void Every_round_is_won_by_holding_the_rocket_under_the_clouds_and_no_bullet_goes_back_twice() =>
        GamePlaying.PlayThrough(SkyShooterGame.Game, (app, _) => ShootUntilWon(app));

    [Fact]
    public void A_lone_muzzle_fires_straight_up_and_a_fan_of_three_at_minus_ten_nought_and_ten_every_volley()
    {
        using var app = Open("SkyShooter_1");
        Assert.Equal([0f], VolleyAngles(app));

        // The same app moves on to the next round, which works because VolleyAngles looks the
        // rocket up anew on each call.
        app.GoTo("SkyShooter_2").UntilRound("SkyShooter_2");
        var first = VolleyAngles(app);
        Assert.Equal([-10f, 0, 10], first);
        Assert.Equal(first, VolleyAngles(app));
    }

    [Fact]
    public void A_press_fires_at_once_then_twice_a_second_and_a_new_press_waits_for_the_last_volley_to_age()
    {
        using var app = Open("SkyShooter_1");
        var player = Scene.Find<Vertical2dShooter_Player>()!;
        var volleys = new List<float>();
        player.OnVolley.Add(() => volleys.Add(Time.Now));
        var rocket = player.Object.ScreenPoint();

        // The fire rate is the behaviour here, so the waits are in seconds.
        app.Press(rocket);
        // The volley must carry the time of the press's own frame, so a shot that came even one
        // frame late would fail here.
        Assert.Equal([Time.Now], volleys);
        app.Wait(1.2f).Release(rocket);
        // Held for 1.2 seconds, the rocket fires at about 0, 0.5 and 1.0 seconds, which makes
        // three.
        Assert.Equal(3, volleys.Count);
        // Zipping the list with itself shifted by one gives the gaps between neighbours. A volley
        // can fall only on a frame, so a gap may run up to 0.05 over the half second but never
        // under it.
        Assert.All(volleys.Zip(volleys.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.5f, 0.55f));

        // This press comes about 0.3 seconds after the third volley, so it must fire nothing yet.
        // The fourth volley follows once the half second is full, while the finger is still down.
        app.Wait(0.1f).Press(rocket);
        Assert.Equal(3, volleys.Count);
        app.Until(() => volleys.Count == 4);
        Assert.InRange(volleys[3] - volleys[2], 0.5f, 0.55f);
        // Waiting 0.6 seconds outlasts the half second between volleys, so the next press has
        // nothing to wait for and fires in its own frame.
        app.Release(rocket).Wait(0.6f);

        app.Press(rocket);
        Assert.Equal(Time.Now, volleys[^1]);
        app.Release(rocket);
    }

    [Fact]
    public void On_a_busy_machine_a_drag_that_ended_within_one_slow_frame_stops_the_fire_and_the_next_tap_fires()
    {
        using var app = Open("SkyShooter_1");
        var player = Scene.Find<Vertical2dShooter_Player>()!;
        var volleys = 0;
        player.OnVolley.Add(() => volleys++);
        var rocket = player.Object.ScreenPoint();

        // Each frame takes half a second, as under a heavy load, and carries a whole drag or tap.
        InputFeed.Press(0, rocket);
        // InputFeed takes the moves without stepping the app, so the press, the three moves and
        // the release are all still waiting when the slow frame runs.
        foreach (var dx in new[] { 30, 60, 90 })
            InputFeed.Move(0, rocket + new Vector2(dx, 0));
        InputFeed.Release(0, rocket + new Vector2(90, 0));
        app.SlowFrame(0.5f);
        Assert.False(player.IsFiring);

        app.Until(() => player.CanFire);
        // Counted only after the rocket can fire again, so that the difference below belongs to
        // the tap alone.
        var before = volleys;
        // The drag may have carried the rocket sideways, so its place on screen is read again
        // before the tap.
        var moved = player.Object.ScreenPoint();
        InputFeed.Press(0, moved);
        InputFeed.Release(0, moved);
        app.SlowFrame(0.5f);
        Assert.Equal(before + 1, volleys);
        Assert.False(player.IsFiring);

        // A tap and then a hold, both within one frame: the hold still fires.
        InputFeed.Press(0, moved);
        InputFeed.Release(0, moved);
        InputFeed.Press(0, moved);
        app.SlowFrame(0.5f);
        // The last event in the frame is a press with no release after it, and that decides the
        // state. A release handled out of order would leave the rocket silent here.
        Assert.True(player.IsFiring);
        app.Release(moved);
        Assert.False(player.IsFiring);
    }

    [Fact]
    public void Four_clouds_come_within_three_seconds_and_each_one_gone_is_back_within_a_second()
    {
        using var app = Open("SkyShooter_2");
        var pool = Vertical2dShooter_Manager.EnemyPool!;
        var opened = Time.Now;
        app.Until(() => pool.CountActive == 4, 3.1f);
        Assert.InRange(Time.Now - opened, 0, 3.1f);

        // Each cloud that goes is matched with the next to come back, first gone first back.
        var (gone, active, longest) = (new Queue<float>(), 4, 0f);
        Follow(
            app,
            Scene.Find<Vertical2dShooter_Player>()!,
            () =>
            {
                // Both loops step the last known count toward the pool's count, so several clouds
                // in one frame are all recorded: a fall from 4 to 2 queues two times. Each fall
                // queues one entry and each rise takes one, so a fifth active cloud would find the
                // queue empty and the test would throw.
                for (; active > pool.CountActive; active--)
                    gone.Enqueue(Time.Now);
                for (; active < pool.CountActive; active++)
                    longest = MathF.Max(longest, Time.Now - gone.Dequeue());
                return Time.Now - opened > 9;
            }
        );
        // The lower bound keeps the test from passing emptily: had no cloud gone and come back,
        // the longest gap would still be 0.
        Assert.InRange(longest, 0.01f, 1.05f);
        Assert.True(pool.CountAll <= 5);
    }

    [Fact]
    public void Two_stars_that_hit_one_cloud_in_one_frame_send_it_back_once()
    {
        using var app = Open("SkyShooter_1");
        var stars = Scene.Find<StarProgressPanel>()!;
        var (enemies, bullets) = (Vertical2dShooter_Manager.EnemyPool!, Vertical2dShooter_Manager.BulletPool!);
        app.Until(() => enemies.CountActive == 3);
        var cloud = Scene.FindAll<Vertical2dShooter_Enemy>().First(cloud => cloud.Transform.Position.Y < 4);
        var hits = 0;
        cloud.OnBulletHit.Add(() => hits++);

        // The bullets are taken from the pool by hand, without a press, and put exactly on the
        // cloud so that both overlap it at the same moment.
        var (one, two) = (bullets.Get(), bullets.Get());
        one.Transform.Position = two.Transform.Position = cloud.Transform.Position;
        // The frames in which both stars meet the cloud.
        app.Step(3);

        // The first hit switches the cloud's collider off, so the second star may fly on.
        Assert.InRange(hits, 1, 2);
        // However many hits were reported, the stars may go up by one only, because a cloud counts
        // once.
        Assert.Equal(1, stars.CurrentProgress);
        Assert.True(cloud.HasTriggered);
        app.Until(() => enemies.CountActive == 3, 2);
        Assert.DoesNotContain("refused", app.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void No_cloud_is_ever_drawn_behind_the_stars_or_the_back_button()
    {
        using var app = Open("SkyShooter_3");
        // The rectangles of the stars and the button are measured once, before the loop, so the
        // test takes them to stand still.
        var covers = new[] { app.Find("Stars"), app.Find("Back") }.Select(OnScreen.Of).ToList();
        var seen = 0;

        // Every cloud of the first few comes in and falls out of the view in this time.
        for (var frame = 0; frame < 12 * 60; frame++, app.Step())
            foreach (var cloud in Scene.FindAll<Vertical2dShooter_Enemy>().Where(cloud => !cloud.HasTriggered))
            {
                var drawn = OnScreen.Of(cloud.Object.GetInChildren<SpriteRenderer>()!);
                // A cloud outside the view cannot cover or be covered, so it is neither compared
                // nor counted as seen.
                if (!drawn.Overlaps(View.Rect))
                    continue;
                seen++;
                Assert.DoesNotContain(covers, cover => cover.Overlaps(drawn));
            }
        // Without a cloud in sight the loop would compare nothing and still pass.
        Assert.True(seen > 0);
    }

    [Fact]
    public void The_rocket_stays_on_its_line_and_inside_the_edges_in_every_frame()
    {
        using var app = Open("SkyShooter_3");
        var rocket = Scene.Find<Vertical2dShooter_Player>()!;
        var height = rocket.Transform.Position.Y;
        // The rocket's centre may go as far as the half width less half its collider's width,
        // which is where its side touches the edge of the screen.
        var reach = ScreenBoundsManager.GetScreenHalfWidth() - rocket.Object.Get<Collider2D>()!.Bounds.Extents.X;
        var from = rocket.Object.ScreenPoint();

        var (leftmost, rightmost) = (0f, 0f);
        app.Press(from);
        // The targets pull the finger far to both sides and also up and down, so they try the side
        // limits and the fixed height together.
        foreach (var to in new[] { new Vector2(-300, 900), new Vector2(2300, 100), new Vector2(960, 500) })
        {
            for (var i = 1; i <= 20; i++)
            {
                // Twenty small moves, each with its own checks, catch a rocket that slips out for
                // a frame and is put back by the end.
                app.Move(Vector2.Lerp(from, to, i / 20f));
                Assert.InRange(rocket.Transform.Position.X, -reach - 0.001f, reach + 0.001f);
                Assert.Equal(height, rocket.Transform.Position.Y, precision: 4);
                (leftmost, rightmost) = (
                    MathF.Min(leftmost, rocket.Transform.Position.X),
                    MathF.Max(rightmost, rocket.Transform.Position.X)
                );
            }
            // The next leg starts where this one ended, so the finger never jumps.
            from = to;
        }
        app.Release(new Vector2(960, 500));
        // The range checks would also pass for a rocket that hardly moved. These two show that it
        // did reach both limits.
        Assert.Equal(-reach, leftmost, precision: 3);
        Assert.Equal(reach, rightmost, precision: 3);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("SkyShooter", seed: 1, seconds: 20);

    private static TestApp Open(string round) => TestApp.Open(round).UntilRound(round).Settle();

    /// <summary>Fires one volley and gives the angle of each bullet's flight, from the left muzzle to the right.</summary>
    private static float[] VolleyAngles(TestApp app)
    {
        var rocket = Scene.Find<Vertical2dShooter_Player>()!;
        var point = rocket.Object.ScreenPoint();
        app.Press(point).Release(point).Step(2);
        // Bullets more than 2.2 above the rocket belong to earlier volleys and are left out.
        // Sorting by X gives the order from left to right, and ToList reads the velocities now,
        // before the wait below lets the bullets fly on.
        var fired = Scene
            .FindAll<Vertical2dShooter_Bullet>()
            .Where(bullet => bullet.Transform.Position.Y < rocket.Transform.Position.Y + 2.2f)
            .OrderBy(bullet => bullet.Transform.Position.X)
            .Select(bullet => bullet.BulletRigidbody.Velocity)
            .ToList();
        app.Until(() => rocket.CanFire);
        // With X given first, Atan2 measures from straight up: a velocity of (0, 5) gives 0, and
        // one leaning right gives a positive angle. Rounding to a tenth of a degree lets the tests
        // compare with whole numbers.
        return [.. fired.Select(v => MathF.Round(MathF.Atan2(v.X, v.Y) * Scalar.ToDegrees, 1))];
    }

    private static void ShootUntilWon(TestApp app)
    {
        // The round is kept in a local, so the condition goes on asking about this one even if the
        // app's current round changes.
        var round = app.Round;
        Follow(app, Scene.Find<Vertical2dShooter_Player>()!, () => !round.IsInPlay);
        Assert.DoesNotContain("refused", app.Log, StringComparison.Ordinal);
    }

    /// <summary>Holds the rocket under the lowest cloud in sight until the condition holds.</summary>
    private static void Follow(TestApp app, Vertical2dShooter_Player rocket, Func<bool> done)
    {
        var grip = rocket.Object.ScreenPoint();
        app.Press(grip);
        app.Until(
            () =>
            {
                // Clouds already hit and those at 5 or higher are passed over. With none left
                // MinBy gives null, and the finger stays down where it was.
                var next = Scene
                    .FindAll<Vertical2dShooter_Enemy>()
                    .Where(cloud => !cloud.HasTriggered && cloud.Transform.Position.Y < 5)
                    .MinBy(cloud => cloud.Transform.Position.Y);
                if (next is not null)
                {
                    // Only X follows the cloud; the height of the finger stays that of the first
                    // press.
                    grip = grip with { X = Camera.Main.WorldToScreen(next.Transform.Position).X };
                    InputFeed.Move(0, grip);
                }
                // The caller's condition is run after the steering on each check. It may have side
                // effects, as the counting of clouds does, so it must not be skipped or called
                // twice.
                return done();
            },
            60
        );
        app.Release(grip);
    }
}
