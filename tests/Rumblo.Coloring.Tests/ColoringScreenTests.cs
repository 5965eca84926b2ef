/*
 * Plays the coloring page as a child would, through taps, strokes and buttons, and judges it by
 * its pixels, its saved files and the scene it ends in. Tests that only need an open page start
 * from OpenWhale, while those that must plant a file or change the selection before the page opens
 * start the bare app. Page coordinates are pixels with y growing upwards. The calls on the app are
 * chained and run in the order written, so a picture taken in mid-chain shows the page as it was
 * at that step. Selection, scene and pop-up state is static and is read directly.
 */
using System.Runtime.CompilerServices;
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Screens;
using Rumblo.Shell;
using Rumblo.Shell.Navigation;
using Rumblo.Shell.Pages;
using Rumblo.Shell.Selection;

namespace Rumblo.Coloring.Tests;

/// <summary>On the whale: its body is at (512, 560), and the sky runs along the top.</summary>
public sealed class ColoringScreenTests
{
    /// <summary>
    /// Relative to the app's own folder: PathOf turns it into a full path, and ReadPicture takes it
    /// as it is.
    /// </summary>
    private const string Saved = "Animal_1/Animal_1_thumbnail.png";

    /// <summary>
    /// The colour in hand when a page opens, so tests that pick no swatch expect this one.
    /// </summary>
    private static readonly Color32 Red = SheetPlaying.Paint(GradientNames.Red);
    private static readonly Color32 Orange = SheetPlaying.Paint(GradientNames.Orange);

    /// <summary>
    /// Asks for the catalogue as well as the scene, so a wait on it doesn't end while the picker is
    /// still getting ready.
    /// </summary>
    private static bool InPicker => Scene.Index == (int)GameScenes.SubSelectionScene && Catalogue.IsReady;

    [Fact]
    public void Glitter_left_alone_twinkles_as_often_when_the_window_steps_the_page_only_now_and_then()
    {
        using var app = OpenWhale();
        app.Pick("Glitter").StrokePage(300, 560, 600, 560, 9);
        var twinkles = app.Find("Twinkles");
        app.Until(() => twinkles.Require<ParticleEmitter>().Count > 0, 3);

        // A still page that nobody touches is stepped twice a second; each star lit moves the twinkles to its glint.
        var lit = 0;
        for (var step = 0; step < 20; step++)
        {
            var before = twinkles.Transform.LocalPosition;
            app.Tick(0.5f);
            // A step counts once however many stars it lights. Twenty steps of half a second make
            // ten seconds, and the check below allows five of them to stay dark.
            lit += twinkles.Transform.LocalPosition != before ? 1 : 0;
        }
        Assert.True(lit >= 15, $"Stars were lit in {lit} of 20 long steps");
    }

    [Fact]
    public void Every_tool_paints_in_its_own_way()
    {
        using var app = OpenWhale().Screenshot("coloring-open");

        // No tool is picked before this stroke, so it also proves that the page opens with the
        // pencil.
        var pencil = app.StrokePage(40, 980, 980, 980).PagePixels();
        Assert.All(Enumerable.Range(40, 940), x => Assert.Equal(Red, pencil[x, 980]));
        // Thirty pixels below the stroke the paper is still white, which bounds the pencil's
        // width. The brush is held to the opposite below: thirty pixels to the side of its stroke,
        // at x 130, it must have painted.
        Assert.Equal(Color32.White, pencil[100, 950]);

        var brush = app.Pick("Brush").Pick("Orange").StrokePage(100, 800, 100, 750).PagePixels();
        Assert.Equal(Orange, brush[130, 780]);

        var pattern = app.Pick("Pattern").Pick("Pattern_3").StrokePage(100, 50, 900, 50, 9).PagePixels();
        var tile = PaintBox.Patterns[2].Texture.Picture;
        // The pattern is laid from the page's left edge and not from where the stroke began, hence
        // the remainder: with a tile 64 pixels wide, x 100 would show its column 36. The row is
        // used unwrapped, so the tile must be more than 50 pixels high.
        Assert.All(Enumerable.Range(100, 800), x => Assert.Equal(tile[x % tile.Width, 50], pattern[x, 50]));

        var glitter = app.Pick("Glitter").StrokePage(300, 560, 600, 560, 9).PagePixels();
        Assert.Contains(Glitter.Glint, glitter.Pixels);
        app.Until(() => app.Find("Twinkles").Require<ParticleEmitter>().Count > 0, 3).Screenshot("coloring-tools");

        // A swatch that is chosen while the eraser is on doesn't colour it.
        Assert.Equal(Color32.White, app.Pick("Eraser").Pick("Rose").TapPage(500, 980).PagePixels()[500, 980]);

        var rainbow = app.Pick("Pencil").Pick("Rainbow_Gradient").StrokePage(40, 980, 980, 980, 70).PagePixels();
        var colors = PaintBox.ColorsOf(GradientType.Rainbow_Gradient);
        // The gradient starts with its first colour unmixed. The next check wants the first three
        // colours to turn up exactly somewhere along the row, whatever blends lie between them.
        Assert.Equal((Color32)colors[0], rainbow[40, 980]);
        Assert.All(colors.Take(3), color => Assert.Contains((Color32)color, rainbow.Row(980).ToArray()));
    }

