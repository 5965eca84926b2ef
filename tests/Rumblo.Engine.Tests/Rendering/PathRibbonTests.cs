/*
 * Draws a textured line with a copy of the path material and reads single pixels to tell dashes,
 * gaps and the filled stretch apart.
 */
namespace Rumblo.Engine.Tests.Rendering;

public sealed class PathRibbonTests : StageTest
{
    [Fact]
    public void A_path_repeats_its_pattern_along_itself_and_fills_its_ridden_share_from_the_start()
    {
        // A pattern whose left half is white and right half clear: each repeat is a dash and a gap.
        var dash = new Texture(new Picture(2, 1, [Color32.White, default]));
        var look = PathRibbon.CopyOf(PathRibbon.Make());
        Thing.Add(
            new LineRenderer
            {
                Points = [new(-8, 0, 0), new(8, 0, 0)],
                Width = 1,
                RoundCaps = false,
                Texture = dash,
                Material = look,
            }
        );
        look.Set(PathRibbon.Tiling, 4);
        look.Set(PathRibbon.FillingValue, -0.5f);

        var screen = View.Capture();
        // The pattern repeats every 4 units, 2 of dash and 2 of gap, from x = -8. The first three
        // points lie on dashes; -1.5 lies in a gap and is white because the fill covers it.
        Assert.All([-7.5f, -6.5f, -3.5f, -1.5f], x => Assert.Equal(Color32.White, PixelAt(screen, x, 0)));
        Assert.Equal(Color32.White, PixelAt(screen, 1, 0));
        Assert.Equal(Color32.Black, PixelAt(screen, 3, 0));
        Assert.Equal(Color32.White, PixelAt(screen, 5, 0));
        Assert.Equal(Color32.Black, PixelAt(screen, 7, 0));
        Assert.Equal(4, look.Get(PathRibbon.Tiling));
        // A value set on the copy does not show up in a newly made material.
        Assert.Equal(1, PathRibbon.Make().Get(PathRibbon.Tiling));
    }
}
