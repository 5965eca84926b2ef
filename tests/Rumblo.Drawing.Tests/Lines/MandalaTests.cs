/*
 * Checks the mandala pages, where one stroke of the finger is repeated around the centre and, on
 * the spinning pages, turns with the camera. The tests draw through a TestApp and then read the
 * result in three places: the stroke records in the page's JSON file, the saved pictures, and the
 * colour at chosen points of the view. Reopening a page rebuilds its strokes from the records, so
 * several tests leave and return to compare both sides. The last test calls LineManager directly,
 * without an app.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Tools;
using Rumblo.Drawing.Lines;
using Rumblo.Drawing.Mandala;
using Rumblo.Shell.Pages;
using static Rumblo.Drawing.Tests.Lines.LinePlaying;

namespace Rumblo.Drawing.Tests.Lines;

public sealed class MandalaTests
{
    private const string Key = "mandalaLinesData";

    [Theory]
    [InlineData("Mandala_4")]
    [InlineData("SpinMandala_4")]
    public void A_drawing_is_edited_photographed_saved_and_comes_back(string page)
    {
        var file = $"{page}/{page}.json";
        using var app = TestApp.Open(page);
        app.UntilStill().Screenshot(page + "-empty").Loop(700, 500, 80).Tap("Delete");
        app.Pick("Yellow").Loop(1060, 560, 70).Pick("Red").Pick("Rainbow_Gradient").Loop(1290, 540, 130);
        app.Tap("Undo").Tap("Redo");
        for (var press = 0; press < 5; press++)
            app.Tap("Symmetry");
        // Symmetry was pressed after the first two strokes, so those keep their 8 copies and only
        // the blue one gets 5. The loop at (500, 500) is undone before leaving and must not be
        // saved.
        app.Pick("Blue_Gradient").Loop(960, 760, 50).Loop(500, 500, 90).Tap("Undo").UntilStill().Screenshot(page);
        app.TakePhoto(page + "-photo").LeavePage().Screenshot(page + "-picker");

        var strokes = app.Records(file, Key);
        Assert.Equal("parentName trailData", KeysOf(strokes[0]));
        Assert.Equal(
            "trailColor trailGradient objectPosition childCount widthMultiplier positions",
            KeysOf(strokes[0]!["trailData"])
        );
        Assert.Equal(["8 Default", "8 Rainbow_Gradient", "5 Blue_Gradient"], Kinds());
        var thumbnail = app.ReadPicture(page, page + "_thumbnail.png");
        var photo = app.ReadPicture(page, page + "_thumbnail_Gallery.png");
        Assert.Equal((1024, 512, 1920, 1080), (thumbnail.Width, thumbnail.Height, photo.Width, photo.Height));
        Assert.Equal(Color32.White, thumbnail[200, 256]);
        // The share of pixels that differ from blank white: 5 to 50 percent of 1024 x 512, or
        // about 26,000 to 262,000 pixels. An empty picture and a filled one both fail.
        Assert.InRange(Difference(thumbnail, new Picture(1024, 512, Color32.White)), 0.05, 0.5);

        app.GoTo(page);
        Assert.Equal(["Lines_1", "Lines_3", "Lines_5"], UndoRedo.Current.lines.Select(stroke => stroke.Name));
        app.LeavePage();
        Assert.Equal(["8 Default", "8 Rainbow_Gradient", "5 Blue_Gradient"], Kinds());

        // A visit that begins with strokes and ends with none leaves a file with an empty list.
        // The next one begins and ends empty, even with a stroke drawn and deleted between, and
        // leaves no file.
        Assert.Empty(app.GoTo(page).Tap("Undo").Tap("Undo").Tap("Undo").LeavePage().Records(file, Key));
        Assert.False(File.Exists(app.GoTo(page).Loop(700, 500, 80).Tap("Delete").LeavePage().PathOf(file)));

        IEnumerable<string> Kinds() =>
            app.Records(file, Key).Select(s => $"{s!["trailData"]!["childCount"]} {s["trailData"]!["trailGradient"]}");
    }

    /// <summary>A pale stroke glows on the night sky, and must not melt into the white of the picker's tile.</summary>
    [Theory]
    [InlineData("White")]
    [InlineData("Pastle_Blue")]
    public void A_pale_mandala_shows_on_the_white_of_its_pictures(string color)
    {
        const string page = "SpinMandala_2";
        using var app = TestApp.Open(page);
        Scene.Find<PaletteController>()!.SetColor(PaintBox.Colors.Single(paint => $"{paint.Name}" == color).Color);
        app.Loop(700, 500, 80).LeavePage();

        // As small as the picker shows them, a plain share of their pixels stand out from the white.
        var thumbnail = app.ReadPicture(page, page + "_thumbnail.png").Resized(560, 280);
        var photo = app.ReadPicture(page, page + "_thumbnail_Gallery.png").Resized(640, 360);
        Assert.All([thumbnail, photo], picture => Assert.InRange(picture.Pixels.Average(StandsOut), 0.01, 0.5));

        // Adds up how far the three channels fall short of 255, with 765 for black. Grey 223 falls
        // short by 96 and counts; grey 224 falls short by 93 and does not.
        static double StandsOut(Color32 pixel) => 765 - pixel.R - pixel.G - pixel.B >= 96 ? 1 : 0;
    }

    [Fact]
    public void A_long_drawing_is_replayed_in_a_few_frames_and_looks_the_same()
    {
        using var app = TestApp.Open("Mandala_1");
        for (var i = 0; i < 6; i++)
            app.Loop(1000 + 60 * i, 540, 60 + 20 * i);
        // The stars have to be gone first, or they would count as a difference from the replayed
        // drawing.
        var drawn = app.UntilStarsFade().Capture();

        app.LeavePage();
        // Opened step by step instead of with GoTo, so that the wait for the visit to begin gets a
        // short bound of its own, counted from the scene's arrival.
        Catalogue.Find("Mandala_1").Open();
        app.Until(() => Scene.Index == (int)GameScenes.Mandala).Until(() => PageVisit.Current.HasBegun, 0.1f);

        Assert.InRange(Difference(drawn, app.Settle().Capture()), 0, 0.001);
    }

    [Fact]
    public void The_screen_follows_the_history_and_the_newest_stroke_lies_on_top()
    {
        using var app = TestApp.Open("Mandala_1");
        // Both points lie 300 from x = 960 on the same row, so a tap at one has a copy at the
        // other, half a turn away.
        var (mirrored, finger) = (new Vector2(660, 540), new Vector2(1260, 540));
        var night = app.ColorAt(mirrored);
        var lit = app.Tap(finger).ColorAt(mirrored);
        Assert.True(lit.R > 200 && night.R < 100);
        Assert.Equal(night, app.Tap("Undo").ColorAt(mirrored));
        // The history is already empty here, so the two extra undos must change nothing, and one
        // Redo still brings the stroke back.
        Assert.Equal(lit, app.Tap("Undo").Tap("Undo").Tap("Redo").ColorAt(mirrored));

        // Undo takes away only the tap at the centre, which leaves the green stroke lying over the
        // first one.
        app.Pick("Green").Tap(finger).Tap(View.Center).Tap("Undo");
        Assert.True(app.ColorAt(mirrored) is var top && top.G > top.R);
        Assert.Equal(night, app.Tap("Delete").ColorAt(mirrored));
    }

    [Theory]
    [InlineData("Mandala_1", 0)]
    [InlineData("SpinMandala_1", 20)]
    public void Only_the_spinning_page_turns_and_the_trail_stays_under_the_finger(string page, float degrees)
    {
        using var app = TestApp.Open(page);
        var before = Camera.Main.Transform.LocalAngle;
        // How far the camera turns in four seconds.
        Assert.Equal(degrees, app.Wait(4).Find("Main Camera").Transform.LocalAngle - before, 0.2f);

        // The page turns with time, and the trail is looked at a few frames after the finger drew it: it lies where
        // the page has carried the point that the finger passed, whatever frame the turn has reached.
        var (from, drawn, to) = (new Vector2(1600, 1000), new Vector2(1750, 1000), new Vector2(1880, 1000));
        // The panels slide away in 0.3 s, while the page goes on turning, so that no tween ends the wait for them.
        app.Tap("HidePalette").Wait(0.4f).Press(from).Slide(from, drawn, 6);
        // Read while the finger is at the drawn point. What the camera turns after this moves the
        // trail the other way on screen, by about 16 pixels per degree at this distance from the
        // centre; on the still page the difference is zero.
        var angle = Camera.Main.Transform.LocalAngle;
        app.Slide(drawn, to, 6).Release(to).Screenshot(page + "-hidden");
        var carried = View.Center + (drawn - View.Center).Rotated(angle - Camera.Main.Transform.LocalAngle);
        Assert.True(app.ColorAt(carried).R > 180);
        SlidePanels(app).Tap("Undo");
    }

    [Fact]
    public void Points_are_spaced_evenly_about_the_centre_and_end_on_the_finger()
    {
        // The offset from the centre is (2, 0), and a quarter turn at a time takes it to (0, 2),
        // (-2, 0), (0, -2) and back to the start. The depth of 5 is carried over, and the small
        // tolerance absorbs rounding in the rotation.
        var points = new LineManager { center = new Vector2(1, 1) }.GetPoints(new Vector3(3, 1, 5), 4);

        Vector3[] expected = [new(1, 3, 5), new(-1, 1, 5), new(1, -1, 5), new(3, 1, 5)];
        Assert.Equal(expected, points, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }

    /// <summary>Slides the palette and the buttons away, or back, and waits until they are there.</summary>
    private static TestApp SlidePanels(TestApp app)
    {
        var panels = Scene.Find<HidingPanels>()!;
        Box[] moved = [panels.m_ColorPalette, panels.m_TopPanel, panels.m_BottomPanel];
        // Waits for these three boxes alone, because a spinning page never comes to rest.
        return app.Tap("HidePalette").Until(() => !moved.Any(box => box.IsTweening), what: "the panels to slide");
    }
}