    [Fact]
    public void A_fill_and_a_wild_stroke_change_only_the_region_they_began_in()
    {
        using var app = OpenWhale();
        // Both are taken before any paint, because the loop below tells paper from ink by the
        // untouched page.
        var (sky, before) = (app.Page.LargestRegion, app.PagePixels());
        // The stroke runs corner to corner across the drawing but begins in the sky, and the
        // bucket then floods that same region, so the red that landed there must be covered as
        // well.
        var after = app.StrokePage(20, 1000, 1000, 20)
            .Pick("Bucket")
            .Pick("Orange")
            .TapPage(3, 1020)
            .UntilFilled()
            .PagePixels();

        for (var y = 0; y < after.Height; y++)
        for (var x = 0; x < after.Width; x++)
        {
            // The mask counts from the corner of the region's bounds, so page coordinates are
            // shifted by it first. Only pixels that are in the mask and were white may turn
            // orange; ink and the other regions must keep their exact colour.
            var paper = before[x, y] == Color32.White && sky.Layer.Mask.Contains(x - sky.Bounds.X, y - sky.Bounds.Y);
            if (after[x, y] != (paper ? Orange : before[x, y]))
                Assert.Fail($"({x}, {y}) went from {before[x, y]} to {after[x, y]}.");
        }
        // Reads the screen and not the page's pixels, to show that the fill is also drawn.
        Assert.Equal(Orange, app.ColorAt(app.Page.ScreenPoint(100, 800)));
    }

    [Fact]
    public void Undo_and_redo_step_through_the_last_nineteen_presses_in_order()
    {
        using var app = OpenWhale();
        var first = app.TapPage(30, 980).PagePixels();
        // Eighteen more dots, at x 80 to 760 in steps of 40, which makes nineteen with the first.
        for (var i = 2; i < 20; i++)
            app.TapPage(i * 40, 980);
        var dotted = app.PagePixels();

        // Undone in the middle of its flood.
        app.Pick("Bucket").TapPage(512, 560).Tap("Undo").UntilFilled();
        Assert.True(dotted.SameAs(app.PagePixels()));
        // The bucket's press was the twentieth and pushed the first dot out of the history.
        // Eighteen of these taps remove the later dots, and the last two find nothing to undo, so
        // the first dot stays.
        for (var i = 0; i < 20; i++)
            app.Tap("Undo");
        Assert.True(first.SameAs(app.PagePixels()));

        // Paint on another region leaves what can be redone.
        var redone = app.TapPage(500, 50).Tap("Redo").PagePixels();
        // One redo brings back only the oldest undone dot, the one at x 80; the next, at x 120, is
        // still missing.
        Assert.Equal([Red, Red, Color32.White], [redone[500, 50], redone[80, 980], redone[120, 980]]);
        // Delete clears the first dot too, which undo could no longer reach.
        Assert.DoesNotContain(Red, app.Tap("Delete").PagePixels().Pixels);
    }

    [Fact]
    public void A_page_is_saved_once_however_often_back_is_pressed_and_comes_back_exactly()
    {
        using var app = OpenWhale();
        var painted = app.Pick("Glitter").StrokePage(40, 700, 900, 900).Pick("Bucket").TapPage(512, 560).PagePixels();

        // The second press comes while the page is already leaving. Assert.Single below fails on
        // two events as well as on none, so it would show a page that was left twice.
        app.Back().Back().Until(() => InPicker).UntilStill().Screenshot("coloring-in-picker");
        Assert.True(painted.SameAs(app.ReadPicture(Saved)));
        Assert.Equal("Animal", Assert.Single(app.Events("subcategory_data"))["category_name"]);

        app.GoTo("Animal_1");
        Assert.Equal(Red, app.ColorAt(app.Page.ScreenPoint(512, 560)));
        // Leaves without painting: loading the picture and saving it again must not alter a single
        // pixel.
        app.Tap("Back").Until(() => InPicker);
        Assert.True(painted.SameAs(app.ReadPicture(Saved)));
    }

