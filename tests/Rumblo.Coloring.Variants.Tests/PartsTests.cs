/*
 * Tests a page made of separate parts, each painted by itself: a heart and its petals. Undo and
 * redo run through one history shared by the parts, and a controller on the heart reports whether
 * its outline has been painted round. The tests touch the parts at screen points and read the
 * colours back from the screen.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Parts;

namespace Rumblo.Coloring.Variants.Tests;

public sealed class PartsTests
{
    private static readonly Color32 Red = SheetPlaying.Paint(GradientNames.Red);

    [Fact]
    public void Only_the_touched_part_is_painted_and_its_paint_is_kept()
    {
        using var app = TestApp.Open("PartsShowroom");
        var (heart, petal) = (app.Find("Heart").ScreenPoint(), app.Find("Petal_0").ScreenPoint());

        // The stroke begins on the heart and ends on a petal, so only the heart may take paint.
        app.Drag(heart, petal)
            .Pick("Pattern")
            .Tap("Petal_2")
            .Pick("Gradient")
            .Tap("Petal_3")
            .UntilStill()
            .Screenshot("parts");
        Assert.Equal([Red, Color32.White], [app.ColorAt(heart), app.ColorAt(petal)]);

        app.Tap("Camera").Tap("Delete");
        Assert.Equal(Color32.White, app.ColorAt(heart));
        // The photo was taken before Delete, so the red it kept must return when the page is
        // opened again.
        Assert.Equal(Red, app.GoTo("PartsShowroom").ColorAt(heart));
        Assert.Equal(Color32.White, app.Pick("Eraser").Tap(heart).UntilStill().ColorAt(heart));
    }

    [Fact]
    public void An_entry_with_nothing_to_undo_does_not_block_those_before_it()
    {
        using var app = TestApp.Open("PartsShowroom");
        var heart = app.Find("Heart").ScreenPoint();
        // Clears the petal behind the history's back, which leaves the newest entry with nothing
        // to undo. Two Undos must still reach the heart, and one Redo must bring it back.
        app.Tap(heart).Tap("Petal_0").UntilStill().Find("Petal_0").Require<Paintable>().ResetPaintable();

        Assert.Equal(Color32.White, app.Tap("Undo").Tap("Undo").ColorAt(heart));
        Assert.Equal(Red, app.Tap("Redo").ColorAt(heart));
    }

    [Fact]
    public void Completion_is_reported_once_after_a_rest_and_is_never_taken_back()
    {
        using var app = TestApp.Open("PartsShowroom");
        List<bool> reports = [];
        ProgressController.PaintingComplete.Add(reports.Add);
        // Turns the outline's points from world to screen positions, so strokes can follow it
        // exactly.
        var outline = app.Find("Heart")
            .Require<ProgressController>()
            .GetBorderPoints()
            .ConvertAll(point => Camera.Main.WorldToScreen(point.point));

        // A second stroke within the rest after the first puts the report off: here the time itself is tested.
        app.Stroke(outline[..3]).Wait(1).Stroke(outline[..3]).Until(() => reports.Count == 1);
        // Adding the first point at the end closes the loop, and this whole outline turns the
        // report from false to true.
        app.Stroke([.. outline, outline[0]]).Until(() => reports.Count == 2);
        // Erasing the outline brings a third report, which must still be true.
        app.Pick("Eraser").Stroke(outline).Until(() => reports.Count == 3);

        Assert.Equal([false, true, true], reports);
        Assert.Throws<ArgumentException>(() => BrushController.Current.SetBrushColor("blue"));
    }
}
