using Rumblo.Toys3D.Hole;
using Rumblo.Toys3D.Hole.World;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class HoleTests
{
    /// <summary>Where the finger takes hold of the stick: anywhere on its pad, clear of the back button.</summary>
    private static readonly Vector2 Grip = new(520, 320);

    [Fact]
    public void Every_round_is_won_by_steering_the_hole_under_each_kind_in_turn() =>
        GamePlaying.PlayThrough(HoleGame.Game, (app, _) => EatAll(app));

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Hole", seed: 1, seconds: 30);

    [Theory]
    [InlineData(5, 9, 7, 20, 7, -4, 5)]
    [InlineData(3, 8, 6, 12, 7, -4, 5)]
    [InlineData(5, 9, 7, 20, 25, 25, 12.5f)] // the largest hole in a corner of the lawn touches the square's edges
    public void The_ground_covers_the_square_but_the_gap_with_corners_and_a_tube_of_the_resolution(
        int resolution,
        int cornerVertices,
        int cornerTriangles,
        int rimPoints,
        float x,
        float z,
        float radius
    )
    {
        using var app = Open("Hole_1");
        var ground = Scene.Find<GroundBehavior>()!;
        var level = Scene.Find<LevelBehavior>()!;
        ground.Init(resolution, level.groundMaterial, level.voidMaterial);
        PlayerBehavior.instance!.Transform.Position = new Vector3(x, 0, z);
        PlayerBehavior.Radius = radius;
        app.Step(2);

        GroundMesh[] corners =
        [
            ground.topLeftGround,
            ground.topRightGround,
            ground.bottomRightGround,
            ground.bottomLeftGround,
        ];
        Assert.All(
            corners,
            corner =>
            {
                Assert.Equal(cornerVertices, corner.mesh.Positions.Length);
                Assert.Equal(cornerTriangles * 3, corner.mesh.Triangles.Length);
                Assert.Equal(2 * cornerVertices, corner.colliderMesh.Positions.Length);
                Assert.All(Faces(corner.mesh), face => Assert.True(face.Y >= 0, "Every face looks up."));
            }
        );

        // The corners fill the square, less the hole's disc drawn with the same steps.
        var (half, steps) = (ground.halfSize, 4 * ground.holeResolution);
        var disc = steps / 2f * radius * radius * MathF.Sin(2 * MathF.PI / steps);
        var covered = corners.Sum(corner => Faces(corner.mesh).Sum(face => face.Length() / 2));
        Assert.Equal(4 * half.X * half.Y - disc, covered, 0.01f);
        Assert.Equal(new Vector2(37.5f, 37.5f), half);

        var tube = VoidMesh.instance!;
        Assert.Equal(rimPoints, tube.refPoints.Count);
        Assert.Equal(2 * rimPoints, tube.mesh.Positions.Length);
        Assert.Equal(6 * rimPoints, tube.mesh.Triangles.Length);
        Assert.Equal(new Vector3(x, 0, z), tube.Transform.Position);
        Assert.Equal(radius, tube.refPoints[0].Length(), 0.001f);
    }

    [Fact]
    public void A_prop_wakes_only_strictly_inside_the_wake_distance_and_only_of_the_chosen_kind()
    {
        using var app = Open("Hole_2");
        app.Until(() => app.Round.IsInPlay);
        var props = Scene.FindAll<PropBehavior>();
        var (fruit, toys) = (props.Where(p => p._propTag == "Fruit").ToList(), props.Where(p => p._propTag == "Toys"));
        var toy = toys.First();
        var (atEdge, inside) = (fruit[0], fruit[1]);

        // The hole rests at the origin; the edge is a distance whose square is the limit itself.
        var limit = PlayerBehavior.RadiusSqr * 1.1f;
        var edge = MathF.Sqrt(limit);
        while (edge * edge < limit)
            edge = MathF.BitIncrement(edge);
        while (edge * edge > limit)
            edge = MathF.BitDecrement(edge);
        Assert.Equal(limit, edge * edge);
        atEdge.Transform.Position = new Vector3(edge, 0, 0);
        inside.Transform.Position = new Vector3(0, 0, MathF.BitDecrement(edge));
        // Near enough for its own kind, but off the gap.
        toy.Transform.Position = new Vector3(-PlayerBehavior.Radius * 1.02f, 0, 0);
        app.Step(3);

        Assert.False(atEdge.IsActive);
        Assert.True(inside.IsActive);
        Assert.False(toy.IsActive);
        Assert.True(toy.Body.IsKinematic);
        Assert.All(toy.colliders, collider => Assert.False(collider.Enabled));
    }

    [Fact]
    public void The_hole_speeds_up_to_its_top_speed_goes_slower_at_half_push_and_stops_at_the_edge()
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay);
        var hole = PlayerBehavior.instance!.Transform;
        var perFrame = 19.5f * Time.FrameSeconds;
        var reach = Joystick.Shared!.Reach;

        app.Press(Grip).Move(Grip + new Vector2(0, reach));
        // The time is what is tested: full speed within a fifth of a second of the push.
        app.Wait(0.25f);
        var before = hole.Position;
        app.Step();
        Assert.Equal(perFrame, hole.Position.Z - before.Z, 0.01f);
        Assert.True(PlayerBehavior.IsMoving);

        // As the time is above: a half push has eased down to its own speed.
        app.Move(Grip + new Vector2(0, reach / 2)).Wait(0.25f);
        before = hole.Position;
        app.Step();
        Assert.Equal(perFrame / 4, hole.Position.Z - before.Z, 0.01f);

        // The time is what is tested: pushed on against the edge for half a second, it stays there.
        app.Move(Grip + new Vector2(reach, 0)).Until(() => hole.Position.X >= 25, 5).Wait(0.5f);
        Assert.Equal(25, hole.Position.X);
        app.Release(Grip + new Vector2(reach, 0));
        Assert.False(PlayerBehavior.IsMoving);
    }

    [Fact]
    public void A_child_who_pushes_the_stick_towards_the_nearest_ball_clears_round_one_in_about_a_minute_ball_by_ball()
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var level = Scene.Find<LevelBehavior>()!;
        var bar = Scene.Find<ProgressBar>()!._floatValue!;
        Assert.Equal(0, bar.CurrentValue);

        // A small child pushes the stick a wobbly way out and looks again every 0.4 s. The time is what is tested.
        app.Press(Grip);
        for (var seconds = 0f; app.Round.IsInPlay; seconds += 0.4f)
        {
            Assert.True(seconds < 60, $"after a minute {level.collectedCount} of 10 balls had gone");
            Assert.Equal(level.collectedCount / 10f, bar.CurrentValue, 0.001f);
            var hole = PlayerBehavior.Position;
            var next = Scene
                .FindAll<PropBehavior>()
                .Where(prop => !prop.IsEaten)
                .MinBy(prop => Vector3.DistanceSquared(prop.Transform.Position, hole));
            if (next is not null)
            {
                var toward = next.Transform.Position - hole;
                app.Move(Grip + Vector2.Normalize(new Vector2(toward.X, toward.Z)) * 110);
            }
            app.Wait(0.4f);
        }
        app.Release(Grip);
        Assert.Equal(1, bar.CurrentValue);
    }

    [Fact]
    public void A_finger_held_from_home_through_the_start_of_the_round_steers_the_hole()
    {
        // Pressed on home before the curtain comes down, and held until the round is in play.
        using var app = TestApp.Start().Press(Grip);
        Catalogue.Find("Hole_1").Open();
        app.UntilRound("Hole_1").Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var hole = PlayerBehavior.instance!.Transform;
        var from = hole.Position.Z;

        var pushed = Grip + new Vector2(0, Joystick.Shared!.Reach);
        app.Slide(Grip, pushed).Until(() => hole.Position.Z > from + 3, what: "the hole to go where the stick points");
        app.Release(pushed);
    }

    [Fact]
    public void A_finger_held_from_the_end_of_one_round_through_the_curtain_steers_the_hole_in_the_next()
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var round = app.Round;
        var held = Steer(app, () => !round.IsInPlay, seconds: 90, letGo: false);

        app.UntilRound("Hole_2").Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var hole = PlayerBehavior.instance!.Transform;
        var from = hole.Position.Z;
        var pushed = held + new Vector2(0, Joystick.Shared!.Reach);
        app.Slide(held, pushed).Until(() => hole.Position.Z > from + 3, what: "the hole to go where the stick points");
        app.Release(pushed);
    }

    [Fact]
    public void The_hole_comes_to_rest_near_where_the_child_meant_it_to_after_a_moment_to_let_go()
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var player = PlayerBehavior.instance!;
        const float Meant = 10;

        app.Press(Grip).Move(Grip + new Vector2(0, 110));
        app.Until(() => player.Transform.Position.Z >= Meant);
        // The time is what is tested: a small child takes a third of a second to see that it is there and let go.
        app.Wait(0.3f).Release(Grip + new Vector2(0, 110));
        app.Until(() => player.speed == 0);

        Assert.InRange(player.Transform.Position.Z - Meant, 0, PlayerBehavior.Radius / 2);
    }

    [Fact]
    public void The_held_stick_lets_the_lawn_under_it_show_through()
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var (finger, under) = (new Vector2(1300, 600), new Vector2(1450, 600));
        var lawn = app.ColorAt(under);

        app.Press(finger).Step(2);
        var held = app.ColorAt(under);
        app.Release(finger);

        Assert.True(
            Math.Abs(lawn.R - held.R) + Math.Abs(lawn.G - held.G) + Math.Abs(lawn.B - held.B) < 60,
            $"The lawn {lawn} shows as {held} under the stick."
        );
    }

    [Theory]
    [InlineData(0, 0.5f, -33)] // knocked off the lawn, beyond the hole's reach
    [InlineData(33, 0, 10)] // come to rest on the grass beyond the lawn
    [InlineData(10, -0.6f, -20)] // stuck half way into the ground as the hole moved on
    public void A_woken_thing_lost_where_the_hole_cannot_take_it_goes_back_where_it_stood(float x, float y, float z)
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var ball = Scene.FindAll<PropBehavior>().First();
        var stood = ball.Transform.Position;
        PlayerBehavior.instance!.Transform.Position = stood;
        app.Until(() => ball.IsActive);

        PlayerBehavior.instance.Transform.Position = new Vector3(0, 0, -25);
        ball.Transform.Position = new Vector3(x, y, z);
        app.Until(() => !ball.IsActive);

        Assert.Equal(stood, ball.Transform.Position);
        Assert.True(ball.Body.IsKinematic);
    }

    [Theory]
    [InlineData("Duck", true)] // woken beside the rim, it settled on the lawn before the hole came under it
    [InlineData("Car", true)]
    [InlineData("Duck", false)] // a toy while the hole is after fruit
    [InlineData("Car", false)]
    [InlineData("Drum", false)]
    public void Whatever_is_over_the_gap_falls_in_and_counts_without_cutting_its_kind_short(string toy, bool chosen)
    {
        using var app = Open("Hole_2");
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var bar = Scene.Find<ProgressBar>()!._floatValue!;
        if (chosen)
            Scene.Find<HoleGameManager>()!.ChangePropTag(HoleProps.Tags.Toys);
        var prop = Scene
            .FindAll<PropBehavior>()
            .First(each => each.Object.Name.StartsWith(toy, StringComparison.Ordinal));
        var hole = PlayerBehavior.instance!.Transform;
        if (chosen)
        {
            hole.Position = prop.Transform.Position - new Vector3(PlayerBehavior.Radius * 1.04f, 0, 0);
            app.Until(() => prop.IsActive).Until(() => prop.Body.IsSleeping);
            Assert.False(prop.IsEaten);
        }

        hole.Position = new Vector3(prop.Transform.Position.X, 0, prop.Transform.Position.Z);
        app.Until(() => !prop.Object.Active, 5);

        Assert.Equal(1 / 14f, bar.CurrentValue, 0.001f);
        Assert.Equal(chosen ? HoleProps.Tags.Toys : HoleProps.Tags.Fruit, HoleGameManager.CurrentPropTag);
        if (!chosen)
        {
            EatAll(app);
            Assert.Equal(1, bar.CurrentValue);
        }
    }

    [Theory]
    [InlineData("Hole_1", "Ball", 0.1f, true)] // woken at the rim, it came to rest on it
    [InlineData("Hole_1", "Ball", 0.4f, true)] // a little beyond waking, yet a third of it hangs over
    [InlineData("Hole_2", "Melon", 0.1f, true)]
    [InlineData("Hole_2", "Duck", 0.1f, true)] // a toy while the hole is after fruit
    [InlineData("Hole_2", "Car", 0.3f, true)]
    [InlineData("Hole_1", "Ball", 1.1f, false)] // merely touching the rim from outside
    [InlineData("Hole_2", "Duck", 1.1f, false)]
    public void A_thing_propped_half_over_the_rim_of_a_still_hole_tips_in_but_one_beside_it_stays(
        string round,
        string name,
        float beyondRim,
        bool fallsIn
    )
    {
        using var app = Open(round);
        var (level, prop, stood, half, beside) = BesideTheRim(app, name, beyondRim);
        PlayerBehavior.instance!.Transform.Position = beside;

        if (fallsIn)
        {
            app.Until(() => !prop.Object.Active, 2.5f);
            Assert.Equal(1, level.collectedCount);
            return;
        }
        // The time is what is tested: a child waits a few seconds with the hole beside it.
        app.Wait(3);
        Assert.False(prop.IsEaten);
        Assert.Equal(0, level.collectedCount);
        Assert.InRange(Vector3.Distance(stood, prop.Transform.Position), 0, half * 0.2f);
    }

    [Theory]
    [InlineData("Hole_1", "Ball", 0.1f, true)] // woken at the rim, it is held up by an edge remade every frame
    [InlineData("Hole_2", "Melon", 0.1f, true)]
    [InlineData("Hole_1", "Ball", 1.1f, false)] // merely touching the rim from outside
    public void A_thing_propped_half_over_the_rim_of_a_hole_creeping_under_a_resting_finger_tips_in_but_one_beside_it_stays(
        string round,
        string name,
        float beyondRim,
        bool fallsIn
    )
    {
        using var app = Open(round);
        var (level, prop, _, _, beside) = BesideTheRim(app, name, beyondRim);
        var hole = PlayerBehavior.instance!.Transform;
        // A small finger resting on the stick: the hole creeps to and fro along the rim's tangent.
        var frame = 0;
        void Creep() => hole.Position = beside + new Vector3(0, 0, MathF.Sin(frame++ * 0.05f) * 0.3f);

        if (fallsIn)
        {
            app.Until(
                () =>
                {
                    Creep();
                    return !prop.Object.Active;
                },
                2.5f
            );
            Assert.Equal(1, level.collectedCount);
            return;
        }
        // The time is what is tested: a child rests a finger on the stick for a few seconds with the hole beside it.
        for (var wait = 0f; wait < 3; wait += Time.FrameSeconds)
        {
            Creep();
            app.Step();
        }
        Assert.False(prop.IsEaten);
        Assert.Equal(0, level.collectedCount);
    }

    /// <summary>
    /// Waits for the round to be in play and finds the named thing, and where the hole must stand for the thing's
    /// middle to lie that share of its own half width beyond the rim, to the right of the hole.
    /// </summary>
    private static (LevelBehavior Level, PropBehavior Prop, Vector3 Stood, float Half, Vector3 Beside) BesideTheRim(
        TestApp app,
        string name,
        float beyondRim
    )
    {
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var prop = Scene
            .FindAll<PropBehavior>()
            .First(each => each.Object.Name.StartsWith(name, StringComparison.Ordinal));
        var stood = prop.Transform.Position;
        var half = prop.meshRenderer.Bounds.Size.X / 2;
        var beside = stood - new Vector3(PlayerBehavior.Radius + half * beyondRim, 0, 0);
        return (Scene.Find<LevelBehavior>()!, prop, stood, half, beside);
    }

    [Fact]
    public void Growing_moves_the_radius_smoothly_and_stops_where_the_ground_can_still_go_round_it()
    {
        using var app = Open("Hole_1");
        app.Until(() => app.Round.IsInPlay);
        var player = PlayerBehavior.instance!;

        player.AdjustRadiusBy(2);
        app.Step(10);
        Assert.InRange(PlayerBehavior.Radius, 5.01f, 6.99f);
        app.Until(() => Scalar.Approximately(PlayerBehavior.Radius, 7), 15);
        Assert.Equal(49, PlayerBehavior.RadiusSqr, 0.001f);
        Assert.Equal(7, VoidMesh.instance!.refPoints[0].Length(), 0.001f);

        player.AdjustRadiusBy(20);
        app.Until(() => Scalar.Approximately(PlayerBehavior.Radius, 12.5f), 15);
        app.Step(30);
        Assert.Equal(12.5f, PlayerBehavior.Radius);
    }

    [Fact]
    public void A_round_that_follows_another_starts_with_no_kind_chosen_and_only_its_own_tube_hears_the_radius()
    {
        using var app = TestApp.Start().GoToGame(HoleGame.Game);
        app.Until(() => app.Round.IsInPlay);
        var first = Scene.Find<HoleGameManager>()!;
        var oldTube = VoidMesh.instance!;
        app.Heard.Clear();
        EatOne(app);
        Assert.Equal("Balls", HoleGameManager.CurrentPropTag);
        Assert.Contains(app.Heard, sound => sound.Name.StartsWith("toys3d/Gulp", StringComparison.Ordinal));

        app.Round.EndGame();
        app.Until(() => Scene.Find<HoleGameManager>() is { } next && next != first, 20);
        Assert.Null(HoleGameManager.CurrentPropTag);
        Assert.DoesNotContain(Scene.FindAll<PropBehavior>(), prop => prop.IsActive);

        app.UntilRound("Hole_2").Until(() => app.Round.IsInPlay);
        Assert.Equal("Fruit", HoleGameManager.CurrentPropTag);
        var oldRim = oldTube.mesh.Positions;
        PlayerBehavior.Radius = 6;
        Assert.Same(oldRim, oldTube.mesh.Positions);
        Assert.NotSame(oldTube, VoidMesh.instance);
        Assert.Equal(6, VoidMesh.instance!.refPoints[0].Length(), 0.001f);
    }

    private static TestApp Open(string round) => TestApp.Start().GoTo(round).UntilRound(round);

    private static IEnumerable<Vector3> Faces(Mesh mesh)
    {
        var (p, t) = (mesh.Positions, mesh.Triangles);
        for (var i = 0; i < t.Length; i += 3)
            yield return Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]);
    }

    /// <summary>Steers the hole with the stick under each prop of the kind it may take, until the round is won.</summary>
    private static void EatAll(TestApp app)
    {
        app.Until(() => app.Round.IsInPlay && !Touches.AreHidden);
        var round = app.Round;
        Steer(app, () => !round.IsInPlay, seconds: 90);
    }

    private static void EatOne(TestApp app)
    {
        var eaten = Eaten();
        Steer(app, () => Eaten() > eaten, seconds: 20);

        static int Eaten() => Scene.FindAll<PropBehavior>(includeInactive: true).Count(prop => prop.IsEaten);
    }

    /// <summary>Holds the stick and pushes it each frame towards the nearest prop that the hole may take.</summary>
    /// <returns>Where the finger is at the end.</returns>
    private static Vector2 Steer(TestApp app, Func<bool> done, float seconds, bool letGo = true)
    {
        app.Press(Grip);
        var at = Grip;
        for (var frame = 0; !done(); frame++)
        {
            if (frame > seconds / Time.FrameSeconds)
                throw new InvalidOperationException("The hole did not clear the lawn in time.");
            var hole = PlayerBehavior.Position;
            var next = Scene
                .FindAll<PropBehavior>()
                .Where(prop => !prop.IsEaten && prop._propTag == HoleGameManager.CurrentPropTag)
                .MinBy(prop => Vector3.DistanceSquared(prop.Transform.Position, hole));
            var toward = next is null ? Vector3.Zero : next.Transform.Position - hole;
            var way = new Vector2(toward.X, toward.Z);
            var push =
                way.Length() < 0.5f ? Vector2.Zero : Vector2.Normalize(way) * Math.Clamp(way.Length() / 3, 0.6f, 1);
            at = Grip + push * Joystick.Shared!.Reach;
            app.Move(at);
        }
        if (letGo)
            app.Release(at);
        return at;
    }
}