    [Theory]
    [InlineData("Animal_1", Saved)]
    [InlineData("BlankPage_7", "BlankPage/BlankPage_7_thumbnail.png")]
    public void Closing_the_window_in_the_middle_of_a_stroke_keeps_it(string page, string file)
    {
        using var app = TestApp.Open(page);
        // There is no release before the restart, so the stroke is still under the finger when the
        // window closes. The checks look at its middle, x 200.
        app.Press(app.Page.ScreenPoint(100, 980)).Move(app.Page.ScreenPoint(300, 980)).Restart();

        Assert.Equal(Red, app.ReadPicture(file)[200, 980]);
        Assert.Equal(Red, app.GoTo(page).PagePixels()[200, 980]);
    }

    [Fact]
    public void The_back_key_saves_a_blank_page_and_its_small_picture()
    {
        using var app = TestApp.Open("BlankPage_7");
        app.Pick("Bucket").TapPage(5, 5).UntilFilled().Screenshot("blank-page").Back().Until(() => InPicker);

        // Reducing the picture to its distinct colours lets one check cover the whole page: a
        // single unfilled pixel would add a second colour.
        Assert.All(
            app.ReadPicture("BlankPage", "BlankPage_7_thumbnail.png").Pixels.Distinct(),
            p => Assert.Equal(Red, p)
        );
        var small = app.ReadPicture("BlankPage_lowquality", "BlankPage_7_thumbnail.png");
        // The small copy is half the page's 1024 pixels each way and has transparent corners, so a
        // pixel at (2, 2) is clear while the middle is red.
        Assert.Equal((512, 512, Red, Color32.Clear), (small.Width, small.Height, small[256, 256], small[2, 2]));
        // Another blank page must open white, so paint doesn't carry over from one to the next.
        Assert.Equal(Color32.White, app.GoTo("BlankPage_8").PagePixels()[500, 500]);
    }

