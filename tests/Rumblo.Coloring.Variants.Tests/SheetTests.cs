/*
 * Drives the app through doodle, half-and-half and stamp pages and checks what is painted, saved
 * and shown again. A typical test opens a page in a TestApp, paints with taps and drags at
 * positions in the view, and compares the sheet's layers with the picture files and with the page
 * once reopened. Layer 0 holds the page's own picture and layer 1 the paint; Shown joins the two
 * through GetClippedTexture, whose result the saved doodle must match. A flood takes time, so
 * tests that use the bucket wait with UntilFlooded before they read pixels.
 */
using Rumblo.Coloring.Doodles;
using Rumblo.Coloring.Sheets;
using Rumblo.Coloring.Tools;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using static Rumblo.Testing.SheetPlaying;

namespace Rumblo.Coloring.Variants.Tests;

/// <summary>Doodles, half-and-half pages and stamps.</summary>
public sealed class SheetTests
{
    private static readonly Vector2 Left = new(600, 500);
    private static readonly Vector2 Right = new(1000, 500);

    [Theory]
    [InlineData("DoodlePage_1", 1024)]
    [InlineData("HalfAndHalf_1", 512)]
    public void A_doodle_is_painted_undone_photographed_and_found_again(string page, int height)
    {
        using var app = TestApp.Open(page).Drag(Left, Right);
        Assert.Equal(FirstColor, app.PaintAt(Right));
        Assert.Equal(Color32.Clear, app.Tap("Undo").PaintAt(Right));
        app.Tap("Redo").Pick("Glitter").Drag(new Vector2(700, 350), new Vector2(1100, 650));
        app.Pick("Eraser").Tap(Left).Screenshot(page);
        Assert.Equal(Color32.Clear, app.PaintAt(Left));
        // Taken before the photo, so that a photo which altered the saved painting shows up as a
        // difference below.
        var painted = ColoringSingleSprite.GetClippedTexture(app.Sheet.Layers[0].Picture, app.Sheet.Layers[1].Picture);

        Assert.Equal(height, app.TakePhoto().Height);
        Assert.True(
            painted.SameAs(app.ReadPicture(page, page + "_thumbnail.png")),
            "The photo spoiled the saved painting."
        );

        app.LeavePage().UntilStill().Screenshot(page + "-picker").GoTo(page);
        Assert.Single(app.Events("subcategory_data"));
        Assert.True(painted.SameAs(Shown(app)));
        // Eraser was the last tool picked, yet this tap has to paint: Left was wiped above, and
        // after the restart FirstColor is expected there under the page's ink.
        app.Tap(Left).Restart().GoTo(page);
        var ink = ColoringSingleSprite.InkOf(app.Sheet.Layers[0].Picture);
        Assert.Equal(
            [.. new[] { Left, Right }.Select(point => InkAt(point).Over(FirstColor))],
            [ShownAt(Left), ShownAt(Right)]
        );

        Color32 ShownAt(Vector2 point) =>
            app.Sheet.ScreenToPixel(point) is var pixel ? Shown(app)[(int)pixel.X, (int)pixel.Y] : default;

        Color32 InkAt(Vector2 point) =>
            app.Sheet.ScreenToPixel(point) is var pixel ? ink[(int)pixel.X, (int)pixel.Y] : default;
    }

    [Fact]
    public void The_bucket_floods_the_sheet_as_one_step_and_delete_brings_the_page_and_the_brush_back()
    {
        using var app = TestApp.Open("DoodlePage_2").Pick("Bucket");

        // The second tap follows without a wait for the flood, and both together may leave one
        // step: a single Undo has to empty the history.
        UntilFlooded(app.Tap(Left).Tap(Right));
        Assert.All(app.Sheet.ActiveLayer.Picture.Pixels.Distinct(), pixel => Assert.Equal(FirstColor, pixel));
        app.Tap("Undo");
        Assert.False(app.Sheet.History.CanUndo);

        app.Tap("Redo").Tap("Delete");
        Assert.True(app.Sheet.Flattened().SameAs(app.Sheet.Layers[0].Picture));
        Assert.Equal(Doodles.PaletteController.Palette.Color, Scene.Find<Doodles.PaletteController>()!.CurrentPalette);
    }

