/*
 * Tests pages on which one tile is repeated as several copies. Picking a copy brings the camera up
 * to it, and paint goes to the shared tile, so it shows on the other copies as well. ButtonDone
 * glides back to the full page. The tests compare the composed tile, the colours on screen and the
 * saved files, and check the drawn tiles themselves for regions and matching edges.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Patterns;
using Rumblo.Coloring.Regions;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;

namespace Rumblo.Coloring.Variants.Tests;

public sealed class PatternTests
{
    private const string Page = "PatternColoring_1";

    // The middle of the heart, on a tile of 768 pixels.
    private const int HeartX = 384;
    private const int HeartY = 450;

    /// <summary>
    /// The first colour of the paint box is the one in use when none has been picked.
    /// </summary>
    private static readonly Color32 FirstColor = (Color32)PaintBox.Colors[0].Color;

    private static PatternData Data => PatternData.Current;

    [Fact]
    public void Paint_on_the_picked_copy_shows_on_every_copy_and_is_undone_on_all()
    {
        using var app = TestApp.Open(Page).Screenshot("pattern-page");

        Pick(app, "Copy_6");
        // While a copy is picked, neither leaving nor taking a photo is on offer.
        Assert.False(app.Shows("Back") || app.Shows("Camera"));
        app.Pick("Bucket").TapPage(HeartX, HeartY).UntilFilled().Screenshot("pattern-picked");
        Done(app).Screenshot("pattern-painted");
        Assert.All(Hearts(app), heart => Assert.Equal(FirstColor, heart));

        // One Undo must clear the heart on each copy, since the paint was a single step on the
        // shared tile.
        app.Tap("Undo");
        Assert.All(Hearts(app), heart => Assert.Equal(Color32.White, heart));
        app.Tap("Redo");
        Assert.All(Hearts(app), heart => Assert.Equal(FirstColor, heart));
    }

    [Fact]
    public void The_tap_that_picks_paints_nothing_and_the_other_copies_then_take_no_touch()
    {
        using var app = TestApp.Open(Page);
        // Composed before the first touch, so any paint from the picking tap or from the tap on
        // another copy would show as a difference.
        var clean = Data.Tile.Compose();

        Pick(app, "Copy_2").Tap(new Vector2(270, 540)).UntilFilled().UntilStill();
        // The first tap hides the palette and the second brings it back, which the tool picked
        // next depends on.
        app.Tap("HidePalette")
            .UntilStill()
            .Screenshot("pattern-palette-hidden")
            .Tap("HidePalette")
            .UntilStill()
            .Pick("Brush");

        Assert.Equal("Copy_2", Data.currentlySelected?.Name);
        Assert.True(clean.SameAs(Data.Tile.Compose()));
    }

    [Fact]
    public void A_page_left_from_close_up_is_saved_whole_and_comes_back_in_this_run_and_the_next()
    {
        using var app = TestApp.Open(Page);
        // The stroke runs from x 300 to 480 at height 450, so it crosses the middle of the heart
        // at 384.
        Pick(app, "Copy_1").StrokePage(300, 450, 480, 450);
        var painted = app.PagePixels();

        app.Back()
            .Back()
            .Until(() => Scene.Index == (int)GameScenes.SubSelectionScene)
            .Settle()
            .UntilStill()
            .Screenshot("pattern-picker");

        var thumbnail = app.ReadPicture(Page, Page + "_thumbnail.png");
        Assert.Equal((1024, 512), (thumbnail.Width, thumbnail.Height));
        // The thumbnail shows tiles of 768 / 3 = 256 pixels, four across its 1024. The pixel read
        // is 3 * 256 + 128 = 896 across and 450 / 3 = 150 down, the heart of the fourth copy,
        // though Copy_1 was the one painted.
        Assert.Equal(FirstColor, thumbnail[3 * 256 + HeartX / 3, HeartY / 3]);
        Assert.True(painted.SameAs(app.ReadPicture(Page, Page + "_character.png")));
        Assert.Single(app.Events("subcategory_data"));

        // Paints through another copy than before, yet both colours must end up on the same tile.
        Pick(app.GoTo(Page), "Copy_8").Pick("Bucket").TapPage(20, 20).UntilFilled();
        painted = app.PagePixels();
        Assert.Equal([FirstColor, FirstColor], [painted[HeartX, HeartY], painted[20, 20]]);

        app.Restart().GoTo(Page);
        Assert.True(painted.SameAs(Data.Tile.Compose()));
    }

    [Fact]
    public void The_camera_puts_the_whole_page_in_the_gallery()
    {
        using var app = TestApp.Open(Page);

        app.Tap("Camera")
            .UntilShows("PhotoFrame")
            .UntilStill()
            .Screenshot("pattern-photo")
            .Until(() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.ClassicPopUp);

        var photo = Assert.Single(Directory.GetFiles(app.PathOf("Gallery"), "*.jpg", SearchOption.AllDirectories));
        // This is the size of the full page, four tiles by two, and not of a single copy.
        Assert.Equal((1024, 512), PictureFormats.SizeOf(File.ReadAllBytes(photo)));
    }

    [Theory]
    [InlineData(64)]
    [InlineData(65)]
    public void A_region_keeps_both_its_edges_at_the_size_of_a_mask(int width)
    {
        // The region is one run of pixels in a page 100 wide. A width of 64 covers 10 to 73 and a
        // width of 65 covers 10 to 74, so the last pixel is 9 + width.
        var (region, page) = (new Region([.. Enumerable.Range(10, width)], 100, null), new Picture(100, 1));

        region.CopyTo(page);

        Assert.Equal(width, page.Pixels.Count(pixel => pixel.A > 0));
        Assert.True(region.Square.Contains(10, 0) && region.Square.Contains(9 + width, 0));
    }

    [Fact]
    public void Every_tile_has_regions_to_paint_and_lines_that_meet_its_neighbours()
    {
        foreach (var page in PageLibrary.ListOf(Category.PatternColoring))
        {
            var tile = PageLibrary.LineArt(page.prefabName);
            var last = tile.Width - 1;
            // Compares the left edge with the right and the top with the bottom, as each tile lies
            // against copies of itself. An index counts once even if both pairs differ there.
            var breaks = Enumerable
                .Range(0, tile.Width)
                .Count(i => Differ(tile[0, i], tile[last, i]) || Differ(tile[i, 0], tile[i, last]));
            Assert.True(breaks < 12, $"{page.prefabName} breaks at {breaks} pixels of its edges.");
            Assert.InRange(new RegionMap(tile).Regions.Count(), 12, 80);
        }

        // Only a jump of more than 200 in red counts. Black against white is 255 and does, while a
        // half-tone of 128 against either does not, so softened line edges pass.
        static bool Differ(Color32 a, Color32 b) => Math.Abs(a.R - b.R) > 200;
    }

    [Fact]
    public void It_survives_a_monkey() => Monkey.Visit("PatternColoring_4", seed: 3, seconds: 40);

    /// <summary>Picks a copy, and waits for the camera to glide onto it and the tools to come in.</summary>
    private static TestApp Pick(TestApp app, string copy) => app.Tap(copy).UntilStill();

    /// <summary>Puts the copy back, and waits for the camera to glide back and the tools to go.</summary>
    private static TestApp Done(TestApp app) => app.Tap("ButtonDone").UntilStill();

    /// <summary>
    /// Turns the heart's tile pixel into a point on each copy. The tile's centre is 384 and 100
    /// pixels make one unit, so the height is (450 - 384) / 100 = 0.66, and the heart is centred
    /// across, so x is 0.
    /// </summary>
    private static IEnumerable<Color32> Hearts(TestApp app) =>
        Data.coloringObjects.Select(copy =>
            app.ColorAt(Camera.Main.WorldToScreen(copy.Transform.ToWorld(new Vector2(0, (HeartY - 384) / 100f))))
        );
}
