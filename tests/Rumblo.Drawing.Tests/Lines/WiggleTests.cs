/*
 * Checks the wiggle pages, whose lines go on rippling after they are drawn. The tests draw through
 * a TestApp and look at the line list in the page's file, the thumbnail, the undo history and
 * captures of the screen. Since the lines move with the clock, a test that compares two captures
 * either lets time pass on purpose or stops it. Time.Scale is shared by the whole process and has
 * to be put back.
 */
using Rumblo.Drawing.Lines;
using static Rumblo.Drawing.Tests.Lines.LinePlaying;

namespace Rumblo.Drawing.Tests.Lines;

public sealed class WiggleTests
{
    private const string PageFile = "LineData/Wiggle_3";
    private const string Key = "lineRenderersData";

    [Fact]
    public void A_drawing_is_edited_photographed_saved_and_comes_back()
    {
        using var app = TestApp.Open("Wiggle_3");
        app.UntilStill().Screenshot("wiggle-empty").Loop(500, 500, 80).Tap("Delete");
        // Two undos remove both yellow loops and the Redo restores the larger. With the first loop
        // and the cyan drag that makes three lines in three colours, as the last loop is undone as
        // well.
        app.Loop(600, 600, 220)
            .Pick("Yellow")
            .Loop(1100, 500, 200)
            .Loop(900, 300, 60)
            .Tap("Undo")
            .Tap("Undo")
            .Tap("Redo");
        app.Pick("Cyan").Drag(new(350, 250), new(1400, 850)).Loop(900, 800, 60).Tap("Undo").Screenshot("wiggle");
        app.TakePhoto("wiggle-photo");
        // Taking a photo must not write the page's thumbnail; that appears only once the page is
        // left.
        Assert.False(Directory.Exists(app.PathOf("Wiggle")));
        app.LeavePage().Screenshot("wiggle-picker");

        var lines = app.Records(PageFile, Key);
        Assert.Equal(3, lines.Count);
        Assert.Equal("positions startColor endColor startWidth endWidth sortingOrder", KeysOf(lines[0]));
        Assert.Equal(("x y z", 0.3f), (KeysOf(lines[0]!["positions"]![0]), (float)lines[0]!["endWidth"]!));
        Assert.Equal(3, lines.Select(line => line!["startColor"]!.ToJsonString()).Distinct().Count());

        // Paper where the buttons, the crayons and the curtain were.
        var thumbnail = app.ReadPicture("Wiggle", "Wiggle_3_thumbnail.png");
        Assert.Equal((1920, 1080), (thumbnail.Width, thumbnail.Height));
        Assert.All([thumbnail[124, 700], thumbnail[1790, 540]], pixel => Assert.True(IsNear(pixel, Color32.White)));

        var saved = File.ReadAllText(app.PathOf(PageFile));
        app.GoTo("Wiggle_3");
        Assert.Equal(3, UndoRedo.Current.index);
        app.LeavePage();
        // Loading and saving without an edit must give back the same text, so nothing may drift
        // from visit to visit.
        Assert.Equal(saved, File.ReadAllText(app.PathOf(PageFile)));

        // As the page had lines, deleting them saves an empty list; the next visit starts and ends
        // empty and leaves no file.
        Assert.Empty(app.GoTo("Wiggle_3").Tap("Delete").LeavePage().Records(PageFile, Key));
        Assert.False(File.Exists(app.GoTo("Wiggle_3").LeavePage().PathOf(PageFile)));
    }

    [Fact]
    public void Even_a_straight_line_bends_and_keeps_moving()
    {
        using var app = TestApp.Open("Wiggle_3");
        app.Drag(new(300, 540), new(1400, 540), frames: 4).UntilStarsFade();
        var before = TopEdge();
        // The line moves on in a fifth of a second.
        app.Wait(0.2f);

        Assert.InRange(before.Max() - before.Min(), 8, 20);
        Assert.NotEqual(before, TopEdge());

        int[] TopEdge()
        {
            var screen = app.Capture();
            // For each of 150 columns, the last row in the band from 330 to 389 that is dark in
            // green. Last throws if a column has none, so a line that strays out of the band fails
            // the test.
            return
            [
                .. Enumerable.Range(420, 150).Select(x => Enumerable.Range(330, 60).Last(y => screen[x, y].G < 150)),
            ];
        }
    }

    [Fact]
    public void A_lifted_line_ripples_on_just_as_it_did_under_the_finger()
    {
        using var app = TestApp.Open("Wiggle_3");
        app.Loop(700, 500, 220).Pick("Yellow");
        var loop = Enumerable
            .Range(0, 25)
            .Select(i => new Vector2(1000, 600) + 200 * Vector2.FromAngle(i * 15))
            .ToList();
        app.Press(loop[0]);
        for (var i = 1; i < loop.Count; i++)
            app.Move(loop[i]);

        // With the clock stopped, both pictures catch the ripple at the same moment.
        Time.Scale = 0;
        try
        {
            var drawing = app.Step().Capture();
            // Released where the finger already is, so lifting it adds no new stretch of line to
            // the picture.
            var lifted = app.Release(loop[^1]).Capture();
            Assert.True(Difference(drawing, lifted) < 0.005, $"{Difference(drawing, lifted):P2} of the view changed.");
        }
        finally
        {
            // Runs even when the assertion fails; otherwise the clock would stay stopped for later
            // tests.
            Time.Scale = 1;
        }
    }

    [Fact]
    public void A_touch_that_begins_on_a_button_neither_draws_nor_takes_up_the_line_that_ended_on_one()
    {
        using var app = TestApp.Open("Wiggle_3");
        var redo = app.Find("Redo").ScreenPoint();
        app.Drag(View.Center, redo);
        var line = Assert.Single(UndoRedo.Current.lines).Require<LineRenderer>();
        // The number is kept, not the list, because the line itself is read again after the second
        // drag.
        var points = line.Points.Count;

        app.Drag(redo, View.Center);

        Assert.Equal((1, points), (UndoRedo.Current.index, line.Points.Count));
    }

    [Fact]
    public void Leaving_while_the_photo_hides_the_lines_keeps_them()
    {
        using var app = TestApp.Open("Wiggle_3");
        // The window closes while the photo frame is up, so the save has to include lines that are
        // hidden at that moment.
        app.Loop(900, 540, 200).Tap("Camera").Until(() => app.Shows("PhotoFrame")).Close();

        Assert.Single(app.Records(PageFile, Key));
        Assert.Contains((Color32)Palette.Red, app.ReadPicture("Wiggle", "Wiggle_3_thumbnail.png").Pixels);
    }
}