    [Fact]
    public void The_page_s_lines_stay_above_a_bucket_s_flood_on_screen_in_the_saved_picture_and_on_return()
    {
        const string page = "DoodlePage_2";
        using var app = UntilFlooded(TestApp.Open(page).Pick("Bucket").Tap(Left));
        var lines = app.Sheet.Layers[0].Picture;
        // Tries every fifth point from 300 to 1599 across and from 100 to 899 in y. The margin is
        // tested before any ink is read, because the neighbours looked up lie 3 pixels away and
        // could fall outside the picture. First throws if no point passes.
        var onLine = (
            from x in Enumerable.Range(300, 1300)
            from y in Enumerable.Range(100, 800)
            where x % 5 == 0 && y % 5 == 0
            let at = app.Sheet.ScreenToPixel(new Vector2(x, y))
            where at.X >= 3 && at.Y >= 3 && at.X < lines.Width - 3 && at.Y < lines.Height - 3
            let ink = lines[(int)at.X, (int)at.Y]
            // Well inside a line, where the screen's own smoothing leaves its colour as it is.
            where
                new[] { -3, 3 }.All(d =>
                    IsNear(lines[(int)at.X + d, (int)at.Y], ink) && IsNear(lines[(int)at.X, (int)at.Y + d], ink)
                )
            where ink is { A: 255, R: < 80, G: < 80, B: < 90 }
            select (Screen: new Vector2(x, y), Ink: ink)
        ).First();
        // The flood has reached this point too, so the line can be seen there only if it is drawn
        // above the paint.
        Assert.Equal(FirstColor, app.PaintAt(onLine.Screen));

        AssertInk(Seen(), "on screen");
        app.LeavePage();
        var saved = app.ReadPicture(page, page + "_thumbnail.png");
        var pixel = app.GoTo(page).Sheet.ScreenToPixel(onLine.Screen);
        AssertInk(saved[(int)pixel.X, (int)pixel.Y], "in the saved picture");
        AssertInk(Seen(), "on return");

        Color32 Seen() => app.Capture(View.Width, View.Height)[(int)onLine.Screen.X, (int)onLine.Screen.Y];

        void AssertInk(Color32 seen, string where) =>
            Assert.True(IsNear(seen, onLine.Ink), $"The line is {seen} and not {onLine.Ink} {where}.");
    }

    [Fact]
    public void A_doodle_saved_again_and_again_stays_as_it_was()
    {
        const string page = "DoodlePage_1";
        using var app = TestApp.Open(page);
        app.Stroke([new(500, 300), new(800, 700), new(1200, 400), new(1400, 800)], framesPerLeg: 8);
        UntilFlooded(app.Pick("Bucket").Tap(Right)).LeavePage();
        var first = app.ReadPicture(page, page + "_thumbnail.png");

        // Small errors must not add up: a loss of 1 in a channel on each round would reach 10, and
        // 1 is the limit for all ten together.
        for (var save = 0; save < 10; save++)
            app.GoTo(page).LeavePage();

        var last = app.ReadPicture(page, page + "_thumbnail.png");
        var worst = first
            .Pixels.Zip(last.Pixels, (a, b) => new[] { a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A }.Max(Math.Abs))
            .Max();
        Assert.True(worst <= 1, $"A channel moved by {worst} in ten saves.");
    }

    private static Picture Shown(TestApp app) =>
        ColoringSingleSprite.GetClippedTexture(app.Sheet.Layers[0].Picture, app.Sheet.Layers[1].Picture);

