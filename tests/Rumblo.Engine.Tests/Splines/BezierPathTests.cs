/*
 * Checks curves drawn through given points: a Bezier path that is asked for points and directions
 * by distance travelled, and a Catmull-Rom smoothing that returns a list of samples. Straight,
 * bent, repeated and single points are covered, the last two because they leave no length to
 * divide by.
 */
namespace Rumblo.Engine.Tests.Splines;

public sealed class BezierPathTests
{
    [Fact]
    public void A_path_along_a_line_is_as_long_as_the_line_and_is_held_at_its_ends()
    {
        var path = new BezierPath([new(0, 0, 0), new(4, 0, 0), new(10, 0, 0)]);

        Near.Equal(10, path.Length, 0.001f);
        // The argument is a distance, not a share of the path: 2.5 lies within the first stretch
        // of 4, and 7 within the second.
        Near.Equal(new Vector3(2.5f, 0, 0), path.PointAt(2.5f), 0.001f);
        Near.Equal(new Vector3(7, 0, 0), path.PointAt(7), 0.001f);
        // Distances outside 0 to 10 are held at the nearer end.
        Near.Equal(new Vector3(10, 0, 0), path.PointAt(25));
        Near.Equal(Vector3.Zero, path.PointAt(-3));
        Near.Equal(Vector3.UnitX, path.DirectionAt(6));
    }

    [Fact]
    public void A_bent_path_goes_through_its_points_smoothly_and_is_longer_than_their_chords()
    {
        Vector3[] points = [new(0, 0, 0), new(5, 5, 0), new(10, 0, 0)];
        var path = new BezierPath(points);

        // The two chords are √50 each, about 14.14 together; the curve may be at most 15 percent
        // longer.
        Assert.InRange(path.Length, 2 * MathF.Sqrt(50), 2 * MathF.Sqrt(50) * 1.15f);
        // The points are symmetric, so half the length falls on the peak, where the path runs
        // level.
        Near.Equal(points[1], path.PointAt(path.Length / 2), 0.02f);
        Near.Equal(Vector3.UnitX, path.DirectionAt(path.Length / 2), 0.02f);
        Near.Equal(new Vector3(1, 1, 0).Normalized, path.DirectionAt(0.01f), 0.05f);

        // Going along it by small steps, the way never turns sharply.
        for (var d = 0.1f; d < path.Length; d += 0.1f)
            Assert.True(Vector3.Dot(path.DirectionAt(d - 0.1f), path.DirectionAt(d)) > 0.98f);
    }

    [Fact]
    public void Repeated_points_and_a_single_point_give_numbers()
    {
        var repeated = new BezierPath([new(1, 1, 0), new(1, 1, 0), new(3, 1, 0), new(3, 1, 0)]);
        var single = new BezierPath([new(2, 3, 0)]);

        Near.Equal(2, repeated.Length, 0.001f);
        // From -1 to 2.75 on a path of length 2, so both ends are overrun as well.
        for (var d = -1f; d < 3; d += 0.25f)
        {
            // NaN survives addition, so one check of the sum covers both values.
            Assert.False(float.IsNaN(repeated.PointAt(d).X + repeated.DirectionAt(d).X));
            Near.Equal(1, repeated.DirectionAt(d).Length(), 0.001f);
        }
        Assert.Equal(
            (0f, new Vector3(2, 3, 0), Vector3.UnitX),
            (single.Length, single.PointAt(1), single.DirectionAt(0))
        );
    }

    [Fact]
    public void Smoothing_mirrors_an_end_point_each_side_and_samples_eight_times_the_longer_list()
    {
        Vector3[] stroke = [new(0, 0, 0), new(1, 0, 0), new(2, 1, 0)];
        var smooth = CatmullRom.Smooth(stroke);

        // Three points and one mirrored at each side make 5, so 40 samples.
        Assert.Equal(8 * 5, smooth.Count);
        // Sampling starts a step past the first point but ends on the last, which puts the middle
        // point at index 19.
        Assert.NotEqual(stroke[0], smooth[0]);
        Near.Equal(stroke[^1], smooth[^1], 0.0001f);
        Near.Equal(stroke[1], smooth[smooth.Count / 2 - 1], 0.0001f);
        Assert.Equal([new Vector3(4, 4, 0)], CatmullRom.Smooth([new(4, 4, 0)]));
        Assert.All(CatmullRom.Smooth([new(2, 2, 0), new(2, 2, 0)]), point => Assert.Equal(new Vector3(2, 2, 0), point));
    }
}
