/*
 * Checks that a PointClickManager walks to its target on the chosen axes, keeps within its bounds
 * and reports its arrival, and that CharacterSetupManager adds the walking components just once.
 * Walk builds a scene with a lone walker, and SetTarget sets it off; isTracking turning false
 * marks the end of a walk. The last test goes the whole way in the LabToolkit scene, from a tap on
 * the floor to the walker standing there.
 */
using Rumblo.Lab.Toolkit.Controllers;

namespace Rumblo.Lab.Tests;

public sealed class ToolkitWalkTests
{
    /// <summary>
    /// The walker is set up while the scene is being built, so its settings are in place before the
    /// first step. The caller disposes of the app.
    /// </summary>
    private static (TestApp App, PointClickManager Walker) Walk(Action<PointClickManager> setUp)
    {
        PointClickManager walker = null!;
        var app = TestApp.Run(root =>
        {
            walker = root.AddChild("Walker").Add(new PointClickManager());
            setUp(walker);
        });
        return (app.Step(), walker);
    }

    /// <summary>
    /// Each row gives the axes, the target and where the walker should end. An arrival at zero
    /// means that it has no way to go.
    /// </summary>
    public static TheoryData<AvailableTrackAaxis, Vector3, Vector3> Walks =>
        new()
        {
            // One step short of a target 0.15 away is near enough, after the step is made in full.
            { AvailableTrackAaxis.X, new(0.15f, 0, 0), new(0.03f, 0, 0) },
            // The height of a target above is never walked.
            { AvailableTrackAaxis.XZ, new(1, 5, 1), new(1, 0, 1) },
            // At its own x, a walker on x is there already.
            { AvailableTrackAaxis.X, new(0, 0, 5), Vector3.Zero },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walker_arrives_within_a_fifth_on_its_axes(AvailableTrackAaxis axes, Vector3 target, Vector3 arrival)
    {
        var (app, walker) = Walk(walker =>
        {
            (walker.curtTrackAxis, walker.RotatePlayerWhileMoving) = (axes, true);
            // Starts turned by 30 degrees, so that a rotation wrongly set back to none would be
            // noticed.
            walker.Transform.Angles = new Vector3(0, 30, 0);
        });
        using var _ = app;
        var (reached, facing) = (0, walker.Transform.Rotation);
        walker.OnReached.Add(() => reached++);

        walker.SetTarget(target);
        // The walk is over when tracking ends; five more steps would show a second report of the
        // same arrival.
        app.Until(() => !walker.isTracking).Step(5);
        Assert.Equal(1, reached);
        Assert.InRange(Vector3.Distance(arrival, walker.Transform.Position), 0, 0.2f);
        // A walker with no way to go has no direction to face, so its rotation must be exactly
        // what it was.
        if (arrival == Vector3.Zero)
            Assert.Equal(facing, walker.Transform.Rotation);
        Assert.Equal(0, walker.Transform.Position.Y);
    }

    [Fact]
    public void A_clamped_walker_stops_at_the_bound_on_one_axis_and_walks_on_along_the_other()
    {
        var (app, walker) = Walk(walker =>
            (walker.curtTrackAxis, walker.ClampLocation, walker.MinPosClamp, walker.MaxPosClamp, walker.moveSpeed) = (
                AvailableTrackAaxis.XZ,
                true,
                new Vector3(-1, 0, -1),
                new Vector3(1, 0, 3),
                3
            )
        );
        using var _ = app;
        walker.SetTarget(new Vector3(2, 0, 2));
        app.Until(() => walker.Transform.Position.X >= 1);
        // The target was at 2 and the bound is at 1. On reaching the bound, the target's x is
        // drawn in to the walker, or the walk could never count as finished on that axis.
        Assert.InRange(walker.curtTarget.X, 1, 1.1f);
        app.Until(() => !walker.isTracking);
        Assert.Equal(1, walker.Transform.Position.X);
        // The bound on z is 3, so the walk goes on freely to 2 and ends within a fifth of it.
        Assert.InRange(walker.Transform.Position.Z, 1.8f, 2.2f);

        // Held at a bound, the target there becomes where the walker stands.
        walker.SetTarget(new Vector3(5, 0, 2));
        // No step runs after SetTarget, so these calls alone bring the target's x from 5 to 1,
        // where the walker stands. The left item is evaluated first: keep the clamp before the
        // read of curtTarget.
        Assert.Equal((-1, 1f), (walker.CustomClamp(-4, -1, 1, 0), walker.curtTarget.X));
        // A value within its bounds comes back as it is, even with 7 as the last argument.
        Assert.Equal(0.5f, walker.CustomClamp(0.5f, -1, 1, 7));
    }

    [Fact]
    public void Setting_a_walker_up_twice_adds_nothing_and_says_so()
    {
        SceneObject character = null!;
        CharacterSetupManager setup = null!;
        using var app = TestApp.Run(root =>
        {
            character = root.AddChild("Character");
            setup = root.AddChild("Setup")
                .Add(new CharacterSetupManager { GenerateOverSelectedObject = true, CharacterParent = character });
        });
        // The first call adds both components; the second finds them, adds nothing and logs a line
        // for each.
        setup.GenerateController();
        setup.GenerateController();
        Assert.Single(character.Components.OfType<PointClickManager>());
        Assert.Single(character.Components.OfType<PointClickInput>());
        Assert.Contains("Character already contain a Point Click Manager!", app.Log);
        Assert.Contains("Character already contain a Point Click Input!", app.Log);
    }

    [Fact]
    public void The_walker_goes_where_the_floor_is_tapped_and_a_tap_on_nothing_changes_nothing()
    {
        using var app = TestApp.Open("LabToolkit").Tap("Station Walk").Settle();
        var walker = app.Find("Walker");
        var legs = walker.Require<PointClickManager>();

        app.Tap(new Vector2(60, 600));
        Assert.False(legs.isTracking);
        Assert.DoesNotContain("Point Click Manager", app.Log);

        var spot = new Vector3(3, 0, -5.5f);
        // The place on the floor is turned into a screen point, so the tap has to find its way
        // back through the camera to the same place.
        app.Tap(Camera.Main.WorldToScreen(spot)).Until(() => !legs.isTracking);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, spot), 0, 0.25f);
        // The turn is read from the body, a child of the walker, and must be about y alone.
        var body = app.Find("Walker/Body").Transform.Angles;
        Assert.Equal((0, 0), (body.X, body.Z));
        Assert.InRange(body.Y, 80, 160);
        app.Screenshot("lab-toolkit-walk").Back().UntilHome();
    }
}