    /// <summary>
    /// Sums the three colour differences and leaves alpha out: 13 on each channel makes 39 and
    /// passes, while 40 in total fails.
    /// </summary>
    private static bool IsNear(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40;

    [Fact]
    public void Paint_beside_the_shape_of_a_page_is_not_saved()
    {
        // One case per pixel. Paint over a clear page pixel is dropped, opaque paint over white
        // wins, and paint of alpha 2 has to leave the white exactly as it was, where plain
        // blending could move a channel by up to 2.
        var page = new Picture(3, 1, [Color32.Clear, Color32.White, Color32.White]);
        var paint = new Picture(3, 1, [FirstColor, FirstColor, FirstColor with { A = 2 }]);

        Assert.Equal(
            [Color32.Clear, FirstColor, Color32.White],
            ColoringSingleSprite.GetClippedTexture(page, paint).Pixels
        );
    }

    [Fact]
    public void A_pattern_that_has_not_been_read_yet_leaves_the_brush_as_it_is()
    {
        using var app = TestApp.Start();
        // The brush starts with a pattern, so the check for null can tell whether ApplyPattern
        // overwrote it with one that is not there yet.
        var brush = new Brush { Pattern = new Picture(1, 1) };

        new SheetBar(Scene.Root!.AddCanvas()).ApplyPattern(brush);

        Assert.NotNull(brush.Pattern);
    }

    [Theory]
    [InlineData("DoodlePage_3")]
    [InlineData("TraceColoring_3")]
    public void Leaving_a_page_that_could_not_open_writes_nothing(string page)
    {
        using var app = TestApp.Start();
        Catalogue.Find(page).Open();
        // Changed after Open and before the app is waited on, so that the page goes looking for a
        // name that has no content. No Back is pressed: the app has to return to the picker by
        // itself.
        SubSelectionManager.GameName = "Missing_1";

        app.Until(() => Scene.Index == (int)GameScenes.SubSelectionScene).Settle();

        Assert.False(Directory.Exists(app.PathOf("Missing_1")) || Directory.Exists(app.PathOf(page)));
    }

    [Fact]
    public void Stamps_print_in_the_chosen_colour_and_are_kept_for_their_page()
    {
        const string page = "StampColoring_4";
        using var app = TestApp.Open(page).Tap(Left);
        // A copy, because more stamps go onto the active layer before the two are compared.
        var first = app.Sheet.ActiveLayer.Picture.Copy();
        Assert.Contains(FirstColor, first.Pixels);

        app.Pick("Stamp_2")
            .Tap(Right)
            .Pick("Stamp_3")
            .Drag(new Vector2(400, 250), new Vector2(1200, 250), frames: 30)
            .Screenshot(page);
        // The tap with Stamp_2 and the whole drag with Stamp_3 count as one step each, so two
        // undos lead back to the first stamp. The Redo below then restores only the tap.
        app.Tap("Undo").Tap("Undo");
        Assert.True(first.SameAs(app.Sheet.ActiveLayer.Picture));
        var shown = app.Tap("Redo").Sheet.Flattened();

        Assert.Equal(new PixelRect(0, 0, View.Width - (int)ToolBar.Width, View.Height), app.TakePhoto().Area);
        app.LeavePage().UntilStill().Screenshot("stamps-picker");
        Assert.True(shown.SameAs(app.ReadPicture("StampColoring", page + "_savedState.png")));
        Assert.DoesNotContain(FirstColor, app.GoTo("StampColoring_5").Sheet.ActiveLayer.Picture.Pixels);
        Assert.True(shown.SameAs(app.GoTo(page).Sheet.Flattened()));

        app.Tap("Delete").Restart().GoTo(page);
        Assert.True(app.Sheet.Flattened().SameAs(app.Sheet.Layers[0].Picture));
    }

    [Theory]
    [InlineData(Category.DoodlePage)]
    [InlineData(Category.HalfAndHalf)]
    [InlineData(Category.StampColoring)]
    [InlineData(Category.TraceColoring)]
    public void Every_page_opens(Category category)
    {
        using var app = TestApp.Start();
        // One app visits the pages in turn, and a tap at Left must leave something to undo, which
        // shows that the page opened and takes paint.
        Assert.All(
            PageLibrary.ListOf(category),
            page => Assert.True(app.GoTo(page.prefabName).Tap(Left).Sheet.History.CanUndo)
        );
    }

    [Theory]
    [InlineData("DoodlePage_4")]
    [InlineData("HalfAndHalf_2")]
    [InlineData("StampColoring_1")]
    [InlineData("FineBrushShowroom")]
    public void It_survives_a_monkey(string place) => Monkey.Visit(place, seed: 2, seconds: 30);

    private static TestApp UntilFlooded(TestApp app) =>
        app.Until(() => !Scene.Find<Doodles.PaletteController>()!.filling, what: "the bucket's flood to end");
}
