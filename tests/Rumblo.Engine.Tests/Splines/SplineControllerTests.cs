/*
 * Runs a stage and looks at it after set waits, to pin how a rider travels along a spline by
 * distance and how a line renderer takes its points from one.
 */
namespace Rumblo.Engine.Tests.Splines;

public sealed class SplineControllerTests : StageTest
{
    [Fact]
    public void A_rider_goes_at_its_speed_faces_along_and_reports_the_end_once()
    {
        var rider = Thing.Add(
            new SplineController
            {
                Spline = new Spline([new(0, 0, 0), new(0, 3, 0)]),
                Speed = 2,
                FaceAlong = true,
            }
        );
        var ends = 0;
        rider.OnEndReached.Add(() => ends++);

        // One second at speed 2 covers 2 of the 3 units. The last unit falls within the next wait,
        // which outlasts it and so also shows that the end isn't reported again.
        App.Wait(1);
        Near.Equal(new Vector3(0, 2, 0), Pose.Position, 0.05f);
        Near.Equal(Vector3.UnitY, Pose.Right, 0.001f);

        App.Wait(2);
        Assert.Equal((1, false), (ends, rider.IsPlaying));
        Near.Equal(new Vector3(0, 3, 0), Pose.Position, 0.001f);

        // Switched on again, it starts over.
        Thing.Active = false;
        Thing.Active = true;
        App.Step();
        Assert.True(rider.IsPlaying);
        Assert.True(Pose.Position.Y < 0.1f);
    }

    [Fact]
    public void A_line_shows_the_spline()
    {
        var line = Thing.Add(new LineRenderer());
        line.Show(new Spline([new(0, 0, 0), new(1, 0, 0)]), spacing: 0.25f);

        // A length of 1 at spacing 0.25 makes four gaps, hence five points, with index 2 in the
        // middle.
        Assert.Equal(5, line.Points.Count);
        Near.Equal(new Vector3(0.5f, 0, 0), line.Points[2], 0.001f);
    }
}
