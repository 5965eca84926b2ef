using Rumblo.Toys3D.Common;
using Rumblo.Toys3D.Planet;

namespace Rumblo.Toys3D.Worlds.Tests;

public sealed class PlanetTests
{
    /// <summary>How far the finger pulls from where it touched down, in screens.</summary>
    private const float Pull = 0.3f;

    [Fact]
    public void Every_round_is_won_by_swiping_the_planet_until_the_truck_has_filled_the_bar() =>
        GamePlaying.PlayThrough(
            PlanetGame.Game,
            (app, round) =>
            {
                app.Until(() => !Touches.AreHidden);
                app.Heard.Clear();
                if (round == 3)
                    Plough(app);
                else
                    Collect(app);
                Assert.Contains(Sound.Named(round == 3 ? "toys3d/Crunch" : "toys3d/Chime"), app.Heard);
            }
        );

    [Theory]
    [InlineData("Planet_1")]
    [InlineData("Planet_2")]
    [InlineData("Planet_3")]
    public void A_round_left_alone_keeps_its_bar_empty_and_everything_on_the_planet_standing(string name)
    {
        using var app = TestApp.Open(name).UntilRound(name).Until(() => !Touches.AreHidden);
        var bar = Scene.Find<ProgressBar>()!;

        // Long enough for every pick-up to have come up and the snow to have grown. The time is what is tested.
        app.Wait(GamePlaying.Untouched);

        var snow = Scene.Find<Snow>();
        var pressed = snow?._mesh!.Positions.Count(vertex => vertex.Length() < snow._radius * 0.999f) ?? 0;
        Assert.True(app.Round.IsInPlay);
        Assert.Equal((0, 0, 0f), (GenerateWorld.UnoccupiedIndices.Count, pressed, bar._floatValue!.CurrentValue));
        Assert.DoesNotContain(Sound.Named("toys3d/Crash"), app.Heard);
    }

    [Fact]
    public void A_round_ended_in_a_boost_leaves_the_next_one_where_a_rock_stops_the_planet()
    {
        using var app = TestApp.Open("Planet_2").UntilRound("Planet_2").Until(() => !Touches.AreHidden);
        app.Until(() => Standing<PowerUpCollectible>().Any(), 10);
        DriveOver(app, Standing<PowerUpCollectible>().First(), release: false);
        var boost = Scene.Find<SpeedUp>()!;
        Assert.True(PowerUpFlags.IsUnstoppable);

        // Gone in the middle of the boost, which so never ends.
        app.Release(View.Center).GoTo("Planet_2").UntilRound("Planet_2").Until(() => !Touches.AreHidden);
        Assert.True(boost.IsDestroyed);
        var rock = Standing<Obstacle>().MinBy(AngleFromTop)!;
        app.Until(() => rock._collider.Enabled, 5);
        DriveOver(app, rock, release: false);
        var planet = RotateWorldInput.TargetObject!;
        var stopped = planet.Rotation;
        app.Step(10);

        Assert.Equal(0, RotateWorldInput.CurrentRotationSpeed);
        Assert.Equal(stopped, planet.Rotation);
        Assert.Contains(Sound.Named("toys3d/Crash"), app.Heard);
    }

    [Fact]
    public void A_sideways_swipe_under_a_level_camera_leaves_the_truck_facing_its_way()
    {
        using var app = TestApp.Start().GoToGame(PlanetGame.Game).UntilRound("Planet_1");
        app.Until(() => !Touches.AreHidden);
        var truck = Scene.Find<RotateWorldVehicle>()!.Transform;
        var before = truck.Rotation;
        Camera.Main.Transform.Rotation = Quaternion.Identity;

        app.Drag(View.Center, View.Center + new Vector2(View.Width * Pull, 0), rest: 0.5f);

        Assert.NotEqual(Vector3.Zero, RotateWorldInput.RotationDirectionX);
        Assert.Equal(before, truck.Rotation);
        Assert.True(float.IsFinite(truck.Rotation.X + truck.Rotation.Y + truck.Rotation.Z + truck.Rotation.W));
    }

