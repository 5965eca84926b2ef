/*
 * Pins the geometry of a spline without running the engine: its length, the lookups by fraction
 * and by distance, the way back from a position to a fraction, and the blending of ups. Straight
 * lines and a circle are used because their right answers are known by hand. Degenerate splines
 * get a test of their own.
 */
namespace Rumblo.Engine.Tests.Splines;

public sealed class SplineTests
{
    [Fact]
    public void A_spline_on_a_straight_line_is_measured_and_walked_by_length()
    {
        var spline = new Spline([new(0, 0, 0), new(1, 0, 0), new(4, 0, 0)]);

        Near.Equal(4, spline.Length, 0.001f);
        // Fractions are shares of the length, not of the point count: half of 4 is x = 2, though
        // the middle point is at x = 1. A distance beyond the end, such as 9, stops at the last
        // point.
        Near.Equal(new Vector3(2, 0, 0), spline.PointAt(0.5f), 0.001f);
        Near.Equal(new Vector3(4, 0, 0), spline.PointAtDistance(9), 0.001f);
        Near.Equal(Vector3.UnitX, spline.TangentAt(0.3f), 0.001f);
        Near.Equal(0.625f, spline.NearestFraction(new Vector3(2.5f, 3, 0)), 0.001f);
        // The first leg covers a quarter of the length, so 0.2 falls in leg 0 and 0.5 in leg 1.
        Assert.Equal((0, 1), (spline.SegmentAt(0.2f), spline.SegmentAt(0.5f)));
        Assert.Equal(9, spline.Samples(0.5f).Count);
    }

    [Fact]
    public void It_passes_through_its_points_and_follows_a_circle_closely()
    {
        // Thirteen angles make twelve legs, as the last point closes the circle on the first.
        var around = Enumerable.Range(0, 13).Select(i => i * MathF.Tau / 12);
        var spline = new Spline(around.Select(a => new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 3));

        // The first and last legs have no neighbour to bend them, so only the others lie on the circle.
        Near.Equal(MathF.Tau * 3, spline.Length, 0.1f);
        for (var share = 1 / 12f; share <= 11 / 12f; share += 0.01f)
            Near.Equal(3, spline.PointAt(share).Length(), 0.01f);
        foreach (var point in spline.Points)
            Near.Equal(0, Vector3.Distance(point, spline.PointAt(spline.NearestFraction(point))), 0.001f);
    }

    [Fact]
    public void Repeated_points_single_points_and_edits_give_no_nonsense()
    {
        var spline = new Spline([new(1, 1, 0), new(1, 1, 0), new(1, 1, 0), new(3, 1, 0)]);
        Near.Equal(2, spline.Length, 0.001f);
        Near.Equal(Vector3.UnitX, spline.TangentAt(0), 0.001f);
        Assert.All(spline.Samples(0.1f), point => Assert.False(float.IsNaN(point.X + point.Y + point.Z)));

        spline.RemoveLast(3);
        // With one point left there is no direction to measure, so the tangent falls back to the x
        // axis.
        Assert.Equal((1, 0f), (spline.Count, spline.Length));
        Assert.Equal(new Vector3(1, 1, 0), spline.PointAt(0.7f));
        Assert.Equal(Vector3.UnitX, spline.TangentAt(0.7f));

        spline.Clear();
        Assert.Empty(spline.Samples(0.1f));
        Assert.Equal(0, spline.NearestFraction(Vector3.One));
    }

    [Fact]
    public void Ups_blend_from_one_point_to_the_next()
    {
        var spline = new Spline();
        spline.Add(Vector3.Zero, Vector3.UnitY);
        spline.Add(new Vector3(2, 0, 0), Vector3.UnitZ);

        Near.Equal(Vector3.Normalize(new Vector3(0, 1, 1)), spline.UpAt(0.5f), 0.01f);
        Near.Equal(Vector3.UnitZ, spline.UpAt(1), 0.001f);
    }
}
