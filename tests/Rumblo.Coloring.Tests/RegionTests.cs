/*
 * Covers how a drawing is split into paintable regions, along with the fills, gradients and stored
 * lists that go with it. Most region tests use one tiny drawing of 12 by 5 pixels, small enough to
 * check bounds by hand. Run puts it on a page with the painter under test and returns once that
 * has loaded, so regions can be read straight away.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Regions;
using Rumblo.Coloring.Screens;

namespace Rumblo.Coloring.Tests;

public sealed class RegionTests
{
    /// <summary>A ring with an island in its hole, a speck, and a strip at the right.</summary>
    private static readonly string[] Rings =
    [
        ".......#.#..",
        ".#####.###..",
        ".#...#.#....",
        ".#####.#....",
        ".......#....",
    ];

    /// <summary>
    /// The light filter keeps greys from 36 up, and the dark one keeps 36 but no longer 100, so the
    /// two overlap at 36. Black with an alpha of 155 is kept by neither.
    /// </summary>
    [Theory]
    [InlineData(35, 255, false, true)]
    [InlineData(36, 255, true, true)]
    [InlineData(100, 255, true, false)]
    [InlineData(0, 155, false, false)]
    public void Filters_keep_the_light_and_the_dark(byte grey, byte alpha, bool light, bool dark)
    {
        // With a single pixel, a filter that keeps it returns an equal picture and one that drops
        // it doesn't.
        var picture = new Picture(1, 1, new Color32(grey, grey, grey, alpha));

        Assert.Equal(light, FilterTexture.Light(picture).GetTexture().SameAs(picture));
        Assert.Equal(dark, FilterTexture.Dark(picture).GetTexture().SameAs(picture));
    }

    [Fact]
    public void The_scan_finds_regions_lowest_first_without_specks_and_holes_take_no_touches()
    {
        using var app = Run(new ColoringMultipleSprites());

        // The outer paper and the right strip both start in row 0 and are ordered by x; the hole
        // starts in row 2 and comes last. The enclosed pixel at (8, 4) is the speck and gets no
        // region.
        Assert.Equal(
            [new PixelRect(0, 0, 7, 5), new(8, 0, 4, 5), new(2, 2, 3, 1)],
            app.Page.Regions.Select(r => r.Bounds)
        );
        Assert.Equal(["Part_0", "Part_1", "Part_2", "Border"], app.Page.Object.Children.Select(child => child.Name));
        // The point lies within the bounds of Part_0 too, but belongs to the hole's own part. The
        // next one, (1, 2), is on the ring's line and hits nothing.
        Assert.Equal("Part_2", HitTest.At(app.Page.ScreenPoint(3, 2))?.Name);
        Assert.Null(HitTest.At(app.Page.ScreenPoint(1, 2)));
        Assert.Equal(Color32.Clear, app.PagePixels()[8, 4]);
    }

    [Fact]
    public void Seeds_give_regions_in_their_order_and_a_second_seed_gets_only_its_pixel()
    {
        // Seeds are measured from the page's centre, (6, 2.5), at one unit a pixel. So (-3, 0)
        // falls on pixel (3, 2) in the hole and (4, -1) on (10, 1) in the strip. The last, (5, 1),
        // falls on (11, 3), which the strip already owns, and so gets that pixel alone.
        using var app = Run(
            new ColoringMultipleSprites { UseFixedPoints = true, Points = [new(-3, 0), new(4, -1), new(5, 1)] }
        );

        Assert.Equal(
            [new PixelRect(2, 2, 3, 1), new(8, 0, 4, 5), new(11, 3, 1, 1)],
            app.Page.Regions.Select(r => r.Bounds)
        );
    }

    [Theory]
    [InlineData("from this very picture", true)]
    [InlineData("from a copy of it", false)]
    [InlineData("by a worker that failed", false)]
    public void Regions_made_beforehand_are_taken_only_when_made_from_the_page_itself(string made, bool taken)
    {
        var picture = RingsPicture();
        var border = FilterTexture.Dark(picture).GetTexture();
        var regions = made switch
        {
            "from this very picture" => PageRegions.Split(picture, border),
            "from a copy of it" => PageRegions.Split(picture.Copy(), border),
            _ => null,
        };
        // A copy has the same pixels but is another object, and a failed task has no regions to
        // give. In both cases the page has to split the drawing itself and arrive at the same
        // bounds.
        var page = new ColoringMultipleSprites
        {
            Prepared = regions is null
                ? Task.FromException<PageRegions>(new InvalidDataException("The drawing is broken."))
                : Task.FromResult(regions),
        };
        using var app = Run(page, picture);

        Assert.Equal([new PixelRect(0, 0, 7, 5), new(8, 0, 4, 5), new(2, 2, 3, 1)], page.Regions.Select(r => r.Bounds));
        // Without prepared regions the comparison is with an empty list, which the page's three
        // can't equal.
        Assert.Equal(taken, page.Regions.SequenceEqual(regions?.Sheet.Regions ?? []));
        Assert.Equal("Part_2", HitTest.At(app.Page.ScreenPoint(3, 2))?.Name);
    }

    [Fact]
    public void A_fill_by_speed_takes_its_size_in_seconds_and_is_one_step_with_its_spot()
    {
        Assert.Equal(2.67f, BucketFlood.TargetSize(new PixelRect(0, 0, 256, 256), new Vector2(128), 1.2f), 2);
        var page = new ColoringMultipleSprites { UseSpeed = true, IsBucketColoring = true };
        page.CurrentBrushData = new()
        {
            BrushColor = Color.Black,
            UseGradient = true,
            GradientSize = 0.012f,
            GradientColor = new(0, 0, 1),
        };
        using var app = Run(page);

        // A flood takes its time: the second tap comes while the first still spreads, and both end within 0.6 s.
        app.TapPage(10, 0).Wait(0.3f).TapPage(10, 2);
        Assert.True(page.IsFilling);
        app.Wait(0.3f);
        Assert.False(page.IsFilling);
        // The gradient's blue shows at the first tapped pixel, and the brush's black farther up
        // the strip.
        Assert.Equal([new Color32(0, 0, 255), Color32.Black], [app.PagePixels()[10, 0], app.PagePixels()[10, 4]]);

        // Painter 1 is the right strip. A single undo takes back flood and spot together and
        // leaves nothing more to undo, so the second tap added no step of its own.
        page.Painters[1].History.Undo();
        Assert.Equal((Color32.White, false), (app.PagePixels()[10, 0], page.Painters[1].History.CanUndo));
    }

    [Fact]
    public void A_gradient_blends_only_while_the_finger_is_far_from_its_last_step()
    {
        Color[] colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var walk = new ColorWalk { m_MixedColorChangeTime = 1 };
        walk.SetDefaultColor(colors);

        // At 500 even a full second blends nothing. One pixel on, half of the one-second change
        // time gives an even mix of red and green, and the next half second completes the green.
        // Two more full seconds lead to blue and round to red again.
        Assert.Equal(
            [colors[0], colors[0], colors[0], new(0.5f, 0.5f, 0), colors[1], colors[2], colors[0]],
            [At(200, 1), At(400, 1), At(500, 1), At(501, 0.5f), At(600, 0.5f), At(800, 1), At(1000, 1)]
        );

        Color At(float x, float seconds)
        {
            walk.Travel(colors, new Vector2(x, 0), seconds);
            return walk.Color;
        }
    }

    [Fact]
    public void Stored_lists_load_as_far_as_both_go_and_the_later_key_holds()
    {
        // There are four keys but three values, so "c" is dropped; "a" comes twice and ends with
        // 3, in its first place.
        var table = new SerializedDictionary<string, int> { keyData = ["a", "b", "a", "c"], valueData = [1, 2, 3] };

        table.OnAfterDeserialize();
        table.OnBeforeSerialize();

        Assert.Equal([("a", 3), ("b", 2)], table.keyData.Zip(table.valueData));
    }

    /// <summary>
    /// The drawing is written top row first while a picture's rows start at the bottom, so the rows
    /// are reversed.
    /// </summary>
    private static Picture RingsPicture() =>
        new(12, 5, [.. Rings.Reverse().SelectMany(row => row).Select(c => c == '#' ? Color32.Black : Color32.White)]);

    /// <summary>
    /// At one pixel per unit, distances in the scene equal distances in the drawing.
    /// </summary>
    private static TestApp Run(RegionPainter page, Picture? picture = null) =>
        TestApp
            .Run(root =>
            {
                root.AddMainCamera();
                root.AddSprite("Page", new Sprite(picture ?? RingsPicture(), pixelsPerUnit: 1)).Object.Add(page);
            })
            .Until(() => page.Loaded);
}