    [Fact]
    public void The_camera_saves_shows_the_photo_and_puts_one_copy_in_the_gallery()
    {
        using var app = OpenWhale();
        app.TapPage(512, 560).Tap("Camera").UntilShows("PhotoFrame");
        app.UntilNoTween(app.Find("PhotoFrame")).Screenshot("coloring-photo");
        // Read while the photo is still showing, so the page has to be saved by then and not only
        // on leaving.
        Assert.Equal(Red, app.ReadPicture(Saved)[512, 560]);

        // The photo gives way to the pop-up by itself, with no tap.
        app.Until(() => SystemBackHandler.CurrentPopUp == SystemBackHandler.PopUps.ClassicPopUp, 3);
        Assert.False(app.Shows("PhotoFrame"));
        Assert.Single(Directory.GetFiles(app.PathOf("Gallery"), "*.jpg", SearchOption.AllDirectories));
        // Back closes the pop-up, after which the camera has to work a second time.
        app.UntilStill().Back().UntilStill().Tap("Camera").Until(() => app.Shows("PhotoFrame"), 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_picture_that_cannot_be_used_is_set_aside(bool wrongSize)
    {
        using var app = TestApp.Start();
        // One case is a sound PNG of the wrong size, the other three bytes that are no picture at
        // all, so both the size check and the decoding are put to the test.
        byte[] bad = wrongSize ? new Picture(64, 64, Red).ToPng() : [1, 2, 3];
        SafeFile.Write(app.PathOf(Saved), bad);

        Assert.Equal(Color32.White, app.GoTo("Animal_1").PagePixels()[512, 560]);
        // The file is kept byte for byte under a new name, so the child's work isn't lost to the
        // white page that replaces it.
        Assert.Equal(bad, File.ReadAllBytes(app.PathOf(Saved + ".damaged")));
    }

    [Fact]
    public void A_failed_save_is_told_and_the_child_can_leave()
    {
        using var app = OpenWhale();
        // A folder that bears the file's name makes the write fail without any change to the app.
        Directory.CreateDirectory(app.PathOf(Saved));

        app.TapPage(512, 560).Back().Until(() => InPicker, 5);

        Assert.Equal(SystemBackHandler.PopUps.ClassicPopUp, SystemBackHandler.CurrentPopUp);
    }

    [Fact]
    public void A_page_made_ready_while_the_curtain_comes_down_is_the_page_it_makes_for_itself()
    {
        using var app = OpenWhale();
        app.Pick("Glitter").StrokePage(40, 700, 900, 900).Pick("Bucket").TapPage(512, 560).UntilFilled();
        app.Back().Until(() => InPicker);

        app.Tap("Page_1").Until(() => PagePreparation.LineArtOf("Animal_1") is not null);
        // Keeps the very object, because the checks below compare by reference: the same one
        // proves that the prepared drawing was used, a different one that the page made its own.
        var made = PagePreparation.LineArtOf("Animal_1");
        var prepared = Look(app.Settle());
        Assert.Same(made, LineArtOf(app));
        Assert.Equal(Red, prepared.Paint[512, 560]);

        // The same page as a scene of its own, for which nothing was made beforehand.
        app.Back().Until(() => InPicker);
        // Goes straight to the scene and skips the tap that would start the preparation.
        PluginManager.Instance.SwitchSceneAndWait(GameScenes.GameScene);
        var itself = Look(app.Settle());
        Assert.NotSame(made, LineArtOf(app));
        Assert.Equal(prepared.Regions, itself.Regions);
        Assert.True(prepared.Paint.SameAs(itself.Paint) && prepared.Shown.SameAs(itself.Shown));

        // Gathers what the two ways of opening must agree on: the regions in their order, the
        // paint, and the border as it is shown.
        static (PixelRect[] Regions, Picture Paint, Picture Shown) Look(TestApp app) =>
            ([.. app.Page.Regions.Select(r => r.Bounds)], app.PagePixels(), app.Page.Border!.Sprite!.Texture.Picture);
    }

    [Fact]
    public void A_tapped_page_is_built_and_lifts_the_curtain_in_the_frame_that_ends_the_curtain_s_pause()
    {
        using var app = TestApp.Start();
        SelectionScreenManager.selectedCategory = Category.Animal;
        // Waits for the strip to fill and come to rest, so that the tap lands on a page that stays
        // put and no filling work falls into the measured frames.
        app.GoTo("Picker").Until(() => Scene.Find<PageStrip>() is { IsFilling: false }).UntilStill();
        // Until the tap this is not a number, so a moment noted too early would come out as NaN
        // and fail the comparison.
        var tapped = double.NaN;
        List<(string, double)> moments = [];
        app.Find("Page_1").Require<ButtonHandler>().button.OnClicked.Add(() => tapped = Time.RealNow);
        Scene.OnUnloaded.Add(() => Note("picker gone"));
        var curtain = LoadingSceneHandler.Current.transitionDictionary[LoadingTransitionType.DefaultTransition];
        curtain.Require<Animator>()[Curtains.Reveal].OnEntered.Add(() => Note("lifting"));

        app.Tap("Page_1").Until(() => !LoadingSceneHandler.Current.IsShowing);
        Note("open");

        // In frames from the tap: two pauses of half a second, then the reveal's.
        Assert.Equal([("picker gone", 60), ("lifting", 60), ("open", 90)], moments);
        Assert.True(PageVisit.Current.HasBegun && app.Page.Loaded);

        // One second after the tap is 60 frames. The list also keeps the order, so the picker must
        // be gone before the curtain lifts even though both happen in frame 60.
        void Note(string what) => moments.Add((what, Math.Round((Time.RealNow - tapped) / Time.FrameSeconds, 1)));
    }

    [Theory]
    [InlineData("its picture is saved again")]
    [InlineData("another page is handed over")]
    public void What_was_made_at_the_tap_is_not_used_once_it_is_out_of_date(string meanwhile)
    {
        using var app = TestApp.Start();
        SubSelectionScreenHandler.OpenPage(Category.Animal, 0);
        // One step lets the opening get under way before the saved picture or the chosen page
        // changes beneath it.
        app.Step();
        var saved = meanwhile == "its picture is saved again";
        if (saved)
            SafeFile.Write(app.PathOf(Saved), new Picture(1024, 1024, Red).ToPng());
        else
            SubSelectionManager.GameName = "Animal_2";
        app.Settle();

        Assert.True(PageLibrary.LineArt(saved ? "Animal_1" : "Animal_2").SameAs(LineArtOf(app)));
        // The middle of the largest region is sure to be paper on either page, where a fixed point
        // might hit a line.
        var (x, y) = app.Page.LargestRegion.MiddlePixel;
        Assert.Equal(saved ? Red : Color32.White, app.PagePixels()[x, y]);
    }

    [Theory]
    [InlineData("Animal_1")]
    [InlineData("Tshirt_1")]
    public void A_page_that_the_child_has_left_is_let_go_with_its_pictures(string page)
    {
        using var app = TestApp.Open(page).AwaitTools();
        var left = PageScene();

        app.Tap("Back").Until(() => InPicker).UntilStill();
        GC.Collect();
        // Objects with finalizers are only freed by a collection that follows their finalizer,
        // hence the second Collect.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.IsAlive);
    }

    [Fact]
    public void A_page_without_a_template_leads_back_to_the_picker()
    {
        using var app = TestApp.Start();
        SubSelectionScreenHandler.OpenPage(Category.Animal, 0);
        // The name is swapped after the page was chosen, for one that has no template.
        SubSelectionManager.GameName = "Nothing_1";

        app.Until(() => InPicker, 6);

        Assert.Contains("Nothing_1 can't be opened", app.Log);
    }

    [Fact]
    public void The_page_zooms_and_pans_only_while_the_toggle_is_on_and_a_press_on_it_still_paints()
    {
        using var app = OpenWhale();
        var (camera, desk) = (Camera.Main, new Vector2(230, 500));
        // With the toggle off, neither the wheel nor a drag beside the page may move the view from
        // its half height of 7.
        Assert.Equal(
            7,
            app.TurnWheel(View.Center, 9)
                .Drag(desk, desk + new Vector2(60))
                .Find("Main Camera")
                .Require<Camera>()
                .HalfHeight
        );
        var home = camera.Transform.Position2D;

        // With the toggle on, a drag that starts on the page paints and leaves the camera alone;
        // one that starts on the desk pans. Dragging up moves the camera down.
        app.Tap("Zoom").StrokePage(400, 560, 600, 560, 5);
        Assert.Equal((home, Red), (camera.Transform.Position2D, app.PagePixels()[500, 560]));
        app.Drag(desk, desk + new Vector2(0, 500));
        Assert.Equal(-3.5f, camera.Transform.Position.Y);

        // A pinch with two fingers: the second moves from 800 to 1200 while the first stays at
        // 700, so the gap grows from 100 to 500. The view still only narrows from 7 to 5.
        app.Press(new(700, 500))
            .Press(new(800, 500), 1)
            .Move(new(1200, 500), 1)
            .Release(new(1200, 500), 1)
            .Release(new(700, 500));
        Assert.Equal(5, camera.HalfHeight);
        // Switching the toggle off keeps the view where it is and makes the wheel dead again.
        app.Screenshot("coloring-zoomed").Tap("Zoom").TurnWheel(View.Center, -9);
        Assert.Equal((5, true, false), (camera.HalfHeight, GameLoader.IsDrgaOn, Touches.MultiTouch));
    }

    [Fact]
    public void A_tap_and_fill_page_has_only_the_bucket_and_its_model_stays_as_it_is()
    {
        using var app = TestApp.Open("TapAndFill_1").AwaitTools();
        // The left half of the page holds the model. The first tap below lands on it and must
        // change nothing; the second lands on the right half and fills.
        var model = new PixelRect(0, 0, 512, 1024);
        var before = app.PagePixels().Cropped(model);

        var after = app.TapPage(256, 600).TapPage(768, 600).UntilFilled().Screenshot("tap-and-fill").PagePixels();

        Assert.False(app.Shows("Pencil"));
        Assert.True(before.SameAs(after.Cropped(model)));
        Assert.Equal(Red, after[768, 600]);
    }

    [Theory]
    [InlineData("Animal_2")]
    [InlineData("Tshirt_3")]
    [InlineData("BlankPage_1")]
    [InlineData("PartsShowroom")]
    public void It_survives_the_monkey(string place) => Monkey.Visit(place, seed: 4, seconds: 20);

    /// <summary>
    /// Kept out of line so that no strong reference to the scene lingers in the caller's frame,
    /// which could keep it alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PageScene() => new(Scene.Root);

    private static TestApp OpenWhale() => TestApp.Open("Animal_1").AwaitTools();

    private static Picture LineArtOf(TestApp app) => app.Page.Object.Require<SpriteRenderer>().Sprite!.Texture.Picture;
}
