/*
 * Checks mirror pages, where a stroke is painted together with its reflection, and trace pages,
 * where see-through paint is kept apart from the guide. Each page is painted, photographed, left
 * and reopened, and its pixels are compared with the saved files. Delete is followed by a restart,
 * to show that the cleared page was stored too.
 */
using static Rumblo.Testing.SheetPlaying;

namespace Rumblo.Drawing.Tests;

public sealed class MirrorAndTraceColoringTests
{
    private static readonly Vector2 Start = new(600, 300);
    private static readonly Vector2 End = new(850, 700);

    /// <summary>
    /// Reflects about the vertical middle of the view: with a width of 1920, x = 850 becomes 1070.
    /// </summary>
    private static Vector2 Mirrored(Vector2 point) => point with { X = View.Width - point.X };

    [Fact]
    public void A_stroke_and_its_mirror_image_are_one_step_and_come_back_on_their_page()
    {
        using var app = TestApp.Open("Mirror_3").Tap("SizeBtn_2").Drag(Start, End);
        Assert.Equal([FirstColor, FirstColor], [app.PaintAt(End), app.PaintAt(Mirrored(End))]);
        // One Undo must clear both halves, so white is the only colour left on the sheet.
        Assert.Equal([Color32.White], app.Tap("Undo").Sheet.Flattened().Pixels.Distinct());

        app.Tap("Redo")
            .Pick("Pattern")
            .Tap("SizeBtn_3")
            .Stroke([new(900, 500), new(560, 800), new(500, 500), new(900, 450)], 6);
        var drawn = app.Screenshot("mirror").Sheet.Flattened();
        Assert.Equal(1024, app.TakePhoto().Width);

        app.LeavePage().UntilStill().Screenshot("mirror-picker");
        Assert.True(drawn.SameAs(app.ReadPicture("Mirror", "Mirror_3_thumbnail.png")));
        Assert.True(drawn.SameAs(app.GoTo("Mirror_3").Sheet.Flattened()));
        Assert.Equal([Color32.White], app.Tap("Delete").Restart().GoTo("Mirror_3").Sheet.Flattened().Pixels.Distinct());
    }

    [Fact]
    public void Lifting_the_finger_over_the_tools_still_ends_both_strokes()
    {
        using var app = TestApp.Open("Mirror_1");

        app.Drag(Start, app.Find("Eraser").ScreenPoint());
        Assert.False(app.Sheet.IsPainting);

        // If the first pair of strokes were still open, this tap could merge with it; instead Undo
        // removes the tap and its image, and the earlier mirrored stroke stays.
        app.Tap(End).Tap("Undo");
        Assert.Equal([FirstColor, Color32.White], [app.PaintAt(Mirrored(Start)), app.PaintAt(Mirrored(End))]);
    }

    [Fact]
    public void Tracing_lays_a_glaze_that_is_kept_apart_from_the_guide()
    {
        const string page = "TraceColoring_2";
        using var app = TestApp.Open(page).Drag(new Vector2(270, 60), End);
        Assert.False(app.Sheet.History.CanUndo, "A stroke that began beside the page painted.");

        app.Drag(Start, End).Tap("Undo").Tap("Redo");
        // About 70 percent of 255, so the guide shows through the paint.
        Assert.InRange(app.PaintAt(End).A, 177, 180);
        app.Pick("Eraser")
            .Tap(Start)
            .Pick("Pattern")
            .Tap("SizeBtn_3")
            .Drag(new Vector2(700, 250), new Vector2(1100, 500))
            .Screenshot(page);
        Assert.Equal(Color32.Clear, app.PaintAt(Start));
        var painted = app.Sheet.ActiveLayer.Picture.Copy();
        Assert.Equal(1420, app.TakePhoto().Width);

        app.LeavePage().UntilStill().Screenshot("trace-picker");
        var thumbnail = File.ReadAllBytes(app.PathOf(page, page + "_thumbnail.png"));
        // In a PNG the colour type follows the 8-byte signature, 8 bytes of chunk header, width,
        // height and bit depth: 8 + 8 + 4 + 4 + 1 = 25. The value 2 means RGB without alpha.
        const int ColorTypeOffset = 25,
            WithoutAlpha = 2;
        Assert.Equal(
            (new PixelRect(0, 0, 512, 512), WithoutAlpha),
            (PictureFormats.Decode(thumbnail).Area, thumbnail[ColorTypeOffset])
        );
        Assert.True(painted.SameAs(app.ReadPicture(page, page + "_savedState.png")));
        Assert.True(painted.SameAs(app.GoTo(page).Sheet.ActiveLayer.Picture));
        // The paint comes back with the page, but the steps that made it do not.
        Assert.False(app.Sheet.History.CanUndo);
        Assert.Equal(Color32.Clear, app.Tap("Delete").Restart().GoTo(page).PaintAt(End));
    }

    [Theory]
    [InlineData("Mirror_2")]
    [InlineData("TraceColoring_5")]
    public void It_survives_a_monkey(string page) => Monkey.Visit(page, seed: 4, seconds: 30);
}
