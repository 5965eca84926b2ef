/*
 * Tests the beetle-shooting game through whole rounds and through single parts such as the
 * spawner, the enemies, the power-ups and the choice of enemy. Tests that need a round go through
 * Open, which waits until it has settled; the others place hand-made objects in an empty scene.
 * The firing switch and the current bullet pattern are static members of Shooter_BulletSpawner, so
 * they are shared by whatever is in the scene and the tests read them directly. Rates and
 * durations are part of what is checked, which is why several waits are given in seconds.
 */
using Rumblo.Arcade.BugShooter;
using Rumblo.Arcade.BugShooter.PowerUps;

namespace Rumblo.Arcade.Tests;

public sealed class BugShooterTests
{
    /// <summary>
    /// The same helper plays each round, with the end of the round as its condition.
    /// </summary>
    [Fact]
    public void Every_round_is_won_by_holding_the_flower_under_the_beetles() =>
        GamePlaying.PlayThrough(BugShooterGame.Game, (app, _) => ShootUntil(app, () => !app.Round.IsInPlay));

    [Fact]
    public void A_finger_still_on_the_flower_when_a_round_ends_fires_nothing_in_the_next_until_it_presses()
    {
        using var app = Open("BugShooter_1");
        var round = app.Round;
        // The finger is left down on purpose, so that the next round begins with a press it never
        // saw start.
        ShootUntil(app, () => !round.IsInPlay, release: false);
        // A second into the next round with the finger still down, in which nothing may fire.
        app.UntilRound("BugShooter_2").Wait(1);

        Assert.False(Shooter_BulletSpawner.CanSpawnBullets);
        Assert.Empty(Scene.FindAll<BulletLogic>());
        var flower = app.Find("Flower").ScreenPoint();
        // Lifting and pressing again is what turns firing back on, so the test ends by showing
        // that the flower isn't blocked for good.
        app.Release(flower).Press(flower).Until(() => Scene.FindAll<BulletLogic>().Count > 0);
        Assert.NotEmpty(Scene.FindAll<BulletLogic>());
    }

    [Fact]
    public void Each_quick_tap_on_the_flower_fires_a_volley_as_the_hand_shows_but_never_faster_than_holding_it()
    {
        using var app = Open("BugShooter_1");
        var spawner = Scene.Find<Shooter_BulletSpawner>()!;
        var volleys = 0;
        spawner.OnVolley.Add(() => volleys++);
        var flower = app.Find("Flower").ScreenPoint();

        // Taps a beat apart each fire; a second tap at once after one fires nothing more.
        for (var tap = 1; tap <= 3; tap++)
        {
            app.Tap(flower);
            Assert.Equal(tap, volleys);
            // Comes straight after the first tap, within the pause between volleys, so the count
            // has to stay the same.
            app.Tap(flower);
            Assert.Equal(tap, volleys);
            // Waits for the switch to go off and then thirty frames more, so that the pause
            // between volleys has passed and the next tap fires at once.
            app.Until(() => !Shooter_BulletSpawner.CanSpawnBullets).Step(30);
        }
    }

    [Fact]
    public void The_firing_switch_starts_off_with_each_spawner_and_goes_off_with_it()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        // Turned on beforehand so that the false below can only come from the new spawner and not
        // from the value the test began with.
        Shooter_BulletSpawner.CanSpawnBullets = true;
        var spawner = Spawner(new ShooterBulletData { BulletObject = new Template("Seed", _ => { }) });
        Assert.False(Shooter_BulletSpawner.CanSpawnBullets);