    [Theory]
    [InlineData(1.2f, 0.2f, 0)] // slow pulls as the hand shows, resting a moment at the truck
    [InlineData(0.4f, 0f, 0)] // quick swipes as the hand shows
    [InlineData(0.6f, 0.1f, 3)] // swipes this way and that over the planet, heeding no hand
    [InlineData(0.6f, 0.1f, 10)]
    [InlineData(0.6f, 0.1f, 6)]
    public void A_child_who_pulls_the_planet_about_fills_the_bar_of_round_one_in_about_a_minute(
        float pull,
        float rest,
        int seed
    )
    {
        var (aimed, random) = (seed == 0, new System.Random(seed));
        // Pulls at random leave the last stars to luck, and are given longer.
        var limit = aimed ? 60 : 90;
        using var app = TestApp.Open("Planet_1").Until(() => !Touches.AreHidden);
        var bar = Scene.Find<ProgressBar>()!;

        // The child looks again a little after letting go. The time is what is tested.
        var seconds = 0f;
        while (app.Round.IsInPlay)
        {
            Assert.True(seconds < limit, $"after {limit} s the bar stood at {bar._floatValue!.CurrentValue:P0}");
            var drag = Scene.Find<IdleHint>()!.NextMove()!;
            var (from, to) = aimed
                ? (
                    ToyRoom.OnScreen(drag.fromPositionTransform.Position),
                    ToyRoom.OnScreen(drag.toPositionTransform.Position)
                )
                : SwipeOverThePlanet(random);
            var steps = (int)(pull * 10);
            app.Press(from);
            for (var step = 1; step <= steps; step++)
                app.Move(Vector2.Lerp(from, to, step / (float)steps)).Wait(0.1f);
            app.Wait(rest + 0.02f).Release(to).Wait(0.8f);
            seconds += pull + rest + 0.8f;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Ploughed_snow_leaves_no_specks_standing_or_half_pressed(int seed)
    {
        using var app = TestApp.Open("Planet_3").Until(() => !Touches.AreHidden);
        var snow = Scene.Find<Snow>()!;
        app.Until(() => snow._cutMesh);
        var random = new System.Random(seed);

        // A child swipes the planet about for a while.
        for (var swipe = 0; swipe < 12 && app.Round.IsInPlay; swipe++)
        {
            var (from, to) = SwipeOverThePlanet(random);
            app.Drag(from, to, rest: 0.1f);
        }

        // Snow that the plough is pressing now may be half way down; what it has left behind may not.
        var mesh = snow._mesh!;
        var (low, high) = (snow._targetRadius * 1.001f, snow._radius * 0.999f);
        var (toWorld, cutter) = (
            snow.Transform.ToWorldMatrix,
            Scene.Find<RotateWorldVehicle>()!.CutterCollider!.Bounds
        );
        var under = new Bounds(cutter.Min - new Vector3(0.3f), cutter.Max + new Vector3(0.3f));
        bool Pressed(int i) => mesh.Positions[i].Length() <= low;
        var half = Enumerable
            .Range(0, mesh.Positions.Length)
            .Count(i =>
                !Pressed(i)
                && mesh.Positions[i].Length() < high
                && !under.Contains(Vector3.Transform(mesh.Positions[i], toWorld))
            );
        var neighbours = Enumerable.Range(0, mesh.Positions.Length).Select(_ => new HashSet<int>()).ToArray();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        for (var k = 0; k < 3; k++)
        {
            neighbours[mesh.Triangles[t + k]].Add(mesh.Triangles[t + (k + 1) % 3]);
            neighbours[mesh.Triangles[t + k]].Add(mesh.Triangles[t + (k + 2) % 3]);
        }
        var lone = Enumerable.Range(0, mesh.Positions.Length).Count(i => !Pressed(i) && neighbours[i].All(Pressed));

        Assert.True(Enumerable.Range(0, mesh.Positions.Length).Any(Pressed), "Nothing was ploughed.");
        Assert.True((half, lone) == (0, 0), $"{half} points of snow stay half pressed and {lone} stand alone.");
    }

    [Fact]
    public void Pressed_snow_lies_wholly_under_the_ground_so_that_none_shows_through()
    {
        using var app = TestApp.Open("Planet_3").Until(() => !Touches.AreHidden);
        var snow = Scene.Find<Snow>()!;
        var ground = app.Find("Ground").Require<MeshRenderer>();

        // The ground is made of flat faces: it is lowest in their middles.
        var (p, t) = (ground.Mesh!.Positions, ground.Mesh.Triangles);
        var scale = ground.Transform.WorldScale.X;
        var lowest = float.MaxValue;
        for (var i = 0; i < t.Length; i += 3)
        {
            var normal = Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]);
            if (normal.LengthSquared() > 1e-12f)
                lowest = MathF.Min(lowest, MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), p[t[i]])) * scale);
        }

        var pressed = snow._targetRadius * snow.Transform.WorldScale.X;
        Assert.True(pressed < lowest - 0.01f, $"Pressed snow stands {pressed} high; the ground dips to {lowest}.");
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Planet", seed: 1, seconds: 30);

    private static IEnumerable<T> Standing<T>()
        where T : Collectible => Scene.FindAll<T>().Where(thing => thing.Object.Active && !thing.IsCollected);

    /// <summary>Turns the planet so that each star in turn comes round under the truck, until the round is won.</summary>
    private static void Collect(TestApp app)
    {
        for (var tries = 0; app.Round.IsInPlay && tries < 40; tries++)
        {
            var star = Standing<PopupCollectible>().Where(thing => thing is not Obstacle).MinBy(AngleFromTop);
            if (star is null)
            {
                app.Step(10);
                continue;
            }
            DriveOver(app, star);
        }
    }

    /// <summary>Holds a swipe that brings the thing round to the top of the planet, aiming again as it comes.</summary>
    private static void DriveOver(TestApp app, Collectible thing, bool release = true)
    {
        var start = View.Center;
        app.Press(start);
        for (var frame = 0; frame < 900 && !thing.IsCollected && thing.Object.Active; frame += 6)
            app.Move(start + SwipeTowards(thing.Transform.Position)).Step(5);
        if (release)
            app.Release(start).Step(20);
    }

    /// <summary>Presses the snow nearest the top that is still standing, again and again, until the bar is full.</summary>
    private static void Plough(TestApp app)
    {
        var snow = Scene.Find<Snow>()!;
        app.Until(() => snow._cutMesh);
        var start = View.Center;
        app.Press(start);
        for (var frame = 0; app.Round.IsInPlay && frame < 60 * 240; frame += 8)
        {
            var mesh = snow._mesh!;
            var toWorld = snow.Transform.ToWorldMatrix;
            var standing = mesh
                .Positions.Where(vertex => vertex.Length() > snow._targetRadius * 1.001f)
                .Select(vertex => Vector3.Transform(vertex, toWorld))
                .DefaultIfEmpty(Vector3.UnitY)
                .MinBy(AngleFromTop);
            var pull = SwipeTowards(standing);
            // Snow still standing under the truck is taken by driving on, whichever way.
            app.Move(start + (pull == Vector2.Zero ? new Vector2(0, Pull * View.Height) : pull)).Step(7);
        }
        app.Release(start);
    }

    /// <summary>From a point on the planet as the screen shows it, a third of its width away in any direction.</summary>
    private static (Vector2 From, Vector2 To) SwipeOverThePlanet(System.Random random)
    {
        var middle = ToyRoom.OnScreen(Vector3.Zero);
        var across = ToyRoom.OnScreen(new Vector3(PlanetGame.Radius, 0, 0)).X - middle.X;
        var from = middle + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * across;
        var angle = random.NextSingle() * 2 * MathF.PI;
        return (from, from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * across * 0.66f);
    }

    private static float AngleFromTop(Collectible thing) => AngleFromTop(thing.Transform.Position);

    private static float AngleFromTop(Vector3 world) => MathF.Acos(Vector3.Normalize(world).Y);

    /// <summary>
    /// The pull of the finger that turns a point of the planet towards the top: about the axis across the two, taken
    /// apart into the camera's up and right, which the sideways and the upward swipe turn about.
    /// </summary>
    private static Vector2 SwipeTowards(Vector3 world)
    {
        var axis = Vector3.Cross(world, Vector3.UnitY);
        if (axis.Length() < 1e-4f)
            return Vector2.Zero;
        var camera = Camera.Main.Transform;
        var swipe = new Vector2(-Vector3.Dot(axis, camera.Up), Vector3.Dot(axis, camera.Right)).Normalized;
        return swipe * Pull * View.Size;
    }
}
