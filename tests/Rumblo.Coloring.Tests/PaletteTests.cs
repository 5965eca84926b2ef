/*
 * Checks that the palette announces the tool in hand and holds the matching colour, gradient or
 * pattern. The first test builds a small showroom with a round sheet and a palette, and lets each
 * static event write its tool's name to one variable, so that only the latest announcement counts.
 * The second covers the averaging of a pattern's colours.
 */
using Rumblo.Coloring.Brushes;
using Rumblo.Coloring.Tools;
using Rumblo.Showrooms;

namespace Rumblo.Coloring.Tests;

public sealed class PaletteTests
{
    [Fact]
    public void The_swatch_under_the_ring_is_announced_as_the_tool_takes_it()
    {
        using var app = TestApp.Start();
        Showroom.Open(new Template("Palette", Build));
        var palette = app.Settle().Find("GameManager").Require<PaletteController>();
        var last = "";
        PaletteController.onSelectPencil.Add(() => last = "pencil");
        PaletteController.onSelectBrush.Add(() => last = "brush");
        PaletteController.onSelectBucket.Add(() => last = "bucket");
        PaletteController.onSelectPattern.Add(() => last = "pattern");
        PaletteController.onSelectGlitter.Add(() => last = "glitter");
        PaletteController.onSelectEraser.Add(() => last = "eraser");

        // No tool has been picked yet, so the swatch is announced for the pencil.
        app.Pick("Yellow");
        Assert.Equal(("pencil", SheetPlaying.Paint(GradientNames.Yellow)), (last, (Color32)palette.selectedColor));
        app.Pick("Red").Pick("Brush").Pick("Blue_Gradient");
        Assert.Equal(("brush", GradientType.Blue_Gradient), (last, palette.currentGradientType));
        app.Tap(View.Center);
        Assert.Equal((Color32)PaintBox.ColorsOf(GradientType.Blue_Gradient)[0], app.ColorAt(View.Center));

        app.Pick("Glitter");
        Assert.Equal(("glitter", PaintBox.Glitters[0].Texture), (last, palette.selectedPattern));
        app.Pick("Bucket");
        Assert.Equal(("bucket", true, null), (last, palette.BucketFill, palette.selectedPattern));
        // The eraser stays in hand and keeps its white when a swatch is picked.
        app.Pick("Eraser").Pick("Orange");
        Assert.Equal(("eraser", Color.White), (last, palette.selectedColor));
        // Clearing the sheet also hands back the pencil and ends bucket filling.
        palette.Delete();
        app.UntilStill();
        Assert.Equal(("pencil", false), (last, palette.BucketFill));

        static void Build(SceneObject root)
        {
            root.AddMainCamera();
            var painter = root.AddSprite("Sheet", Shapes.Circle(400)).AddPainter(new PaintLayer(new Picture(200, 200)));
            painter.Object.Add(new PaintCollider2D(painter));
            root.AddChild("GameManager")
                .Add(new PaletteController(new ToolBar(root.AddCanvas())) { paintManager = painter });
        }
    }

    /// <summary>
    /// Black and white average 127.5 in each channel, which is cut to 127 and not rounded up. The
    /// alpha is expected to be 225.
    /// </summary>
    [Fact]
    public void A_pattern_has_its_mean_colour_for_the_trail() =>
        Assert.Equal(
            new Color32(127, 127, 127, 225),
            PaintBox.AverageColorFromTexture(new Texture(new Picture(2, 1, [Color32.Black, Color32.White])))
        );
}
