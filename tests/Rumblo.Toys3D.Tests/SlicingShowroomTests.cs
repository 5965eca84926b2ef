/*
 * Moves the cutting showroom's slider and reads the vertex positions of the two part meshes to see
 * which side of the cut each lies on; a second test leaves the scene to the monkey.
 */
using Rumblo.Showrooms.Toys3D;

namespace Rumblo.Toys3D.Tests;

public sealed class SlicingShowroomTests
{
    [Fact]
    public void The_cube_shows_two_capped_parts_and_the_slider_tilts_the_cut()
    {
        using var app = TestApp.Open("Slicing");
        var cutter = Scene.Find<SlicingShowroom.Cutter>()!;
        app.Until(() => cutter.Shown == 0).Screenshot("slicing");
        var (left, right) = (
            app.Find("Left Part").Require<MeshRenderer>(),
            app.Find("Right Part").Require<MeshRenderer>()
        );
        Assert.All(new[] { left, right }, part => Assert.Equal(2, part.Mesh!.Submeshes.Count));
        Assert.All(left.Mesh!.Positions, p => Assert.True(p.X <= 1e-5f));

        // Half of the slider is a cut shown at 90, which divides the parts by Y instead of X.
        app.Find("Angle").Require<Slider>().Value = 0.5f;
        app.Until(() => cutter.Shown == 90).Screenshot("slicing_tilted");
        Assert.All(left.Mesh!.Positions, p => Assert.True(p.Y <= 1e-5f));
        Assert.All(right.Mesh!.Positions, p => Assert.True(p.Y >= -1e-5f));
    }

    [Fact]
    public void It_survives_the_monkey() => Monkey.Visit("Slicing", seed: 1, seconds: 10);
}
