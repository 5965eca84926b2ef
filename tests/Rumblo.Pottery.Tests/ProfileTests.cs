/*
 * Checks the clay's geometry without opening the app: how a pull spreads over the radii, how the
 * inner wall follows the outer, and how a profile is written and read.
 */
using Rumblo.Pottery.Clay;

namespace Rumblo.Pottery.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// Every ring starts with radius 0.5. The number of rings is kept within 10 to 50, so 5 gives
    /// 10 and 80 gives 50.
    /// </summary>
    private static MeshData Cylinder(int rings = 30) => new(new MeshData { height = 0.05f, faces = 33 }, false, rings);

    /// <summary>
    /// Ring 5 is pulled. With 0.02 it goes from 0.5 to 0.52, ring 4 gets half of that, 0.51, and
    /// ring 3 only 0.5064. The rings above are no mirror of those below, and 0.009 is too little to
    /// move anything.
    /// </summary>
    [Theory]
    [InlineData(0.02f, "5016 5016 5036 5064 5100 5200 5200 5200 5200 5196 5144 5100 5064 5036 5016 5004 5000 5000")]
    [InlineData(-0.02f, "4984 4984 4964 4936 4900 4800 4516 4600 4676 4744 4804 4856 4900 4936 4964 4984 4996 5000")]
    [InlineData(0.009f, "5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000 5000")]
    public void A_pull_takes_the_neighbouring_rings_along(float delta, string tenThousandths)
    {
        var radius = Cylinder().radius;

        ClayPull.Apply(radius, 5, delta);

        Assert.Equal(tenThousandths, string.Join(' ', radius[..18].Select(ring => Scalar.Round(ring * 10_000))));
    }

    [Fact]
    public void No_pull_leaves_the_limits_and_the_rim_follows_the_ring_below_it()
    {
        var radius = Cylinder().radius;

        // Sixty pulls of 0.02 add up to 1.2, more than the way from 0.5 to either limit.
        for (var i = 0; i < 60; i++)
        {
            ClayPull.Apply(radius, 27, 0.02f);
            ClayPull.Apply(radius, 3, -0.02f);
        }

        Assert.Equal((0.12f, 1, radius[28]), (radius.Min(), radius.Max(), radius[29]));
    }

    [Fact]
    public void The_inner_wall_closes_the_floor_runs_inside_the_outer_and_meets_it_at_the_rim()
    {
        var outer = Cylinder(5);
        (outer.radius[1], outer.radius[2], outer.radius[9]) = (0.05f, 1.3f, 0.7f);

        var inner = new MeshDataInner(outer);
        inner.UpdateVertices();

        Assert.Equal((10, 50), (inner.heightSegments, Cylinder(80).heightSegments));
        // Column 32 is the last of 33 and closes the circle at angle zero, so X is the radius.
        // Ring 0 nearly closes the floor, 0.05 is raised to 0.07, 1.3 is cut to 0.95, and the rim
        // keeps its 0.7.
        Assert.Equal(
            [0.01f, 0.07f, 0.95f, 0.7f],
            ((int[])[0, 1, 2, 9]).Select(ring => MathF.Round(inner.Vertices[32, ring].position.X, 4))
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshData(new MeshData { faces = 1 }));
    }

    [Fact]
    public void A_profile_is_written_with_its_radii_rounded_to_even()
    {
        var profile = new MeshData
        {
            radius = [0.15625f, 0.46875f],
            height = 0.05f,
            heightSegments = 2,
            faces = 3,
        };

        var text = Json.Write(profile);

        Assert.Equal("""{"radius":[0.1562,0.4688],"height":0.05,"heightSegments":2,"faces":3}""", text);
        // With three vertices to a ring, index 3 is the first vertex of ring 1.
        Assert.Equal(new Vector3(0.4688f, 0.05f, 0), Json.Parse<MeshData>(text).VerticesToPositionArray()[3]);
    }
}
