/*
 * Checks the fruit slicing game: when the blade cuts, what a fast swipe hits, and how the spawners
 * toss. Most tests build their own scene, where Kitchen supplies the blade and Fruit a motionless
 * target, and drive the blade with presses and moves in screen coordinates. Whole rounds are won
 * in the real game by swiping at any fruit that InReach accepts. A cut shows in two ways: OnSliced
 * hands over the sliced object, and the fruit itself is destroyed.
 */
using Rumblo.Arcade.FruitSlice;

namespace Rumblo.Arcade.Tests;

public sealed class FruitSliceTests
{
    [Fact]
    public void Every_round_is_won_by_swiping_across_the_fruit() =>
        GamePlaying.PlayThrough(
            FruitSliceGame.Game,
            (app, _) =>
            {
                var round = app.Round;
                app.Until(
                    () =>
                    {
                        // Find gives null when no fruit is in reach, and the pass then only checks
                        // the round. The round is read after the swipe, so a winning cut ends the
                        // wait at once.
                        if (Scene.FindAll<BladeFruit>().Find(InReach) is { } fruit)
                            SwipeAcross(app, fruit);
                        return !round.IsInPlay;
                    },
                    60
                );
            }
        );

    [Fact]
    public void The_blade_cuts_only_while_the_finger_is_down_and_not_in_the_frame_it_comes_down()
    {
        using var app = TestApp.Run(Kitchen);
        var blade = FruitBlade.Instance!;
        var fruit = Fruit(new Vector2(2, 1));
        var sliced = new List<SceneObject>();
        fruit.OnSliced.Add(sliced.Add);

        blade.Transform.Position = fruit.Transform.Position;
        // Frames over the fruit with no finger down, in which nothing may be cut.
        app.Step(3);
        Assert.Empty(sliced);

        var onFruit = Camera.Main.WorldToScreen(fruit.Transform.Position);
        // The finger comes down right on the fruit: the blade is cutting from this frame on, but
        // the fruit must last until the finger moves.
        app.Press(onFruit);
        Assert.True(blade.IsCutting);
        Assert.Empty(sliced);

        app.Move(onFruit + new Vector2(-150, -40)).Step(2);
        Assert.Single(sliced);
        Assert.True(fruit.IsDestroyed);
        // Uses the fruit's known place, since the fruit is gone by now. The sliced object must be
        // turned towards the blade, and comparing unit vectors rather than angles avoids trouble
        // where an angle wraps round.
        var toBlade = blade.Transform.Position2D - new Vector2(2, 1);
        var turn = sliced[0].Transform.LocalAngle * Scalar.ToRadians;
        Assert.InRange(Vector2.Distance(toBlade.Normalized, new Vector2(MathF.Cos(turn), MathF.Sin(turn))), 0, 0.01f);
        app.Release(onFruit);
    }

    [Fact]
    public void A_fast_swipe_cuts_what_it_leaps_over_between_two_frames()
    {
        using var app = TestApp.Run(Kitchen);
        var fruit = Fruit(Vector2.Zero);
        var centre = Camera.Main.WorldToScreen(Vector3.Zero);

        // The finger jumps from 500 pixels left of the fruit to 500 right of it with no frame in
        // between, so only a check along the whole path can find the fruit.
        app.Press(centre + new Vector2(-500, 0)).Move(centre + new Vector2(500, 0)).Step();

        Assert.True(fruit.IsDestroyed);
        app.Release(centre + new Vector2(500, 0));
    }

    [Fact]
    public void A_release_with_no_press_of_its_own_lets_go_of_nothing()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        // The finger goes down before the blade exists, so the blade sees the later move and
        // release but not the press.
        app.Press(new Vector2(900, 500)).Step();
        Kitchen(Scene.Root!);
        app.Step(2).Move(new Vector2(1000, 500));

        app.Release(new Vector2(1000, 500)).Step(2);

        Assert.False(FruitBlade.Instance!.IsCutting);
        Assert.Empty(Scene.FindAll<TrailRenderer>());
    }

    [Fact]
    public void The_first_toss_comes_after_one_to_two_seconds_and_a_toss_from_the_aim_point_only_spins()
    {
        using var app = TestApp.Run(root => root.AddMainCamera());
        var aim = new SceneObject("Aim", Scene.Root).Transform;
        var tosses = new List<(float At, SceneObject Fruit)>();
        var start = Time.Now;
        // Six spawners give six separate waits to check against the range, where one would show
        // only a single draw.
        for (var i = 0; i < 6; i++)
        {
            var spawner = new SceneObject("Spawner", Scene.Root).Add(
                new BladeFruitSpawner
                {
                    fruitTemplate =
                    [
                        new Template("Still", still => still.Add(new Body2D { GravityScale = 0, AngularDrag = 0 })),
                    ],
                    spawnPoints = [aim],
                    direction = aim,
                }
            );
            spawner.OnTossed.Add(fruit => tosses.Add((Time.Now, fruit)));
        }

        app.Until(() => tosses.Count >= 6, 2.1f);
        Assert.All(tosses.Take(6), toss => Assert.InRange(toss.At - start, 1.1f - 0.02f, 2 + 0.02f));

        app.Step(2);
        var still = tosses[0].Fruit.Require<Body2D>();
        Assert.Equal(Vector2.Zero, still.Velocity);
        Assert.Contains(tosses, toss => toss.Fruit.Require<Body2D>().AngularVelocity != 0);
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("FruitSlice", seed: 1, seconds: 20);

    private static void Kitchen(SceneObject root)
    {
        // One test already has a camera when it calls this, and a second one must not be added.
        if (Camera.MainIfAny is null)
            root.AddMainCamera();
        var blade = root.AddChild("Blade");
        blade.Add(new Body2D { Kind = Body2D.Kinds.Kinematic });
        blade.Add(new CircleCollider2D { Radius = 0.3f });
        blade.Add(
            new FruitBlade { bladeTrailTemplate = new Template("Trail", trail => trail.Add(new TrailRenderer())) }
        );
    }

    private static BladeFruit Fruit(Vector2 at)
    {
        var fruit = new SceneObject("Fruit", Scene.Root);
        fruit.Transform.Position = at.WithZ();
        fruit.Add(new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        fruit.Add(new Body2D { GravityScale = 0 });
        // The sliced template is left empty because the tests read only the new object's
        // transform.
        return fruit.Add(new BladeFruit { fruitSlicedTemplate = new Template("Halves", _ => { }) });
    }

    /// <summary>
    /// Limits the targets to fruit well inside the view, so that a swipe through them stays on the
    /// screen.
    /// </summary>
    private static bool InReach(BladeFruit fruit) =>
        fruit.Transform.Position.Y is > -3.5f and < 3 && fruit.Transform.Position.X is > -8.5f and < 8.5f;

    /// <summary>Swipes sideways through where the fruit will be in a moment.</summary>
    private static void SwipeAcross(TestApp app, BladeFruit fruit)
    {
        var body = fruit.Object.Require<Body2D>();
        // Looks three frames ahead at sixty a second: a fruit rising at 6 is aimed at 6 × 3 / 60 =
        // 0.3 higher.
        var soon = fruit.Transform.Position2D + body.Velocity * 3 / 60;
        var at = Camera.Main.WorldToScreen(soon.WithZ());
        // The press lands to one side of the aim and the slide passes through it to the same
        // distance beyond, because a press on the fruit itself would not cut.
        app.Press(at + new Vector2(-160, -60)).Slide(at + new Vector2(-160, -60), at + new Vector2(160, 60), 4);
        app.Release(at + new Vector2(160, 60));
    }
}
