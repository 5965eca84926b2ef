/*
 * Tests the bouncing creatures by throwing them with the finger and by setting their speed
 * directly. Whole rounds are won with Fling, which lifts a creature, lets it settle and hurls it
 * down. The narrower tests listen to the current game handler's hit and tap events, and Boings
 * counts dance sounds against an earlier count. Several of them wait until the creatures have come
 * to rest, because landings would disturb the counts.
 */
using Rumblo.Puzzles.DragAndBounce;

namespace Rumblo.Puzzles.Tests;

public sealed class DragAndBounceTests
{
    [Fact]
    public void Every_round_is_won_by_flinging_creatures_about_after_a_grab_at_nothing() =>
        GamePlaying.PlayThrough(
            DragAndBounceGame.Game,
            (app, _) =>
            {
                // Nothing is under this point, so neither the press nor the move may create the
                // joint that drags a creature.
                app.Press(new Vector2(960, 820)).Move(new Vector2(900, 700)).Step();
                Assert.Null(Scene.Find<TargetJoint2D>());
                app.Release(new Vector2(900, 700));

                var round = app.Round;
                // Creatures are thrown in turn, nine to a cycle. The limit of 60 ends the loop if
                // throws stop counting, so a broken round fails and does not hang.
                for (var flings = 0; round.IsInPlay && flings < 60; flings++)
                    Fling(app, Scene.FindAll<DragAndBounce_Object>()[flings % 9]);
            }
        );

    [Fact]
    public void Nine_creatures_come_and_the_first_place_always_gets_one()
    {
        using var app = TestApp.Open("DragAndBounce_1");
        // The creatures have already dropped, so the place is matched by its x within 0.3, and y
        // need only be no higher than the start.
        var first = app.Find("Spawn 0").Transform.Position;
        var creatures = Scene.FindAll<DragAndBounce_Object>();

        Assert.Equal(9, creatures.Count);
        // They have been falling since they came, straight down.
        Assert.Contains(
            creatures,
            creature =>
                MathF.Abs(creature.Transform.Position.X - first.X) < 0.3f && creature.Transform.Position.Y <= first.Y
        );
    }

    /// <summary>
    /// The aspect is handed to SpawnCount, so no screen has to be resized. 5:4 is 1.25 and gives 7
    /// while 4:3 is about 1.33 and gives 8, so a step must lie between those two.
    /// </summary>
    [Theory]
    [InlineData(16 / 9f, 9)]
    [InlineData(4 / 3f, 8)]
    [InlineData(9 / 16f, 6)]
    [InlineData(5 / 4f, 7)]
    public void Wider_screens_get_more_creatures(float aspect, int count)
    {
        using var app = TestApp.Open("DragAndBounce_1");
        Assert.Equal(count, DragAndBounceGameHandler.Current.SpawnCount(aspect));
    }

    /// <summary>
    /// The limit is inclusive: 9.9 is too slow and exactly 10 counts.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0)]
    [InlineData(10f, 1)]
    [InlineData(14f, 1)]
    public void Only_a_hit_at_ten_units_a_second_or_more_counts(float speed, int hits)
    {
        using var app = TestApp.Open("DragAndBounce_1");
        var creatures = Scene.FindAll<DragAndBounce_Object>();
        var (creature, body) = (creatures[0], creatures[0].Object.Require<Body2D>());

        // Alone in the castle, so that only the hit under test is heard.
        app.UntilStill();
        foreach (var other in creatures.Skip(1))
            other.Object.Active = false;
        var heard = 0;
        DragAndBounceGameHandler.Current.onHitEvent.Add(() => heard++);

        // In the air and weightless, so that only the speed given counts.
        creature.Transform.Position = new Vector3(0, 2, 0);
        (body.GravityScale, body.Velocity) = (0, new Vector2(speed, 0));
        // The steps let the creature record its body's speed as the speed before impact. The check
        // that follows makes sure the recorded value is the given one, because OnHit is then
        // called directly, without a collision.
        app.Step(2);
        Assert.Equal(speed, creature.VelocityBeforeImpact.Length(), precision: 4);
        creature.OnHit();

        Assert.Equal(hits, heard);
    }

    [Fact]
    public void A_tap_during_a_dance_is_heard_by_the_game_but_starts_no_new_dance()
    {
        using var app = TestApp.Open("DragAndBounce_1");
        var taps = 0;
        DragAndBounceGameHandler.Current.onTapEvent.Add(() => taps++);
        var creature = Scene.FindAll<DragAndBounce_Object>()[0];
        // Waits for this creature to be nearly motionless, so the taps land on it and its fall
        // adds no sound after the count is taken.
        app.UntilStill().Until(() => creature.Object.Require<Body2D>().Velocity.Length() < 0.01f);
        var boings = Boings(app);

        // The second tap comes while the first one's dance is still running: both raise the tap
        // event, but just one boing is added.
        app.Tap(creature.Object).Tap(creature.Object);

        Assert.Equal((2, boings + 1), (taps, Boings(app)));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("DragAndBounce", seed: 1, seconds: 20);

    /// <summary>
    /// A dance may sound with either of two names, so both are counted.
    /// </summary>
    private static int Boings(TestApp app) => app.Heard.Count(sound => sound.Name is "lab/Boing" or "bounce/BoingHigh");

    /// <summary>Lifts a creature high, and hurls it at the floor.</summary>
    private static void Fling(TestApp app, DragAndBounce_Object creature)
    {
        var from = creature.Object.ScreenPoint();
        var high = new Vector2(from.X, 860);
        var body = creature.Object.Require<Body2D>();
        // The wait at the top lets the swing from the lift die down, so the throw's speed comes
        // from the next slide.
        app.Press(from).Slide(from, high, frames: 12).Until(() => body.Velocity.Length() < 0.5f);
        // Covers 800 pixels in three frames, far faster than the lift, and lets go near the floor.
        app.Slide(high, new Vector2(from.X, 60), frames: 3).Release(new Vector2(from.X, 60));
        // An upward or zero speed means the fall is over, so the next throw does not begin in
        // mid-air.
        app.Until(() => body.Velocity.Y >= 0);
    }
}