        Shooter_BulletSpawner.CanSpawnBullets = true;
        spawner.Object.Destroy();
        // Destroy takes effect with the next step, and the switch is turned off then.
        app.Step();
        Assert.False(Shooter_BulletSpawner.CanSpawnBullets);
    }

    /// <summary>
    /// With three locations, a direction of 90 and a spread of 20, the angles run from 80 to 100 in
    /// steps of 20 / (3 - 1) = 10. One location has no steps to take and gets the first angle, 90 -
    /// 20 / 2 = 80. Without a spread the direction itself is 80.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new float[] { 80 })]
    [InlineData(1, 20, new float[] { 80 })]
    [InlineData(3, 20, new float[] { 90, 100, 80, 90 })]
    public void A_volley_spreads_from_its_first_location_to_its_last_and_one_location_keeps_to_one_side(
        int locations,
        float spread,
        float[] angles
    )
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        Vector2[] offsets = [.. Enumerable.Range(0, locations).Select(i => new Vector2(i, 0))];
        var spawner = Spawner(
            new ShooterBulletData
            {
                BulletObject = new Template("Seed", _ => { }),
                BulletLocalLocations = offsets,
                BulletDirectionInDegreesZ = spread == 0 ? 80 : 90,
                BulletDirectionSpreadInDegreesZ = spread,
            }
        );

        for (var i = 0; i < angles.Length; i++)
        {
            var bullet = spawner.GetBullet();
            // The first bullet takes location 1 and not 0, and the count wraps round: three
            // locations give 1, 2, 0, 1, hence the angles 90, 100, 80, 90. With a single location
            // this is 0 each time.
            var k = (i + 1) % locations;
            // The picture's angle and the direction of flight are checked separately, as a bullet
            // could point one way and fly another.
            Assert.Equal(angles[i], bullet.Transform.LocalAngle, precision: 3);
            Assert.Equal(
                angles[i],
                MathF.Atan2(bullet.Direction.Y, bullet.Direction.X) * Scalar.ToDegrees,
                precision: 3
            );
            Assert.Equal(offsets[k], bullet.Transform.Position2D);
        }
    }

    /// <summary>
    /// A beetle with 0 hit points still takes one hit to kill, the same as if it had 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void A_beetle_reports_each_hit_and_its_kill_on_the_last(int hitPoints, int hitsToKill)
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var anchor = new SceneObject("Enemy Anchor", Scene.Root);
        var beetle = anchor.AddChild("Beetle");
        var enemy = beetle.Add(
            new DefaultBugShooterEnemy
            {
                _enemyCollider = beetle.Add(new BoxCollider2D { Size = new(1, 1) }),
                _bulletLayer = AppLayer.GeneralLayer4,
                _hitPoints = hitPoints,
                Anchor = anchor.Transform,
            }
        );
        var (hits, kills) = (0, 0);
        enemy.OnEnemyHitEvent.Add(() => hits++);
        enemy.OnEnemyKillEvent.Add(() => kills++);

        for (var shot = 1; shot <= hitsToKill; shot++)
        {
            // Checked before every shot, so a kill that comes a hit too early fails here.
            Assert.Equal(0, kills);
            // The seed appears at the same place as the beetle and on the layer the beetle takes
            // for bullets, so they touch without the seed being aimed.
            var seed = new SceneObject("Seed", Scene.Root) { Layer = AppLayer.GeneralLayer4 };
            seed.Add(new CircleCollider2D { Radius = 0.2f });
            seed.Add(new DefaultBullet());
            // The seed goes when it hits, so its disappearance marks the moment to count.
            app.UntilGone(seed);
            Assert.Equal(shot, hits);
        }
        Assert.Equal(1, kills);
        // The beetle hangs under its anchor, and the kill has to remove the anchor as well, not
        // just the beetle.
        Assert.True(anchor.IsDestroyed);
    }

    [Fact]
    public void A_butterfly_shot_quickens_the_flower_for_six_seconds_and_then_it_fires_as_before()
    {
        using var app = Open("BugShooter_1");
        var spawner = Scene.Find<Shooter_BulletSpawner>()!;
        var volleys = new List<float>();
        spawner.OnVolley.Add(() => volleys.Add(Time.Now));
        var flower = app.Find("Flower");

        // The garden's own bugs are sent away, so that no other butterfly is shot meanwhile; this one, just over
        // the flower, is the first thing its seeds meet.
        Scene.Find<Shooter_EnemySpawner>()!._isSpawning = false;
        foreach (var bug in Scene.FindAll<EnemyLogic>())
            bug.Anchor?.Object.Destroy();
        var butterfly = new SceneObject("Butterfly", Scene.Root) { Layer = Layer.IgnoreRays };
        butterfly.Transform.Position = flower.Transform.Position + new Vector3(0, 2.2f, 0);
        butterfly.Add(
            new PowerUpEnemy
            {
                _enemyCollider = butterfly.Add(new BoxCollider2D { Size = new(1, 1) }),
                _bulletLayer = AppLayer.GeneralLayer4,
                _powerUpIndex = 0,
            }
        );
        app.Press(flower.ScreenPoint()).UntilGone(butterfly, 2);
        var quick = Time.Now;

        // Volleys a second are what is tested, so the waits are in seconds.
        app.Wait(5.5f);
        // The window is five seconds long and the quickened rate is 5 volleys a second, which
        // makes 25, give or take one at the ends. It opens half a second after the hit, to leave
        // out the change of rate.
        Assert.InRange(volleys.Count(at => at > quick + 0.5f && at <= quick + 5.5f), 24, 26);
        app.Wait(1.5f);
        // Seven seconds after the hit the six are over, and the rate is back at 2.5.
        Assert.Equal(2.5f, Shooter_BulletSpawner.BulletSpawnLogic!.FireRate);
        var slow = Time.Now;
        app.Wait(4);
        // Four seconds at 2.5 volleys a second make 10, with one either way for where the window
        // falls.
        Assert.InRange(volleys.Count(at => at > slow), 9, 11);
        app.Release(flower.ScreenPoint());
    }

    [Fact]
    public void Two_power_ups_at_once_each_restore_only_their_own_fields_and_a_second_start_restarts_the_time()
    {
        using var app = Open("BugShooter_1");
        var pattern = Shooter_BulletSpawner.BulletSpawnLogic!;
        // Taken before any power-up starts, as the power-ups change this same pattern while they
        // last.
        var defaults = (pattern.FireRate, pattern.BulletLocalLocations, pattern.BulletDirectionSpreadInDegreesZ);
        var gifts = PowerUpManager.Instance!;

        // The power-ups' durations are what is tested, so the waits are in seconds.
        gifts.ActivatePowerUp(0);
        app.Wait(3);
        // Three seconds in, a second kind starts and the first one starts again, so both are now
        // counted from this moment.
        gifts.ActivatePowerUp(2);
        gifts.ActivatePowerUp(0);
        Assert.Equal(
            (5, 3, 20),
            (pattern.FireRate, pattern.BulletLocalLocations.Length, pattern.BulletDirectionSpreadInDegreesZ)
        );

        // Eight seconds after the first start its original six have long passed, so a rate of 5
        // shows that the second start restarted the time.
        app.Wait(5);
        Assert.Equal((5, 3), (pattern.FireRate, pattern.BulletLocalLocations.Length));
        // Now 6.2 seconds after the restart, both have ended, and each field has to be back at its
        // first value.
        app.Wait(1.2f);
        Assert.Equal(
            defaults,
            (pattern.FireRate, pattern.BulletLocalLocations, pattern.BulletDirectionSpreadInDegreesZ)
        );
    }

    [Fact]
    public void Beetles_come_five_times_as_often_as_butterflies_and_never_two_butterflies_running()
    {
        // Index 0 stands for a beetle and 1 to 3 for the three butterflies, which is why the
        // checks below ask for indexes above 0.
        var choice = new BugsAndButterflies(butterflies: 3);
        var picks = Enumerable.Range(0, 6000).Select(_ => choice.GetEnemyIndex()).ToList();

        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First > 0 && pair.Second > 0);
        // Five to one is a share of 5/6, about 0.83. If those are the odds after a beetle, and a
        // beetle must follow each butterfly, the share becomes 6/7, about 0.86. The range leaves
        // room for both and for chance.
        Assert.InRange(picks.Count(index => index == 0) / 6000f, 0.82f, 0.89f);
        Assert.Equal([0, 1, 2, 3], picks.Distinct().Order());
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("BugShooter", seed: 1, seconds: 20);

    /// <summary>
    /// Waits for the named round to come up and then for the scene to settle, so that a test's
    /// first press meets a flower that is ready.
    /// </summary>
    private static TestApp Open(string round) => TestApp.Open(round).UntilRound(round).Settle();

    /// <summary>
    /// Makes a spawner without a flower or a round. Its own object serves both as the parent of the
    /// bullets and as the player, so the bullets' positions are measured from the origin.
    /// </summary>
    private static Shooter_BulletSpawner Spawner(ShooterBulletData data)
    {
        var holder = new SceneObject("Spawner", Scene.Root);
        return holder.Add(
            new Shooter_BulletSpawner
            {
                _defaultBulletData = data,
                _bulletPoolParent = holder.Transform,
                _playerTransform = holder.Transform,
            }
        );
    }

    /// <summary>Holds the flower a little ahead of the beetle furthest behind, until the condition holds.</summary>
    private static void ShootUntil(TestApp app, Func<bool> done, bool release = true)
    {
        var flower = app.Find("Flower");
        var grip = flower.ScreenPoint();
        app.Press(grip);
        app.Until(
            () =>
            {
                // The smallest X is the beetle furthest behind; those at -8.5 or less are left out
                // until they have come further in. With none left the flower stays where it is and
                // goes on firing.
                var next = Scene
                    .FindAll<DefaultBugShooterEnemy>()
                    .Where(beetle => beetle.Transform.Position.X > -8.5f)
                    .MinBy(beetle => beetle.Transform.Position.X);
                if (next is not null)
                {
                    // Aims 1.2 ahead of the beetle, because it moves on while the seeds rise: for
                    // one at X = -3 the flower goes to -1.8.
                    var ahead = next.Transform.Position + new Vector3(1.2f, 0, 0);
                    grip = grip with { X = Camera.Main.WorldToScreen(ahead).X };
                    InputFeed.Move(0, grip);
                }
                return done();
            },
            90
        );
        // Leaving the finger down is for the test that carries the press over into the next round.
        if (release)
            app.Release(grip);
    }
}
