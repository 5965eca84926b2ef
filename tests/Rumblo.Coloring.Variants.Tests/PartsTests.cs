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

        app.Drag(heart, petal)
            .Pick("Pattern")
            .Tap("Petal_2")
            .Pick("Gradient")
            .Tap("Petal_3")
            .Wait(1)
            .Screenshot("parts");
        Assert.Equal([Red, Color32.White], [app.ColorAt(heart), app.ColorAt(petal)]);

        app.Tap("Camera").Tap("Delete");
        Assert.Equal(Color32.White, app.ColorAt(heart));
        Assert.Equal(Red, app.GoTo("PartsShowroom").ColorAt(heart));
        Assert.Equal(Color32.White, app.Pick("Eraser").Tap(heart).Wait(1).ColorAt(heart));
    }

    [Fact]
    public void An_entry_with_nothing_to_undo_does_not_block_those_before_it()
    {
        using var app = TestApp.Open("PartsShowroom");
        var heart = app.Find("Heart").ScreenPoint();
        app.Tap(heart).Tap("Petal_0").Wait(1).Find("Petal_0").Require<Paintable>().ResetPaintable();

        Assert.Equal(Color32.White, app.Tap("Undo").Tap("Undo").ColorAt(heart));
        Assert.Equal(Red, app.Tap("Redo").ColorAt(heart));
    }

    [Fact]
    public void Completion_is_reported_once_after_a_rest_and_is_never_taken_back()
    {
        using var app = TestApp.Open("PartsShowroom");
        List<bool> reports = [];
        ProgressController.PaintingComplete.Add(reports.Add);
        var outline = app.Find("Heart")
            .Require<ProgressController>()
            .GetBorderPoints()
            .ConvertAll(point => Camera.Main.WorldToScreen(point.point));

        app.Stroke(outline[..3]).Wait(1).Stroke(outline[..3]).Wait(2.1f);
        app.Stroke([.. outline, outline[0]]).Wait(2.1f).Pick("Eraser").Stroke(outline).Wait(2.1f);

        Assert.Equal([false, true, true], reports);
        Assert.Throws<ArgumentException>(() => BrushController.Current.SetBrushColor("blue"));
    }
}
